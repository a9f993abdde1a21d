/*
 * Synthesizes sparkle, pickup and chest clips in code, with no recorded audio. Each method starts
 * its own SoundCanvas, lays sweeps, noise and bells on it at times in seconds, and ends with
 * ToClip, which must come last because it fades and levels the whole buffer. SoundBank calls these
 * methods while it is built and keeps the clips. Noise seeds are fixed, so a rebuilt clip has the
 * same hiss.
 */
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Game.Art;

/// <summary>Things appearing: the popularity rush, cards turning over, a chest bursting, power-ups coming and going.</summary>
internal static class SparkleSounds
{
    /// <summary>
    /// The tone gives no decay, so it holds through its 0.6 s and ends at 0.65 s, just after the
    /// bells enter at 0.55 s and 0.62 s.
    /// </summary>
    public static AudioClip PopularityBoost() => new SoundCanvas(0.9f)
        .Whoosh(0, 0.6f, 300, 5000, 0.9f, 51)
        .Tone(0.05f, 0.6f, new PitchSweep(400, 1600), Waveform.Triangle, 0.35f, 0.1f)
        .Bell(0.55f, Pitch.Hz("E6"), 0.4f, 0.2f, Timbres.Glock)
        .Bell(0.62f, Pitch.Hz("B6"), 0.3f, 0.18f, Timbres.Glock)
        .ToClip("popularity");

    /// <summary>
    /// Each whoosh is loudest halfway through, so the first peaks at 0.09 s and its bell at 0.12 s
    /// rings as the air dies away.
    /// </summary>
    public static AudioClip[] CardReveals() =>
    [
        new SoundCanvas(0.45f)
            .Whoosh(0, 0.18f, 800, 4000, 0.7f, 61)
            .Bell(0.12f, Pitch.Hz("C6"), 0.9f, 0.22f, Timbres.Glock)
            .ToClip("card-reveal-1"),
        new SoundCanvas(0.5f)
            .Whoosh(0, 0.2f, 700, 3500, 0.7f, 62)
            .Bell(0.13f, Pitch.Hz("E6"), 0.8f, 0.22f, Timbres.Glock)
            .Bell(0.2f, Pitch.Hz("G6"), 0.7f, 0.22f, Timbres.Glock)
            .ToClip("card-reveal-2"),
        new SoundCanvas(0.5f)
            .Whoosh(0, 0.16f, 900, 4500, 0.7f, 63)
            .Bell(0.1f, Pitch.Hz("G6"), 0.8f, 0.2f, Timbres.Glock)
            .Bell(0.16f, Pitch.Hz("A6"), 0.5f, 0.2f, Timbres.Glock)
            .Bell(0.16f, Pitch.Hz("D6"), 0.5f, 0.25f, Timbres.Chime)
            .ToClip("card-reveal-3"),
    ];

    /// <summary>A thump, a burst of air and a cascade of bright notes.</summary>
    public static AudioClip ChestBurst()
    {
        // With a decay of 0.1 s, the thump is down to about 5% when its 0.3 s end.
        var canvas = new SoundCanvas(0.9f)
            .Tone(0, 0.3f, new PitchSweep(140, 50), Waveform.Sine, 1f, 0.002f, 0.1f)
            .Noise(0, 0.3f, 0.5f, 71, lowPass: 3000, decay: 0.08f);
        string[] notes = ["C6", "D6", "E6", "G6", "A6", "C7"];
        for (var i = 0; i < notes.Length; i++)
        {
            // Bell stops at the canvas end: the last note starts at 0.38 s and gets 0.52 s, not
            // its full 0.75 s. More notes or wider spacing need a longer canvas.
            canvas.Bell(0.08f + i * 0.06f, Pitch.Hz(notes[i]), 0.5f, 0.15f, Timbres.Glock);
        }
        return canvas.ToClip("chest-burst", 0.85f);
    }

    /// <summary>Two bubbly rising blips: something worth tapping has shown up.</summary>
    public static AudioClip PowerUpAppeared() => new SoundCanvas(0.22f)
        .Tone(0, 0.09f, new PitchSweep(500, 1100), Waveform.Sine, 1f, 0.003f, 0.05f)
        .Tone(0.1f, 0.11f, new PitchSweep(700, 1500), Waveform.Sine, 0.9f, 0.003f, 0.05f)
        .ToClip("power-up-appeared", 0.7f);

    /// <summary>
    /// The second tone starts 0.01 s before the first ends, so the blips join without a gap.
    /// </summary>
    public static AudioClip PowerUpCollected() => new SoundCanvas(0.35f)
        .Tone(0, 0.08f, Pitch.Hz("C6"), Waveform.Triangle, 0.8f, 0.002f, 0.05f)
        .Tone(0.07f, 0.26f, Pitch.Hz("G6"), Waveform.Triangle, 0.8f, 0.002f, 0.08f)
        .Bell(0.07f, Pitch.Hz("C7"), 0.3f, 0.12f, Timbres.Glock)
        .ToClip("power-up-collected");

    /// <summary>The pickup with a higher run of bells after it: an epic or legendary chest found on the floor.</summary>
    public static AudioClip PowerUpCollectedRare()
    {
        var canvas = new SoundCanvas(0.7f)
            .Tone(0, 0.08f, Pitch.Hz("E6"), Waveform.Triangle, 0.8f, 0.002f, 0.05f)
            .Tone(0.07f, 0.2f, Pitch.Hz("B6"), Waveform.Triangle, 0.8f, 0.002f, 0.08f);
        string[] notes = ["E6", "G6", "B6", "E7"];
        for (var i = 0; i < notes.Length; i++)
        {
            // Starts run from 0.16 s to 0.37 s, and the 0.7 s canvas cuts each bell short of its
            // full 1 s.
            canvas.Bell(0.16f + i * 0.07f, Pitch.Hz(notes[i]), 0.45f, 0.2f, Timbres.Glock);
        }
        return canvas.ToClip("power-up-collected-rare");
    }
}
