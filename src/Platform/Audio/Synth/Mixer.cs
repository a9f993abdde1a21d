namespace Grillhouse.Platform.Audio.Synth;

/// <summary>Puts sounds together: layered, placed in time, and brought to a level.</summary>
public static class Mixer
{
    /// <summary>Adds a sound into a buffer from a sample offset, scaled by the gain; what runs past the end is dropped.</summary>
    public static void Add(float[] into, ReadOnlySpan<float> sound, int offset = 0, float gain = 1f)
    {
        var start = Math.Max(0, -offset);
        var end = Math.Min(sound.Length, into.Length - offset);
        for (var i = start; i < end; i++)
        {
            into[offset + i] += sound[i] * gain;
        }
    }

    /// <summary>The sounds played together from the same start; as long as the longest.</summary>
    public static float[] Mix(params float[][] sounds)
    {
        var mixed = new float[sounds.Length == 0 ? 0 : sounds.Max(static s => s.Length)];
        foreach (var sound in sounds)
        {
            Add(mixed, sound);
        }
        return mixed;
    }

    /// <summary>The sounds one after another.</summary>
    public static float[] Concat(params float[][] sounds)
    {
        var joined = new float[sounds.Sum(static s => s.Length)];
        var at = 0;
        foreach (var sound in sounds)
        {
            sound.CopyTo(joined, at);
            at += sound.Length;
        }
        return joined;
    }

    /// <summary>Scales in place so the loudest sample reaches the peak; silence stays silent.</summary>
    public static void Normalize(float[] samples, float peak = 0.9f)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }
        if (loudest == 0)
        {
            return;
        }
        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
