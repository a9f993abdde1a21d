using System.Diagnostics;

namespace Grillhouse.Desktop.Tests.Host;

/// <summary>
/// An Xvfb of the test's own on a display number nothing else uses, optionally letting in only the holders of its
/// cookie, so a test can refuse the game or take the display away mid-play without touching the shared one.
/// </summary>
internal sealed class PrivateXServer : IDisposable
{
    private readonly Process server;

    private PrivateXServer(string name, Process server, string? cookieFile)
    {
        Name = name;
        this.server = server;
        CookieFile = cookieFile;
    }

    /// <summary>The display's name, such as ":4700".</summary>
    public string Name { get; }

    /// <summary>The Xauthority file that lets a client in, when the server asks for one.</summary>
    public string? CookieFile { get; }

    public static bool CanRun => OperatingSystem.IsLinux() && OnPath("Xvfb") && OnPath("xauth");

    /// <summary>A display number that has neither a socket nor a lock: no server runs there.</summary>
    public static string UnusedName()
    {
        for (var number = 4700 + Environment.ProcessId % 500; ; number++)
        {
            if (!File.Exists($"/tmp/.X11-unix/X{number}") && !File.Exists($"/tmp/.X{number}-lock"))
            {
                return ":" + number;
            }
        }
    }

    /// <summary>Starts a server; with <paramref name="folder"/>, it admits only clients holding the cookie written there.</summary>
    public static PrivateXServer Start(string? folder = null)
    {
        var name = UnusedName();
        string? cookies = null;
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(name);
        start.ArgumentList.Add("-screen");
        start.ArgumentList.Add("0");
        start.ArgumentList.Add("1280x720x24");
        if (folder is not null)
        {
            cookies = Path.Combine(folder, "cookies");
            using (var xauth = Process.Start("xauth", ["-q", "-f", cookies, "add", name, ".", Convert.ToHexString(Guid.NewGuid().ToByteArray())])!)
            {
                xauth.WaitForExit();
            }
            start.ArgumentList.Add("-auth");
            start.ArgumentList.Add(cookies);
        }
        var server = Process.Start(start)!;
        var socket = "/tmp/.X11-unix/X" + name[1..];
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (server.HasExited || waited.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new InvalidOperationException($"Xvfb {name} did not start: {server.StandardError.ReadToEnd()}");
            }
            Thread.Sleep(50);
        }
        return new PrivateXServer(name, server, cookies);
    }

    /// <summary>Ends the server at once, as a crash or a closed remote session would.</summary>
    public void Kill()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        server.Dispose();
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}
