namespace Grillhouse.Platform.Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release: the level rises from 0 to 1 over the attack, falls to the sustain level
/// over the decay, holds while the note is held (the gate), then falls to 0 over the release. Times in seconds.
/// </summary>
public readonly record struct Envelope
{
    public Envelope(float attack, float decay, float sustain, float release)
    {
        if (attack < 0 || decay < 0 || release < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(attack), $"Envelope times cannot be negative: {attack}, {decay}, {release}.");
        }
        if (sustain is < 0 or > 1)
        {
            throw new ArgumentOutOfRangeException(nameof(sustain), sustain, "The sustain level runs from 0 to 1.");
        }
        Attack = attack;
        Decay = decay;
        Sustain = sustain;
        Release = release;
    }

    public float Attack { get; init; }
    public float Decay { get; init; }
    public float Sustain { get; init; }
    public float Release { get; init; }

    /// <summary>Seconds a note held for the gate lasts, release included.</summary>
    public float Duration(float gate) => gate + Release;

    /// <summary>The level at a time from the note's start, for a note held for the gate.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0)
        {
            return 0;
        }
        if (time < gate)
        {
            return Held(time);
        }
        var sinceRelease = time - gate;
        return sinceRelease >= Release ? 0 : Held(gate) * (1 - sinceRelease / Release);
    }

    /// <summary>Shapes samples in place, the first sample being the note's start.</summary>
    public void Apply(float[] samples, int sampleRate, float gate)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= Level((float)i / sampleRate, gate);
        }
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }
        var sinceDecay = time - Attack;
        return sinceDecay < Decay ? 1 - (1 - Sustain) * sinceDecay / Decay : Sustain;
    }
}
