using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Game.Art;

/// <summary>The interface's small answers: a bright tap forward, a softer tap back, a low bonk for "no".</summary>
internal static class ClickSounds
{
    public static AudioClip Select() => new SoundCanvas(0.09f)
        .Tone(0, 0.09f, new PitchSweep(900, 1400), Waveform.Sine, 1f, 0.002f, 0.03f)
        .Tone(0, 0.04f, 2800, Waveform.Sine, 0.15f, 0.001f, 0.01f)
        .ToClip("select", 0.7f);

    public static AudioClip Back() => new SoundCanvas(0.11f)
        .Tone(0, 0.11f, new PitchSweep(760, 480), Waveform.Sine, 1f, 0.002f, 0.035f)
        .Tone(0, 0.11f, new PitchSweep(760, 480), Waveform.Triangle, 0.3f, 0.002f, 0.03f)
        .ToClip("back", 0.7f);

    /// <summary>Two falling notes with a little buzz in them: clearly a refusal, never harsh.</summary>
    public static AudioClip Negative() => new SoundCanvas(0.42f)
        .Tone(0, 0.14f, new PitchSweep(Pitch.Hz("Eb4"), Pitch.Hz("D4")), Waveform.Triangle, 1f, 0.004f, 0.09f)
        .Tone(0, 0.14f, new PitchSweep(Pitch.Hz("Eb3"), Pitch.Hz("D3")), Waveform.Square, 0.12f, 0.004f, 0.07f)
        .Tone(0.14f, 0.28f, new PitchSweep(Pitch.Hz("Bb3"), Pitch.Hz("G3")), Waveform.Triangle, 1f, 0.004f, 0.12f)
        .Tone(0.14f, 0.28f, new PitchSweep(Pitch.Hz("Bb2"), Pitch.Hz("G2")), Waveform.Square, 0.12f, 0.004f, 0.1f)
        .ToClip("negative", 0.75f);
}
