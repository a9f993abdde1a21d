using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Grillhouse.Bench;

/// <summary>
/// The real game's processor use while its window is minimised, when it draws nothing and steps nothing, so that
/// all it uses is what its threads (the sound output's above all) keep doing for nothing. The window is found with
/// xdotool and minimised as a window manager would (a bare X server has none to honour the request): unmapped, its
/// WM_STATE set to iconic.
/// </summary>
internal static partial class MinimisedProbe
{
    private const string X11 = "libX11.so.6";
    private const int IconicState = 3;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>Cores used on average over the given seconds of being minimised.</summary>
    public static double Cores(string folder, double seconds)
    {
        var save = Path.Combine(folder, $"minimised-{Guid.NewGuid():N}.db");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Grillhouse.dll"), "--save", save, "--size", "1280x720" })
        {
            start.ArgumentList.Add(arg);
        }
        using var game = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Minimise(WindowOf(game));
            Thread.Sleep(Settle);
            game.Refresh();
            var before = game.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            game.Refresh();
            return (game.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            Quit(game);
        }
    }

    private static ulong WindowOf(Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            var found = Xdotool("search", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Grillhouse$");
            if (found.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..])
            {
                // Past its loading screen, so that what is measured is the game at rest rather than starting.
                Thread.Sleep(Settle);
                return ulong.Parse(first, CultureInfo.InvariantCulture);
            }
            if (game.HasExited)
            {
                throw new InvalidOperationException($"The game ended with exit code {game.ExitCode} before its window showed.");
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException("The game's window did not show within 30 s (is xdotool installed?).");
    }

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start xdotool.");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    // A quit signal, as a player's desktop sends it, so that the game ends as it would.
    private static void Quit(Process game)
    {
        if (!game.HasExited)
        {
            using var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        }
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            game.Kill();
        }
    }

    private static void Minimise(ulong window)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
        {
            throw new InvalidOperationException("The X display cannot be opened (run the benchmark under xvfb-run).");
        }
        try
        {
            var wmState = XInternAtom(display, "WM_STATE", 0);
            // WM_STATE holds the state and the icon window (none), as C longs of 32-bit format.
            nint[] value = [IconicState, 0];
            XUnmapWindow(display, (nuint)window);
            XChangeProperty(display, (nuint)window, wmState, wmState, 32, 0, value, value.Length);
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, [In] nint[] data, int elements);

    [LibraryImport(X11)]
    private static partial int XUnmapWindow(nint display, nuint window);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);
}
