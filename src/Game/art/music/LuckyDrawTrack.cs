/*
 * Fills eight bars from the chart with arpeggio, bass and drums, then plays the hook over the
 * whole loop and returns the clip. At 140 beats a minute the 32 beats last about 13.7 seconds. The
 * score has no swing, so the sixteenths stay evenly spaced.
 */
using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Art;

/// <summary>The lottery's short, excited loop in G: quick marimba arpeggios over four-on-the-floor, with a glockenspiel hook.</summary>
internal static class LuckyDrawTrack
{
    private static readonly Bar[] Chart =
    [
        new("G2", "G4 B4 D5 G5"), new("E2", "E4 G4 B4 E5"), new("C2", "E4 G4 C5 E5"), new("D2", "D4 F#4 A4 D5"),
        new("G2", "G4 B4 D5 G5"), new("E2", "E4 G4 B4 E5"), new("C2", "E4 G4 C5 E5"), new("D2", "D4 F#4 A4 D5"),
    ];

    /// <summary>
    /// Adds up to 32 beats, matching the chart; notes starting past its end would be dropped.
    /// </summary>
    private const string Hook =
        "D6:0.5 B5:0.5 G5:0.5 B5:0.5 D6:1 G6:1  E6:1.5 D6:0.5 B5:2  C6:0.5 E6:0.5 G6:1 E6:0.5 C6:0.5 E6:1  D6:1.5 A5:0.5 F#5:2 " +
        "D6:0.5 B5:0.5 G5:0.5 B5:0.5 D6:1 G6:1  B6:1.5 A6:0.5 G6:2  E6:0.5 G6:0.5 C7:1 B6:0.5 A6:0.5 G6:1  A6:2 -:2";

    public static AudioClip Render()
    {
        var score = new Score(tempo: 140, bars: Chart.Length);
        var marimba = Voices.Mallet.Marimba(0.2f);
        var bass = new Voices.Bass(0.3f);
        var glock = new Voices.Mallet(0.16f, 0.5f, 0.4f, 0f);
        var kit = new Drums(4);
        for (var bar = 0; bar < Chart.Length; bar++)
        {
            var at = bar * 4.0;
            var chord = Chart[bar];
            var notes = chord.Voicing.Split(' ');
            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                // Up the chord and back down again, twice a bar.
                var step = sixteenth % 8;
                // Indexes 0 1 2 3 3 2 1 0, so each voicing needs four names parted by single
                // spaces, and the top note sounds twice.
                var note = notes[step < 4 ? step : 7 - step];
                score.Play(marimba, at + sixteenth * 0.25, 0.22, Pitch.Hz(note), sixteenth % 4 == 0 ? 1f : 0.7f);
            }
            for (var beat = 0; beat < 4; beat++)
            {
                score.Hit(kit.Kick, at + beat, 0.7f);
                // The bass fills the gap between kicks: it enters on the half beat and is let go
                // at 0.9, before the next kick.
                score.Play(bass, at + beat + 0.5, 0.4, chord.RootHz, 0.9f);
                score.Hit(kit.HiHat, at + beat + 0.5, 0.14f);
            }
            score.Hit(kit.Snare, at + 1, 0.35f);
            score.Hit(kit.Snare, at + 3, 0.35f);
        }
        score.Line(glock, Hook, legato: 0.85f);
        return score.ToClip("lucky-draw");
    }
}
