using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Game.Art;

/// <summary>
/// A short sound being put together: tones, bells and noise laid at times into one buffer, then made into a clip
/// that starts and ends at silence. Levels are relative: the finished clip is brought to one peak.
/// </summary>
internal sealed class SoundCanvas
{
    public const int SampleRate = 44100;

    // Every event fades out over its last few milliseconds, so a sound cut short never clicks.
    private const float EventFadeSeconds = 0.004f;

    public SoundCanvas(float seconds) => Samples = new float[Oscillator.SampleCount(seconds, SampleRate)];

    public float[] Samples { get; }

    /// <summary>
    /// A tone along a sweep with a quick attack and an exponential fall: after <paramref name="decay"/> seconds it is
    /// at about a third of its level. A large decay holds the tone until its end.
    /// </summary>
    public SoundCanvas Tone(float at, float seconds, PitchSweep pitch, Waveform wave, float gain, float attack = 0.003f, float decay = 10f)
    {
        var tone = Oscillator.Render(wave, pitch, seconds, SampleRate);
        Shape(tone, attack, decay);
        Mixer.Add(Samples, tone, Offset(at), gain);
        return this;
    }

    public SoundCanvas Tone(float at, float seconds, float frequency, Waveform wave, float gain, float attack = 0.003f, float decay = 10f) =>
        Tone(at, seconds, PitchSweep.Constant(frequency), wave, gain, attack, decay);

    /// <summary>A brass-like note: a softened saw that swells in and fades out, for fanfares.</summary>
    public SoundCanvas Brass(float at, float seconds, float frequency, float gain)
    {
        var note = Oscillator.Render(Waveform.Saw, frequency, seconds, SampleRate);
        Filters.LowPass(note, frequency * 4, SampleRate);
        Filters.LowPass(note, frequency * 6, SampleRate);
        Shape(note, 0.02f, 1.2f);
        Filters.FadeEdges(note, SampleRate, 0f, Math.Min(0.06f, seconds / 3));
        Mixer.Add(Samples, note, Offset(at), gain);
        return this;
    }

    /// <summary>A struck bell, glass or coin: sine partials at the ratios of the base frequency, higher ones softer and shorter.</summary>
    public SoundCanvas Bell(float at, float frequency, float gain, float decay, ReadOnlySpan<float> ratios)
    {
        var length = Math.Min(decay * 5f, Duration - at);
        var count = Oscillator.SampleCount(length, SampleRate);
        var sound = new float[count];
        for (var k = 0; k < ratios.Length; k++)
        {
            var step = 2 * Math.PI * frequency * ratios[k] / SampleRate;
            var level = 1f / (1 + k * 0.8f);
            var fall = 1f / (decay / (1 + k * 0.7f) * SampleRate);
            for (var i = 0; i < count; i++)
            {
                sound[i] += (float)Math.Sin(step * i) * level * MathF.Exp(-i * fall);
            }
        }
        Shape(sound, 0.001f, float.PositiveInfinity);
        Mixer.Add(Samples, sound, Offset(at), gain);
        return this;
    }

    /// <summary>Filtered noise: a hiss above the high-pass, a rumble below the low-pass, a band with both.</summary>
    public SoundCanvas Noise(float at, float seconds, float gain, uint seed, float lowPass = 20000f, float highPass = 20f, float attack = 0.002f, float decay = 10f)
    {
        var noise = WhiteNoise(seconds, seed);
        Filters.LowPass(noise, lowPass, SampleRate);
        Filters.HighPass(noise, highPass, SampleRate);
        Shape(noise, attack, decay);
        Mixer.Add(Samples, noise, Offset(at), gain);
        return this;
    }

    /// <summary>Air rushing past: noise through a band that sweeps from one frequency to another, swelling and fading.</summary>
    public SoundCanvas Whoosh(float at, float seconds, float fromHz, float toHz, float gain, uint seed)
    {
        var noise = WhiteNoise(seconds, seed);
        Filters.SweptBand(noise, new PitchSweep(fromHz, toHz), SampleRate);
        for (var i = 0; i < noise.Length; i++)
        {
            noise[i] *= MathF.Sin(MathF.PI * i / noise.Length);
        }
        Mixer.Add(Samples, noise, Offset(at), gain);
        return this;
    }

    /// <summary>The finished clip at the peak, its first and last samples silent.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        Filters.FadeEdges(Samples, SampleRate, 0.002f, 0.01f);
        Mixer.Normalize(Samples, peak);
        return AudioClip.FromSamples(name, SampleRate, Samples);
    }

    private float Duration => (float)Samples.Length / SampleRate;

    private static int Offset(float at) => Oscillator.SampleCount(at, SampleRate);

    private static float[] WhiteNoise(float seconds, uint seed)
    {
        var source = new NoiseSource(seed);
        var noise = new float[Oscillator.SampleCount(seconds, SampleRate)];
        for (var i = 0; i < noise.Length; i++)
        {
            noise[i] = source.Next();
        }
        return noise;
    }

    private static void Shape(float[] sound, float attack, float decay)
    {
        var attackSamples = Math.Max(1f, attack * SampleRate);
        var fall = float.IsFinite(decay) ? 1f / (decay * SampleRate) : 0f;
        for (var i = 0; i < sound.Length; i++)
        {
            sound[i] *= Math.Min(1f, i / attackSamples) * MathF.Exp(-i * fall);
        }
        Filters.FadeEdges(sound, SampleRate, 0f, EventFadeSeconds);
    }
}
