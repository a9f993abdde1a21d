namespace Grillhouse.Platform.Audio;

/// <summary>
/// A sound held in memory: float samples from −1 to 1 at a sample rate, channels interleaved (one channel for
/// everything the game synthesizes). A clip never changes once made, so outputs may load it once and keep it.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    private AudioClip(string name, int sampleRate, int channels, float[] data)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        this.channels = channels;
        this.data = data;
    }

    public string name { get; }

    /// <summary>Samples per second of each channel.</summary>
    public int sampleRate { get; }

    public int channels { get; }

    /// <summary>Samples per channel.</summary>
    public int frames => data.Length / channels;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float length => (float)frames / sampleRate;

    /// <summary>The samples, channels interleaved.</summary>
    public ReadOnlySpan<float> samples => data;

    /// <summary>A clip from samples made in code; the samples are copied, so the caller may reuse its buffer.</summary>
    public static AudioClip FromSamples(string name, int sampleRate, float[] samples, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a sample rate above 0.");
        }
        if (channels <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' needs at least one channel.");
        }
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException(
                $"Clip '{name}' has {samples.Length} samples, which do not split evenly into {channels} channels.", nameof(samples));
        }
        return new AudioClip(name, sampleRate, channels, (float[])samples.Clone());
    }

    /// <summary>
    /// Reads a 16-bit PCM WAV file; the clip is named after the file. A file that is not such a WAV throws
    /// InvalidDataException with a message that names the file and what is wrong with it.
    /// </summary>
    public static AudioClip LoadWav(string path) =>
        WavFile.Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), path);

    /// <summary>Writes the clip as a 16-bit PCM WAV file.</summary>
    public void SaveWav(string path) => File.WriteAllBytes(path, WavFile.Encode(this));

    public override string ToString() => $"{name} ({length:0.###} s)";
}
