/*
 * Writes sixteen bars into one Score, bar by bar from the chart, then lays the tune and the
 * crackle over them and turns the buffer into a clip. The chart's length sets the length of the
 * track: 64 beats at 84 a minute, about 46 seconds. All working state is local to the call, which
 * lets MusicBank render this beside another track.
 */
using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Art;

/// <summary>A slow, swung lo-fi groove in C: mellow piano chords, boom-bap drums, a little vinyl crackle and a music-box tune.</summary>
internal static class LazyGrillTrack
{
    private static readonly Bar[] Chart =
    [
        new("D2", "F3 A3 C4 E4"), new("G1", "F3 A3 B3 E4"), new("C2", "E3 G3 B3 D4"), new("A1", "G3 B3 C4 E4"),
        new("D2", "F3 A3 C4 E4"), new("G1", "F3 A3 B3 E4"), new("C2", "E3 G3 B3 D4"), new("A1", "G3 B3 C4 E4"),
        new("F2", "E3 G3 A3 C4"), new("E2", "D3 G3 B3 E4"), new("D2", "F3 A3 C4 E4"), new("G1", "F3 A3 B3 E4"),
        new("F2", "E3 G3 A3 C4"), new("E2", "D3 G3 B3 E4"), new("D2", "F3 A3 C4 E4"), new("G1", "F3 A3 B3 E4"),
    ];

    /// <summary>
    /// The lengths add up to 64 beats, four per chart bar; a change that breaks the sum shifts the
    /// tune against the chords.
    /// </summary>
    private const string Tune =
        "-:0.5 A4:0.5 C5:0.5 E5:1.5 D5:1  B4:2 -:1 A4:0.5 G4:0.5  E4:0.5 G4:0.5 B4:1 D5:2  C5:1.5 B4:0.5 G4:2 " +
        "-:0.5 F5:0.5 E5:0.5 D5:0.5 C5:1 A4:1  B4:1 D5:1 E5:2  D5:0.5 E5:0.5 G5:2 E5:1  C5:3 -:1 " +
        "A4:0.5 C5:0.5 E5:0.5 G5:1.5 E5:1  D5:1.5 B4:0.5 G4:2  F4:0.5 A4:0.5 C5:0.5 E5:2.5  D5:1 B4:1 A4:1 G4:1 " +
        "-:1 E5:0.5 G5:0.5 A5:2  G5:1.5 E5:0.5 D5:1 B4:1  C5:1 D5:0.5 E5:0.5 A4:2  B4:2 -:2";

    public static AudioClip Render()
    {
        var score = new Score(tempo: 84, bars: Chart.Length, swing: 0.08f);
        var piano = new Voices.ElectricPiano(0.11f, 0.5f);
        var bass = new Voices.Bass(0.35f);
        var musicBox = Voices.Mallet.Vibraphone(0.16f);
        // All hits draw from one noise stream, even the kick, so adding or reordering a hit
        // changes the sound of those after it.
        var kit = new Drums(2);
        for (var bar = 0; bar < Chart.Length; bar++)
        {
            var at = bar * 4.0;
            var chord = Chart[bar];
            score.Chord(piano, at, 2.4, chord.Voicing);
            score.Chord(piano, at + 2.5, 1.4, chord.Voicing, 0.7f);
            score.Play(bass, at, 2.3, chord.RootHz);
            // Over D2 this is A2, but over F2 it drops to C2.
            score.Play(bass, at + 2.5, 0.9, chord.Fifth, 0.8f);
            score.Play(bass, at + 3.5, 0.45, chord.RootHz * 2, 0.6f);
            score.Hit(kit.Kick, at, 0.8f);
            score.Hit(kit.Kick, at + 2.5, 0.6f);
            if (bar % 4 == 3)
            {
                score.Hit(kit.Kick, at + 3.5, 0.4f);
            }
            score.Hit(kit.Snare, at + 1, 0.45f);
            score.Hit(kit.Snare, at + 3, 0.45f);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                score.Hit(kit.HiHat, at + eighth * 0.5, eighth % 2 == 0 ? 0.12f : 0.07f);
            }
        }
        score.Line(musicBox, Tune, fromBeat: 0, velocity: 1f, legato: 0.8f);
        // Must come before ToClip, which fades, normalises and rounds off whatever the buffer
        // holds.
        VinylCrackle.AddTo(score.Samples, Score.SampleRate, seed: 3, level: 0.02f);
        return score.ToClip("lazy-grill");
    }
}
