/*
 * Checks WAV saving and loading through real files in a temporary folder that each test instance
 * creates and deletes. One test saves a clip and loads it back; the others write bytes built by
 * Wav, whole, damaged or with a chunk added, and check the loaded frames or the exact error. The
 * slices used to damage a file depend on Wav's fixed layout, so the two must change together.
 */
using System.Buffers.Binary;
using System.Text;
using Grillhouse.Platform.Audio;

namespace Grillhouse.Platform.Tests.Audio;

public sealed class WavFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "grillhouse-wav-" + Guid.NewGuid().ToString("N"));

    public WavFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void A_saved_clip_loads_back_with_its_rate_channels_and_samples(int channels, int sampleRate)
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 2f, -3f];
        var path = Path.Combine(folder, "sizzle.wav");

        AudioClip.FromSamples("anything", sampleRate, samples, channels).SaveWav(path);
        var loaded = AudioClip.LoadWav(path);

        // The name comes from the file name; the clip's own name, "anything", is not kept.
        Assert.Equal("sizzle", loaded.name);
        Assert.Equal(sampleRate, loaded.sampleRate);
        Assert.Equal(channels, loaded.channels);
        Assert.Equal(8 / channels, loaded.frames);
        // Out-of-range samples are clipped to full scale on the way out.
        float[] expected = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 1f, -1f];
        // 16-bit samples move in steps of about 0.00003, so values come back close but not exact.
        Assert.All(expected.Zip(loaded.samples.ToArray()), pair => Assert.Equal(pair.First, pair.Second, 1e-4f));
    }

    /// <summary>
    /// Each row after the first changes one thing in a valid file. Cutting 2 bytes leaves 6 of the
    /// 8 declared, stopping at byte 36 ends the file before the data chunk, and joining the first
    /// 12 bytes to those from 36 on leaves out the format chunk.
    /// </summary>
    public static TheoryData<byte[], string> BadFiles => new()
    {
        { Encoding.ASCII.GetBytes("ID3 this is an mp3"), "is not a WAV file: it does not start with a RIFF/WAVE header." },
        { Wav(format: 1, bits: 8), "has 8-bit samples; only 16-bit PCM WAV files can be read." },
        { Wav(format: 3, bits: 32), "is not plain PCM (format code 3); only 16-bit PCM WAV files can be read." },
        { Wav(format: 1, bits: 16, channels: 0), "declares 0 channels at 8000 Hz." },
        { Wav(format: 1, bits: 16)[..^2], "is cut short: its 'data' chunk says 8 bytes but only 6 follow." },
        { Wav(format: 1, bits: 16)[..36], "has no sound data." },
        { [.. Wav(format: 1, bits: 16)[..12], .. Wav(format: 1, bits: 16)[36..]], "has its sound data before its format chunk." },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_path_and_what_is_wrong(byte[] bytes, string problem)
    {
        var path = Path.Combine(folder, "bad.wav");
        File.WriteAllBytes(path, bytes);

        var error = Assert.Throws<InvalidDataException>(() => AudioClip.LoadWav(path));

        Assert.Equal($"{path} {problem}", error.Message);
    }

    [Fact]
    public void Unknown_chunks_are_skipped_with_their_padding()
    {
        var good = Wav(format: 1, bits: 16);
        // Chunks start on even offsets, so the 3 bytes of content are followed by a padding zero
        // that the size doesn't count. A reader that missed it would look for the format chunk one
        // byte too early.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        var path = Path.Combine(folder, "tagged.wav");
        File.WriteAllBytes(path, [.. good[..12], .. list, .. good[12..]]);

        // 8 data bytes at 2 bytes per mono sample make 4 frames.
        Assert.Equal(4, AudioClip.LoadWav(path).frames);
    }

    /// <summary>A WAV at 8000 Hz with a 16-byte format chunk and 8 data bytes.</summary>
    private static byte[] Wav(int format, int bits, int channels = 1)
    {
        // 44 bytes of headers, then 8 of data left as zeros. The data chunk's header starts at 36,
        // and bytes 28 to 33 also stay zero.
        var bytes = new byte[44 + 8];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], 8000);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], (short)bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], 8);
        return bytes;
    }
}
