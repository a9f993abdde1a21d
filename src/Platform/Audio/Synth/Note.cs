namespace Grillhouse.Platform.Audio.Synth;

/// <summary>A note by MIDI number (60 is middle C, 69 the A at 440 Hz), or a rest, lasting a number of beats.</summary>
public readonly record struct Note(int? Midi, float Beats, float Velocity = 1f)
{
    public static Note Rest(float beats) => new(null, beats);

    /// <summary>A note by name, such as "C4", "F#3" or "Bb2".</summary>
    public static Note Named(string name, float beats, float velocity = 1f) => new(NoteNames.ToMidi(name), beats, velocity);

    public bool IsRest => Midi is null;

    public float Frequency => Midi is { } midi ? NoteNames.Frequency(midi) : 0f;
}
