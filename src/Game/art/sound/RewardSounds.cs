using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Game.Art;

/// <summary>Sounds of getting better: upgrades, rewards and the level-up fanfare, all in C major so they sit together.</summary>
internal static class RewardSounds
{
    /// <summary>A quick rising arpeggio of chimes.</summary>
    public static AudioClip SandwichUpgraded()
    {
        var canvas = new SoundCanvas(0.75f);
        string[] notes = ["C5", "E5", "G5", "C6", "E6"];
        for (var i = 0; i < notes.Length; i++)
        {
            canvas.Bell(i * 0.065f, Pitch.Hz(notes[i]), 0.8f + i * 0.05f, 0.25f, Timbres.Chime);
        }
        return canvas.Bell(0.33f, Pitch.Hz("C7"), 0.25f, 0.2f, Timbres.Glock).ToClip("sandwich-upgraded");
    }

    /// <summary>A swish up into a bright chord, as a pop-up opens.</summary>
    public static AudioClip RewardPopUp() => new SoundCanvas(0.8f)
        .Whoosh(0, 0.25f, 400, 3000, 0.5f, 21)
        .Bell(0.18f, Pitch.Hz("G5"), 0.8f, 0.35f, Timbres.Chime)
        .Bell(0.18f, Pitch.Hz("B5"), 0.6f, 0.35f, Timbres.Chime)
        .Bell(0.18f, Pitch.Hz("D6"), 0.6f, 0.35f, Timbres.Chime)
        .Bell(0.26f, Pitch.Hz("G6"), 0.3f, 0.2f, Timbres.Glock)
        .Bell(0.32f, Pitch.Hz("D7"), 0.2f, 0.15f, Timbres.Glock)
        .ToClip("reward");

    /// <summary>A solid knock and two rising bars: something was built up.</summary>
    public static AudioClip StationUpgraded() => new SoundCanvas(0.65f)
        .Tone(0, 0.12f, new PitchSweep(180, 90), Waveform.Sine, 0.9f, 0.002f, 0.04f)
        .Noise(0, 0.03f, 0.2f, 31, lowPass: 2500, decay: 0.01f)
        .Bell(0.05f, Pitch.Hz("A5"), 0.8f, 0.25f, Timbres.Glock)
        .Bell(0.16f, Pitch.Hz("E6"), 0.9f, 0.3f, Timbres.Glock)
        .ToClip("station-upgraded");

    /// <summary>Three quick brass steps up to a held chord with a sparkle on top.</summary>
    public static AudioClip LevelUp() => new SoundCanvas(1.15f)
        .Brass(0, 0.13f, Pitch.Hz("G4"), 0.7f)
        .Brass(0.12f, 0.13f, Pitch.Hz("C5"), 0.7f)
        .Brass(0.24f, 0.13f, Pitch.Hz("E5"), 0.7f)
        .Brass(0.36f, 0.75f, Pitch.Hz("G5"), 0.8f)
        .Brass(0.36f, 0.75f, Pitch.Hz("E5"), 0.5f)
        .Brass(0.36f, 0.75f, Pitch.Hz("C5"), 0.5f)
        .Brass(0.36f, 0.75f, Pitch.Hz("C4"), 0.4f)
        .Noise(0.36f, 0.6f, 0.15f, 41, highPass: 5000, decay: 0.25f)
        .Bell(0.36f, Pitch.Hz("C7"), 0.3f, 0.3f, Timbres.Glock)
        .Bell(0.5f, Pitch.Hz("G7"), 0.15f, 0.2f, Timbres.Glock)
        .ToClip("level-up", 0.85f);
}
