using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Game.Art;

/// <summary>
/// A piece of music being written: bars at a tempo, notes and hits placed by beat into one mono buffer.
/// A swing above 0 pushes every off-beat eighth later, for a laid-back feel.
/// </summary>
internal sealed class Score
{
    public const int SampleRate = 44100;

    public Score(float tempo, int bars, int beatsPerBar = 4, float swing = 0f)
    {
        SecondsPerBeat = 60f / tempo;
        Beats = bars * beatsPerBar;
        BeatsPerBar = beatsPerBar;
        Swing = swing;
        Samples = new float[Oscillator.SampleCount(Beats * SecondsPerBeat, SampleRate)];
    }

    public float SecondsPerBeat { get; }
    public int Beats { get; }
    public int BeatsPerBar { get; }
    public float Swing { get; }
    public float[] Samples { get; }

    public void Play(IVoice voice, double beat, double beats, float frequency, float velocity = 1f)
    {
        var start = SampleAt(beat);
        var end = SampleAt(beat + beats);
        if (start < Samples.Length && end > start)
        {
            voice.Render(Samples, start, (float)(end - start) / SampleRate, frequency, velocity);
        }
    }

    /// <summary>Plays every note of a voicing written as names ("F3 A3 C4 E4") together.</summary>
    public void Chord(IVoice voice, double beat, double beats, string voicing, float velocity = 1f)
    {
        foreach (var name in voicing.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Play(voice, beat, beats, Pitch.Hz(name), velocity);
        }
    }

    /// <summary>Plays a line written for <see cref="Melody.Parse"/>, from a beat, each note slightly shorter than written.</summary>
    public double Line(IVoice voice, string notes, double fromBeat = 0, float velocity = 1f, float legato = 0.9f)
    {
        var beat = fromBeat;
        foreach (var note in Melody.Parse(notes))
        {
            if (!note.IsRest)
            {
                Play(voice, beat, note.Beats * legato, note.Frequency, velocity * note.Velocity);
            }
            beat += note.Beats;
        }
        return beat;
    }

    public void Hit(IDrum drum, double beat, float velocity = 1f)
    {
        var start = SampleAt(beat);
        if (start < Samples.Length)
        {
            drum.Hit(Samples, start, velocity);
        }
    }

    /// <summary>The finished track: faded in and out over a few milliseconds, gently rounded at its loudest, at a peak of 0.85.</summary>
    public AudioClip ToClip(string name)
    {
        Filters.FadeEdges(Samples, SampleRate, 0.01f, 0.08f);
        Mixer.Normalize(Samples, 1f);
        const float Drive = 1.3f;
        var scale = 0.85f / MathF.Tanh(Drive);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * Drive) * scale;
        }
        return AudioClip.FromSamples(name, SampleRate, Samples);
    }

    private int SampleAt(double beat)
    {
        var whole = Math.Floor(beat);
        var part = beat - whole;
        var offBeat = 0.5 + Swing;
        var swung = part < 0.5 ? part / 0.5 * offBeat : offBeat + (part - 0.5) / 0.5 * (1 - offBeat);
        return Oscillator.SampleCount((whole + swung) * SecondsPerBeat, SampleRate);
    }
}
