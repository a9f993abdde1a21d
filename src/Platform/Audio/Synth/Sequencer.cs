namespace Grillhouse.Platform.Audio.Synth;

/// <summary>
/// Plays a line of notes at a tempo in beats per minute. Each note sounds within its own beats, so a line
/// renders to exactly the length of its notes and lines of the same beats mix in step.
/// </summary>
public sealed class Sequencer
{
    public Sequencer(float tempo, int sampleRate)
    {
        if (tempo <= 0 || sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(tempo), $"A sequencer needs a tempo and a sample rate above 0, not {tempo} and {sampleRate}.");
        }
        Tempo = tempo;
        SampleRate = sampleRate;
    }

    public float Tempo { get; }
    public int SampleRate { get; }
    public float SecondsPerBeat => 60f / Tempo;

    public float Duration(IEnumerable<Note> notes) => notes.Sum(static n => n.Beats) * SecondsPerBeat;

    public float[] Render(Instrument instrument, IReadOnlyList<Note> notes)
    {
        var output = new float[Oscillator.SampleCount(Duration(notes), SampleRate)];
        var beat = 0.0;
        foreach (var note in notes)
        {
            // Placing each note by the beat it starts on keeps rounding from drifting along a long tune.
            var start = Oscillator.SampleCount(beat * SecondsPerBeat, SampleRate);
            beat += note.Beats;
            var end = Math.Min(output.Length, Oscillator.SampleCount(beat * SecondsPerBeat, SampleRate));
            if (!note.IsRest && end > start)
            {
                var sound = instrument.Render(note.Frequency, (float)(end - start) / SampleRate, SampleRate);
                Mixer.Add(output, sound.AsSpan(0, Math.Min(sound.Length, end - start)), start, note.Velocity);
            }
        }
        return output;
    }
}
