namespace Grillhouse.Platform.Audio.Synth;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,

    /// <summary>Random levels held for one cycle each: hiss at high frequencies, a rough rumble at low ones.</summary>
    Noise,
}
