namespace Grillhouse.Platform.Audio.Synth;

/// <summary>Raw tones at full level, from −1 to 1. Every waveform but noise starts at 0 so a tone begins without a click.</summary>
public static class Oscillator
{
    public static float[] Render(Waveform wave, float frequency, float seconds, int sampleRate, int seed = 0) =>
        Render(wave, PitchSweep.Constant(frequency), seconds, sampleRate, seed);

    /// <summary>A tone following a sweep; the seed fixes the noise, so the same call always gives the same samples.</summary>
    public static float[] Render(Waveform wave, PitchSweep pitch, float seconds, int sampleRate, int seed = 0)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        var random = new Random(seed);
        var held = NextNoise(random);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = wave == Waveform.Noise ? held : Shape(wave, phase);
            phase += pitch.FrequencyAt((float)i / samples.Length) / sampleRate;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
                held = NextNoise(random);
            }
        }
        return samples;
    }

    /// <summary>The level of a periodic waveform at a phase in cycles, from 0 to 1.</summary>
    public static float Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.Square => phase % 1 < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2 * ((phase + 0.5) % 1) - 1),
        Waveform.Triangle => (float)(1 - 4 * Math.Abs((phase + 0.25) % 1 - 0.5)),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "Noise has no shape of its own; render it instead."),
    };

    /// <summary>Samples that cover the seconds at the rate, rounded to the nearest.</summary>
    public static int SampleCount(double seconds, int sampleRate) =>
        Math.Max(0, (int)Math.Round(seconds * sampleRate));

    private static float NextNoise(Random random) => (float)(random.NextDouble() * 2 - 1);
}
