using System.ComponentModel;
using System.Diagnostics;

namespace Grillhouse.Platform.Device;

/// <summary>
/// Opens web addresses with the operating system's opener. The address goes to the opener as one argument,
/// never through a shell, so no text in it can become a command.
/// </summary>
public sealed class SystemWebLinks(ILog log, string opener, Func<ProcessStartInfo, bool> start) : IWebLinks
{
    public SystemWebLinks(ILog log)
        : this(log, OpenerForThisMachine(), StartProcess)
    {
    }

    public bool Open(string url)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            log.Warn($"Refused to open \"{Printable(url)}\": only absolute http and https addresses are opened.");
            return false;
        }

        var startInfo = new ProcessStartInfo(opener) { UseShellExecute = false };
        startInfo.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            if (start(startInfo))
            {
                return true;
            }

            log.Warn($"Could not open {address.AbsoluteUri}: {opener} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warn($"Could not open {address.AbsoluteUri} with {opener}: {e.Message}");
        }

        return false;
    }

    public static string OpenerForThisMachine() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    private static bool StartProcess(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
        return process is not null;
    }

    // A refused text may hold control characters; keep them out of the log line.
    private static string Printable(string? text) =>
        text is null ? "" : new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
