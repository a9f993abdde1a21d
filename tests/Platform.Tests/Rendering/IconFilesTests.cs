/*
 * Checks the icon encoders by taking their output apart again with readers written here, so that
 * an encoder's mistake is not hidden by its own code. The PNG test covers the format down to the
 * pixels; the ICO and ICNS tests build on it and mostly check the container around the PNGs.
 * Gradient supplies the pictures, and Chunks splits a PNG and verifies each CRC on the way.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Platform.Tests.Rendering;

public sealed class IconFilesTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(64, 64)]
    public void A_png_holds_the_pictures_pixels_in_checked_chunks(int width, int height)
    {
        var picture = Gradient(width, height);

        var png = PngEncoder.Encode(picture);

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.type));
        var header = chunks[0].body;
        // After width and height come bit depth 8 and colour type 6, which is RGBA; byte 12 is the
        // interlace method, 0 for none.
        Assert.Equal((width, height, 8, 6, 0), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), header[8], header[9], header[12]));
        using var inflated = new MemoryStream();
        new ZLibStream(new MemoryStream(chunks[1].body), CompressionMode.Decompress).CopyTo(inflated);
        var rows = inflated.ToArray();
        // Each row is one filter byte followed by four bytes per pixel, so a 3 by 2 picture
        // inflates to 2 * (1 + 12) = 26 bytes.
        Assert.Equal(height * (1 + width * 4), rows.Length);
        for (var y = 0; y < height; y++)
        {
            // Filter 0 leaves the row unchanged, which is why its bytes can be compared directly
            // with the picture's.
            Assert.Equal(0, rows[y * (1 + width * 4)]);
            Assert.Equal(picture.Pixels.AsSpan(y * width * 4, width * 4), rows.AsSpan(y * (1 + width * 4) + 1, width * 4));
        }
    }

    [Fact]
    public void An_ico_lists_each_size_with_its_png_and_256_as_0()
    {
        Picture[] pictures = [Gradient(16, 16), Gradient(48, 48), Gradient(256, 256)];

        var ico = IconFiles.Ico(pictures);

        Assert.Equal((0, 1, 3), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
        // The images start after the 6-byte header and one 16-byte entry per picture, here at 6 +
        // 48 = 54. From there end tracks where the next image must begin, so a gap or an overlap
        // fails.
        var end = 6 + 16 * pictures.Length;
        for (var i = 0; i < pictures.Length; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // A size field is a single byte, so 256 wraps to 0 while 16 and 48 stand as they are.
            Assert.Equal(pictures[i].Width % 256, entry[0]);
            Assert.Equal(pictures[i].Height % 256, entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            Assert.Equal(PngEncoder.Encode(pictures[i]), ico[offset..(offset + length)]);
            end = offset + length;
        }
        Assert.Equal(ico.Length, end);
    }

    /// <summary>
    /// The cases cover sides over 256 and a picture that is not square. The first picture in the
    /// list is valid, so a check of that one alone would not pass.
    /// </summary>
    [Theory]
    [InlineData(257, 257)]
    [InlineData(512, 512)]
    [InlineData(32, 16)]
    public void An_ico_refuses_a_picture_it_cannot_hold(int width, int height)
    {
        Assert.Throws<ArgumentException>(() => IconFiles.Ico([Gradient(16, 16), Gradient(width, height)]));
    }

    [Fact]
    public void An_icns_holds_a_png_of_the_right_size_for_each_of_its_types()
    {
        var icns = IconFiles.Icns(size => Gradient(size, size));

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var expected = new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512 };
        var seen = new Dictionary<string, int>();
        // An entry's length includes its own 8 bytes of type and length, so adding it to the
        // offset lands on the next entry.
        for (var offset = 8; offset < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, offset, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(offset + 4));
            var header = Chunks(icns[(offset + 8)..(offset + length)])[0].body;
            // Add throws on a type that appears twice. The number read is the first field of IHDR,
            // the width.
            seen.Add(type, BinaryPrimitives.ReadInt32BigEndian(header));
            offset += length;
        }
        Assert.Equal(expected.OrderBy(e => e.Key), seen.OrderBy(e => e.Key));
    }

    private static Picture Gradient(int width, int height)
    {
        var picture = new Picture(width, height);
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            // The cast keeps the low byte, and adding the pixel index i / 4 makes the pattern
            // shift from pixel to pixel, so misplaced bytes are likely to show.
            picture.Pixels[i] = (byte)(i * 7 + i / 4);
        }
        return picture;
    }

    /// <summary>The chunks after the signature, each checked against its CRC, worked out bit by bit here.</summary>
    private static List<(string type, byte[] body)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        for (var offset = 8; offset < png.Length;)
        {
            // The length counts the body alone. Type and body are covered by the CRC, and the
            // whole chunk takes 12 bytes more than the body: length, type and CRC at 4 each.
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            var typeAndBody = png.AsSpan(offset + 4, 4 + length);
            Assert.Equal(Crc(typeAndBody), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset + 8 + length)));
            chunks.Add((Encoding.ASCII.GetString(typeAndBody[..4]), typeAndBody[4..].ToArray()));
            offset += 12 + length;
        }
        return chunks;
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                // Negating the low bit gives all ones or zero, so the polynomial is applied only
                // when the bit shifted out was 1.
                crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
            }
        }
        return ~crc;
    }
}
