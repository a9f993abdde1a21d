/*
 * Turns clips into WAV bytes and back. Encode writes a fixed 44-byte header followed by the
 * samples. Decode instead walks the chunks one by one, skipping kinds it does not know, so extra
 * chunks before the sound data do no harm. The format chunk must come before the data chunk,
 * because ReadSamples needs the channel count, and the first data chunk ends the walk. Input that
 * breaks these rules gives an InvalidDataException naming the source.
 */
using System.Buffers.Binary;
using System.Text;

namespace Grillhouse.Platform.Audio;

/// <summary>The 16-bit PCM WAV format: the one file format clips are read from and written to.</summary>
public static class WavFile
{
    private const int PcmFormat = 1;
    private const int ExtensibleFormat = 0xFFFE;

    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.samples;
        var dataBytes = samples.Length * 2;
        // The 44 bytes are 12 for the RIFF/WAVE header, 24 for the format chunk with its tag and
        // size, and 8 for the data chunk's tag and size.
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the 8 bytes of its own tag and size: 100 samples take 200 bytes, so
        // 236 is written in a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.sampleRate * clip.channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast because a louder sample would not fit in 16 bits. The
            // range written is -32767 to 32767.
            var value = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], value);
        }
        return bytes;
    }

    /// <summary>Reads a clip from WAV bytes; <paramref name="source"/> names them in error messages (a file path).</summary>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes, string source)
    {
        // The length test must come first, as Tag slices four bytes and would throw on shorter
        // input.
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF"u8) || !Tag(bytes, 8, "WAVE"u8))
        {
            throw Bad(source, "is not a WAV file: it does not start with a RIFF/WAVE header");
        }
        int channels = 0, sampleRate = 0;
        var position = 12;
        while (position + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(position + 4)..]);
            var body = position + 8;
            // Compared unsigned and before the cast to int below, so a size above int.MaxValue is
            // refused here instead of turning negative. The loop condition keeps the right side
            // from going below zero.
            if (size > (uint)(bytes.Length - body))
            {
                throw Bad(source, $"is cut short: its '{Encoding.ASCII.GetString(bytes.Slice(position, 4))}' chunk " +
                    $"says {size} bytes but only {bytes.Length - body} follow");
            }
            var chunk = bytes.Slice(body, (int)size);
            if (Tag(bytes, position, "fmt "u8))
            {
                (channels, sampleRate) = ReadFormat(chunk, source);
            }
            else if (Tag(bytes, position, "data"u8))
            {
                // ReadFormat refuses zero channels, so 0 here means no format chunk has been read
                // yet.
                if (channels == 0)
                {
                    throw Bad(source, "has its sound data before its format chunk");
                }
                return AudioClip.FromSamples(name, sampleRate, ReadSamples(chunk, channels), channels);
            }
            // Chunks are padded to an even length.
            position = body + (int)size + (int)(size & 1);
        }
        throw Bad(source, channels == 0 ? "has no format chunk" : "has no sound data");
    }

    private static (int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> chunk, string source)
    {
        if (chunk.Length < 16)
        {
            throw Bad(source, "has a format chunk too short to read");
        }
        int format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        // Reading two bytes at offset 24 needs 26 bytes; a shorter extensible chunk keeps its code
        // and is refused below as not PCM.
        if (format == ExtensibleFormat && chunk.Length >= 26)
        {
            // The real format code opens the sub-format identifier.
            format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (format != PcmFormat)
        {
            throw Bad(source, $"is not plain PCM (format code {format}); only 16-bit PCM WAV files can be read");
        }
        if (bits != 16)
        {
            throw Bad(source, $"has {bits}-bit samples; only 16-bit PCM WAV files can be read");
        }
        if (channels == 0 || sampleRate <= 0)
        {
            throw Bad(source, $"declares {channels} channels at {sampleRate} Hz");
        }
        return (channels, sampleRate);
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> data, int channels)
    {
        // A partial last frame is dropped rather than refused: it is at most a few bytes of a cut recording.
        var count = data.Length / (2 * channels) * channels;
        // With 11 bytes of stereo, 11 / 4 gives 2 whole frames, so 4 samples are read and 3 bytes
        // dropped.
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1, so a
            // full-level sample from Encode reads back slightly lower.
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
        }
        return samples;
    }

    private static bool Tag(ReadOnlySpan<byte> bytes, int at, ReadOnlySpan<byte> tag) => bytes.Slice(at, 4).SequenceEqual(tag);

    private static InvalidDataException Bad(string source, string problem) => new($"{source} {problem}.");
}
