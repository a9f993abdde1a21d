using System.Buffers.Binary;
using System.IO.Compression;
using System.Xml.Linq;
using Grillhouse.Game.Core;

namespace Grillhouse.Desktop.Tests.Release;

/// <summary>
/// The Windows and macOS archives, which cannot run here: their layout, and the headers that decide how the
/// system starts the program (the Windows subsystem and icon, the Mac bundle's keys, executable bit and CPU).
/// </summary>
public sealed class DesktopArchiveTests
{
    // The 256-pixel icon's PNG header, as the .ico hands it to the program's resources.
    private static readonly byte[] LargeIconPng = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 1, 0, 0, 0, 1, 0];

    [SkippableFact]
    public void The_windows_program_opens_no_console_and_carries_the_icon()
    {
        using var zip = ZipFile.OpenRead(ReleaseArchives.Require("win-x64"));
        var top = $"Grillhouse-{GameVersion.Text}-win-x64/";

        Assert.Equal([top + "Grillhouse.exe", top + "README.txt"], Files(zip));
        var program = Read(zip.GetEntry(top + "Grillhouse.exe")!);
        var header = BinaryPrimitives.ReadInt32LittleEndian(program.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8.ToArray(), program[header..(header + 4)]);
        // The optional header follows the 4-byte signature and the 20-byte file header; its subsystem is at 68.
        const int WindowsGui = 2;
        Assert.Equal(WindowsGui, BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(header + 24 + 68)));
        Assert.True(program.AsSpan().IndexOf(LargeIconPng) >= 0, "The program holds no 256-pixel icon.");
        Assert.Contains("\r\n", System.Text.Encoding.UTF8.GetString(Read(zip.GetEntry(top + "README.txt")!)));
    }

    [SkippableTheory]
    [InlineData("osx-x64", 0x01000007)]
    [InlineData("osx-arm64", 0x0100000C)]
    public void The_mac_bundle_names_its_program_version_and_icon_and_keeps_the_program_executable(string target, int cpu)
    {
        using var zip = ZipFile.OpenRead(ReleaseArchives.Require(target));
        var top = $"Grillhouse-{GameVersion.Text}-{target}/";
        var contents = top + "Grillhouse.app/Contents/";

        Assert.Equal([contents + "Info.plist", contents + "MacOS/Grillhouse", contents + "PkgInfo", contents + "Resources/Grillhouse.icns", top + "README.txt"], Files(zip));
        var plist = XDocument.Parse(System.Text.Encoding.UTF8.GetString(Read(zip.GetEntry(contents + "Info.plist")!)));
        var keys = plist.Root!.Element("dict")!.Elements("key").ToDictionary(key => key.Value, key => ((XElement)key.NextNode!).Value);
        Assert.Equal("org.grillhouse.Grillhouse", keys["CFBundleIdentifier"]);
        Assert.Equal((GameVersion.Text, GameVersion.Text), (keys["CFBundleShortVersionString"], keys["CFBundleVersion"]));
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
        Assert.NotNull(zip.GetEntry(contents + "MacOS/" + keys["CFBundleExecutable"]));
        Assert.Equal("icns"u8.ToArray(), Read(zip.GetEntry(contents + "Resources/" + keys["CFBundleIconFile"])!)[..4]);

        var program = zip.GetEntry(contents + "MacOS/Grillhouse")!;
        var mode = (UnixFileMode)((program.ExternalAttributes >> 16) & 0x1FF);
        Assert.True(mode.HasFlag(UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute), $"The program's mode inside the zip is {mode}.");
        using var stream = program.Open();
        var machO = new byte[1 << 16];
        stream.ReadExactly(machO);
        Assert.Equal((0xFEEDFACFu, cpu), (BinaryPrimitives.ReadUInt32LittleEndian(machO), BinaryPrimitives.ReadInt32LittleEndian(machO.AsSpan(4))));
        // Apple silicon runs no program without a signature, even an ad-hoc one.
        Assert.Contains(CodeSignature, LoadCommands(machO));
    }

    private const uint CodeSignature = 0x1D;

    /// <summary>The kinds of a 64-bit Mach-O header's load commands, which follow its 32 bytes.</summary>
    private static List<uint> LoadCommands(byte[] header)
    {
        var kinds = new List<uint>();
        var offset = 32;
        for (var i = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(16)); i > 0; i--)
        {
            kinds.Add(BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(offset)));
            offset += BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(offset + 4));
        }
        return kinds;
    }

    private static List<string> Files(ZipArchive zip) =>
        [.. zip.Entries.Where(entry => !entry.FullName.EndsWith('/')).Select(entry => entry.FullName).Order(StringComparer.Ordinal)];

    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
