using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Game.Art;

/// <summary>Simple filters and fades that shape synthesized sound in place.</summary>
internal static class Filters
{
    /// <summary>One-pole low-pass: softens everything above the cutoff.</summary>
    public static void LowPass(float[] samples, float cutoff, int sampleRate)
    {
        var a = OnePole(cutoff, sampleRate);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }

    /// <summary>One-pole high-pass: thins out everything below the cutoff.</summary>
    public static void HighPass(float[] samples, float cutoff, int sampleRate)
    {
        var a = OnePole(cutoff, sampleRate);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] -= low;
        }
    }

    /// <summary>A resonant band-pass (state-variable) whose centre follows the sweep over the sound.</summary>
    public static void SweptBand(float[] samples, PitchSweep centre, int sampleRate, float damping = 0.7f)
    {
        float low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var hz = Math.Min(centre.FrequencyAt((float)i / samples.Length), sampleRate / 7f);
            var f = 2 * MathF.Sin(MathF.PI * hz / sampleRate);
            low += f * band;
            var high = samples[i] - low - damping * band;
            band += f * high;
            samples[i] = band;
        }
    }

    /// <summary>Ramps the first and last stretch linearly, so the sound starts and ends exactly at 0.</summary>
    public static void FadeEdges(float[] samples, int sampleRate, float fadeIn, float fadeOut)
    {
        if (samples.Length == 0)
        {
            return;
        }
        var inCount = Math.Min(samples.Length, Math.Max(1, (int)(fadeIn * sampleRate)));
        for (var i = 0; i < inCount; i++)
        {
            samples[i] *= (float)i / inCount;
        }
        var outCount = Math.Min(samples.Length, Math.Max(1, (int)(fadeOut * sampleRate)));
        for (var i = 0; i < outCount; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / outCount;
        }
    }

    private static float OnePole(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-2 * MathF.PI * Math.Min(cutoff, sampleRate * 0.45f) / sampleRate);
}
