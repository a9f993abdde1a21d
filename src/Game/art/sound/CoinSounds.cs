/*
 * Synthesizes short money sounds by layering noise, tones and bells on a canvas and turning each
 * canvas into a named clip. Both methods return three variants and build them again on every call,
 * so a caller should keep the arrays.
 */
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Game.Art;

/// <summary>Money sounds: the register's "ka-ching" for purchases and soft coin clinks for every sale.</summary>
internal static class CoinSounds
{
    /// <summary>
    /// Each variant opens with a noise click at 0 and rings its register bells 0.05 to 0.12 seconds
    /// in. The second adds three ever quieter coin bells from 0.22 seconds, and the third strikes
    /// two notes at once.
    /// </summary>
    public static AudioClip[] Purchases() =>
    [
        new SoundCanvas(0.7f)
            .Noise(0, 0.035f, 0.6f, 11, highPass: 2000, decay: 0.012f)
            .Tone(0, 0.02f, 1200, Waveform.Sine, 0.3f, 0.001f, 0.006f)
            .Bell(0.05f, Pitch.Hz("C7"), 1f, 0.3f, Timbres.Register)
            .Bell(0.12f, Pitch.Hz("E7"), 0.8f, 0.35f, Timbres.Register)
            .ToClip("purchase-1"),
        new SoundCanvas(0.75f)
            .Noise(0, 0.03f, 0.5f, 12, highPass: 1500, decay: 0.01f)
            .Noise(0.04f, 0.03f, 0.4f, 13, highPass: 1500, decay: 0.01f)
            .Bell(0.08f, Pitch.Hz("D7"), 1f, 0.42f, Timbres.Register)
            .Bell(0.22f, 4200, 0.25f, 0.03f, Timbres.Coin)
            .Bell(0.27f, 4700, 0.2f, 0.03f, Timbres.Coin)
            .Bell(0.32f, 3900, 0.18f, 0.03f, Timbres.Coin)
            .ToClip("purchase-2"),
        new SoundCanvas(0.65f)
            .Noise(0, 0.04f, 0.6f, 14, lowPass: 3000, highPass: 600, decay: 0.014f)
            .Bell(0.06f, Pitch.Hz("B6"), 0.9f, 0.3f, Timbres.Register)
            .Bell(0.06f, Pitch.Hz("E7"), 0.6f, 0.3f, Timbres.Register)
            .ToClip("purchase-3"),
    ];

    /// <summary>
    /// Within each clink the bells follow 0.04 to 0.06 seconds apart, each higher and quieter than
    /// the one before.
    /// </summary>
    public static AudioClip[] Sales() =>
    [
        new SoundCanvas(0.2f)
            .Bell(0, 3300, 1f, 0.04f, Timbres.Coin)
            .Bell(0.06f, 3900, 0.7f, 0.035f, Timbres.Coin)
            .ToClip("sandwich-sold-1", 0.7f),
        new SoundCanvas(0.18f)
            .Bell(0, 3600, 1f, 0.05f, Timbres.Coin)
            .Bell(0.045f, 4400, 0.5f, 0.03f, Timbres.Coin)
            .ToClip("sandwich-sold-2", 0.7f),
        new SoundCanvas(0.22f)
            .Bell(0, 3000, 1f, 0.035f, Timbres.Coin)
            .Bell(0.05f, 3500, 0.7f, 0.03f, Timbres.Coin)
            .Bell(0.09f, 4100, 0.5f, 0.03f, Timbres.Coin)
            .ToClip("sandwich-sold-3", 0.7f),
    ];
}
