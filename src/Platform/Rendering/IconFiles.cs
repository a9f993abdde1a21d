using System.Buffers.Binary;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// Icon containers for the desktops that want one file of many sizes, each size stored as a PNG: a Windows .ico
/// (PNG entries are read since Windows Vista) and a macOS .icns (PNG entries since OS X 10.7).
/// </summary>
public static class IconFiles
{
    /// <summary>The .icns entry types that hold a PNG, by the pixel size each one holds; Retina types share sizes with plain ones.</summary>
    private static readonly (string type, int size)[] IcnsTypes =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512),
    ];

    /// <summary>The sizes an .icns made by <see cref="Icns"/> takes from.</summary>
    public static IReadOnlyList<int> IcnsSizes { get; } = [.. IcnsTypes.Select(entry => entry.size).Distinct()];

    /// <summary>An .ico of the square pictures given, each from 16 to 256 pixels.</summary>
    public static byte[] Ico(IReadOnlyList<Picture> pictures)
    {
        foreach (var picture in pictures)
        {
            if (picture.Width != picture.Height || picture.Width is < 1 or > 256)
            {
                throw new ArgumentException($"An .ico holds square pictures of at most 256 pixels, not {picture.Width}x{picture.Height}.", nameof(pictures));
            }
        }
        var images = pictures.Select(PngEncoder.Encode).ToArray();
        const int headerSize = 6, entrySize = 16;
        var file = new byte[headerSize + entrySize * images.Length + images.Sum(image => image.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        var offset = headerSize + entrySize * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            var entry = span[(headerSize + entrySize * i)..];
            // 0 stands for 256.
            entry[0] = (byte)(pictures[i].Width & 0xFF);
            entry[1] = (byte)(pictures[i].Height & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }
        return file;
    }

    /// <summary>An .icns with an entry for each type whose size <paramref name="pictureOfSize"/> gives, for every size in <see cref="IcnsSizes"/>.</summary>
    public static byte[] Icns(Func<int, Picture> pictureOfSize)
    {
        var pngs = IcnsSizes.ToDictionary(size => size, size => PngEncoder.Encode(pictureOfSize(size)));
        const int headerSize = 8;
        var file = new byte[headerSize + IcnsTypes.Sum(entry => headerSize + pngs[entry.size].Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32BigEndian(span[4..], file.Length);
        var offset = headerSize;
        foreach (var (type, size) in IcnsTypes)
        {
            var png = pngs[size];
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[offset..]);
            BinaryPrimitives.WriteInt32BigEndian(span[(offset + 4)..], headerSize + png.Length);
            png.CopyTo(span[(offset + headerSize)..]);
            offset += headerSize + png.Length;
        }
        return file;
    }
}
