using System.Diagnostics;

namespace Grillhouse.Desktop.Rendering;

/// <summary>Finds a system font file with the Latin-1 accents through fontconfig.</summary>
internal static class FontLocator
{
    /// <summary>The file of DejaVu Sans (or the system's sans-serif), bold if asked; null when fontconfig finds none.</summary>
    public static string? Find(bool bold)
    {
        var style = bold ? ":bold" : "";
        return Match("DejaVu Sans" + style) ?? Match("sans-serif" + style);
    }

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
