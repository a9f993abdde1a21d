namespace Grillhouse.Platform.Audio.Synth;

/// <summary>A waveform shaped by an envelope at a level: what the sequencer plays notes with, and what makes one-off effects.</summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Volume = 0.5f, int Seed = 0)
{
    public float[] Render(float frequency, float seconds, int sampleRate) =>
        Render(PitchSweep.Constant(frequency), seconds, sampleRate);

    /// <summary>
    /// A sound of exactly the given length, its release included, so notes placed end to end never overlap.
    /// A note shorter than twice the release gives half its length to the release.
    /// </summary>
    public float[] Render(PitchSweep pitch, float seconds, int sampleRate)
    {
        var samples = Oscillator.Render(Wave, pitch, seconds, sampleRate, Seed);
        var envelope = Envelope with { Release = Math.Min(Envelope.Release, seconds / 2) };
        envelope.Apply(samples, sampleRate, seconds - envelope.Release);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= Volume;
        }
        return samples;
    }
}
