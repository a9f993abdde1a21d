/*
 * Turns a picture's pixels into a complete PNG in memory. Encode writes the signature, then has
 * Chunk frame the header, the compressed rows and an empty end marker, in the order PNG requires.
 * Chunk seals each with a checksum from Crc, which reads a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Grillhouse.Platform.Rendering;

/// <summary>Writes a picture as a PNG: 8-bit RGBA, no interlacing, each row unfiltered, deflated by zlib.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Picture picture)
    {
        using var file = new MemoryStream();
        file.Write(Signature);

        // Bytes 10 to 12 stay zero: deflate, the standard filter set, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        Chunk(file, "IHDR", header);

        using (var data = new MemoryStream())
        {
            // Disposed before data is read, because the last compressed bytes and zlib's checksum
            // are written only then.
            using (var zlib = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                var stride = picture.Width * 4;
                for (var y = 0; y < picture.Height; y++)
                {
                    zlib.WriteByte(0); // filter: none
                    zlib.Write(picture.Pixels, y * stride, stride);
                }
            }
            Chunk(file, "IDAT", data.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // The base library has no CRC-32; this is the PNG book's table-driven one.
    private static readonly uint[] CrcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // Works low bit first: 128 shifts down to 1 in seven rounds, and the eighth makes
                // it 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// Leaves the inversions at start and end to the caller, so one checksum can run on over
    /// several spans.
    /// </summary>
    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(body);
        // Covers type and body but not the length before them.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }
}
