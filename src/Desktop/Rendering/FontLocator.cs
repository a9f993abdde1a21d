using System.Diagnostics;
using Grillhouse.Platform.Device;

namespace Grillhouse.Desktop.Rendering;

/// <summary>Finds a system font file with the Latin-1 accents: through fontconfig, else among those Windows and macOS ship.</summary>
internal static class FontLocator
{
    /// <summary>The file of DejaVu Sans (or the system's sans-serif, or a system font), bold if asked; null when there is none.</summary>
    public static string? Find(bool bold)
    {
        var style = bold ? ":bold" : "";
        return Match("DejaVu Sans" + style) ?? Match("sans-serif" + style)
            ?? Shipped(DesktopPlatforms.Current, bold, Environment.GetFolderPath(Environment.SpecialFolder.Fonts)).FirstOrDefault(File.Exists);
    }

    /// <summary>Single-font files (the drawing library reads no collections) that Windows and macOS come with, best first.</summary>
    private static string[] Shipped(DesktopPlatform platform, bool bold, string windowsFonts) => platform switch
    {
        DesktopPlatform.Windows => [Path.Combine(windowsFonts, bold ? "segoeuib.ttf" : "segoeui.ttf"), Path.Combine(windowsFonts, bold ? "arialbd.ttf" : "arial.ttf")],
        DesktopPlatform.MacOS => [bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf", bold ? "/Library/Fonts/Arial Bold.ttf" : "/Library/Fonts/Arial.ttf"],
        _ => [],
    };

    private static string? Match(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }
            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && IsOutline(path) && File.Exists(path) ? path : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            // No fontconfig on this machine: the library's own font will do.
            return null;
        }
    }

    private static bool IsOutline(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
