/*
 * Draws each icon size once, then packs those shared pictures into PNG, ICO and ICNS files.
 */
using Grillhouse.Game.Art;
using Grillhouse.Platform.Rendering;

// grillhouse-icons DIR: grillhouse-N.png for each size the desktops ask for, grillhouse.ico and Grillhouse.icns.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: grillhouse-icons DIR");
    return 2;
}
var folder = Directory.CreateDirectory(args[0]).FullName;
int[] pngSizes = [16, 24, 32, 48, 64, 128, 256, 512];
// Each size here must also be in pngSizes or IcnsSizes, or its lookup in pictures throws.
int[] icoSizes = [16, 24, 32, 48, 64, 256];
// Union drops sizes found in both lists, which ToDictionary would reject as duplicate keys.
var pictures = pngSizes.Union(IconFiles.IcnsSizes).ToDictionary(size => size, GameIcon.Draw);
foreach (var size in pngSizes)
{
    File.WriteAllBytes(Path.Combine(folder, $"grillhouse-{size}.png"), PngEncoder.Encode(pictures[size]));
}
File.WriteAllBytes(Path.Combine(folder, "grillhouse.ico"), IconFiles.Ico([.. icoSizes.Select(size => pictures[size])]));
File.WriteAllBytes(Path.Combine(folder, "Grillhouse.icns"), IconFiles.Icns(size => pictures[size]));
return 0;
