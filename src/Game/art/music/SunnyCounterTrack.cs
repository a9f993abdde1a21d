/*
 * Builds a sixteen-bar tune into one audio clip by writing notes at beat positions into a shared
 * score. One loop walks the chord chart and lays down piano, bass, kick and shaker bar by bar. A
 * second loop adds the rim clicks in two-bar steps, and the vibraphone melody goes on as one line
 * before the score becomes a clip.
 */
using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Art;

/// <summary>A bossa nova in F for an easy afternoon at the counter: electric piano, round bass, vibraphone, cross-stick and shaker.</summary>
internal static class SunnyCounterTrack
{
    /// <summary>
    /// One entry per four-beat bar, bass root first and piano notes second. Its length also sets
    /// the length of the score.
    /// </summary>
    private static readonly Bar[] Chart =
    [
        new("F2", "F3 A3 C4 E4"), new("F2", "F3 A3 C4 E4"), new("G2", "F3 Bb3 D4 G4"), new("C2", "E3 G3 Bb3 D4"),
        new("A2", "G3 C4 E4 A4"), new("D2", "F3 A3 C4 E4"), new("G2", "F3 Bb3 D4 G4"), new("C2", "E3 G3 Bb3 D4"),
        new("Bb1", "F3 A3 D4 F4"), new("Bb1", "F3 Ab3 Db4 F4"), new("A2", "G3 C4 E4 A4"), new("D2", "F#3 A3 C4 E4"),
        new("G2", "F3 Bb3 D4 G4"), new("C2", "E3 G3 Bb3 D4"), new("F2", "F3 A3 C4 E4"), new("C2", "E3 G3 Bb3 D4"),
    ];

    /// <summary>
    /// Pitch and length in beats, with "-" for silence. Each bar adds up to 4 and there are
    /// sixteen, so a changed length shifts every later note against the chords.
    /// </summary>
    private const string Tune =
        "A4:1.5 C5:0.5 E5:1 D5:0.5 C5:0.5  A4:3 -:1  Bb4:1.5 D5:0.5 F5:1 E5:0.5 D5:0.5  C5:2 Bb4:0.5 G4:0.5 E4:1 " +
        "C5:1.5 E5:0.5 G5:1 F5:0.5 E5:0.5  D5:2 -:1 A4:0.5 C5:0.5  Bb4:0.5 D5:1 F5:1.5 E5:0.5 D5:0.5  E5:2 -:2 " +
        "F5:1.5 D5:0.5 A4:1 Bb4:1  Db5:1.5 C5:0.5 Bb4:1 Ab4:1  G4:0.5 A4:1 C5:1.5 E5:1  F#5:2 E5:0.5 D5:0.5 C5:1 " +
        "D5:1.5 F5:0.5 A5:1 G5:0.5 F5:0.5  E5:1.5 D5:0.5 C5:1 Bb4:1  A4:1 C5:1 F5:2  -:1 G4:0.5 A4:0.5 Bb4:0.5 C5:0.5 E5:0.5 -:0.5";

    // The bossa's two-bar comping: three pushes in the first bar, two in the second.
    private static readonly double[][] Comping = [[0, 1.5, 3], [1, 2.5]];

    // The bossa clave, in eighths over two bars.
    private static readonly int[] Clave = [0, 3, 6, 10, 13];

    public static AudioClip Render()
    {
        var score = new Score(tempo: 104, bars: Chart.Length);
        var piano = new Voices.ElectricPiano(0.12f, 0.8f);
        var bass = new Voices.Bass(0.3f);
        var vibes = Voices.Mallet.Vibraphone(0.22f);
        var kit = new Drums(1);
        for (var bar = 0; bar < Chart.Length; bar++)
        {
            var at = bar * 4.0;
            var chord = Chart[bar];
            foreach (var push in Comping[bar % 2])
            {
                score.Chord(piano, at + push, 0.7, chord.Voicing, push == 0 ? 1f : 0.8f);
            }
            score.Play(bass, at, 1.4, chord.RootHz);
            // The 1.4-beat note before ends at beat 1.4, just ahead of this one.
            score.Play(bass, at + 1.5, 0.45, chord.Fifth, 0.8f);
            score.Play(bass, at + 2, 1.4, chord.Fifth, 0.9f);
            score.Play(bass, at + 3.5, 0.45, chord.RootHz, 0.8f);
            score.Hit(kit.Kick, at, 0.5f);
            score.Hit(kit.Kick, at + 2, 0.4f);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                score.Hit(kit.Shaker, at + eighth * 0.5, eighth % 2 == 1 ? 0.16f : 0.09f);
            }
        }
        for (var pair = 0; pair < Chart.Length / 2; pair++)
        {
            foreach (var eighth in Clave)
            {
                // Eighth 13 of the first pair lands on beat 6.5, which is beat 2.5 of the second
                // bar.
                score.Hit(kit.Rim, pair * 8 + eighth * 0.5, 0.12f);
            }
        }
        score.Line(vibes, Tune);
        return score.ToClip("sunny-counter");
    }
}
