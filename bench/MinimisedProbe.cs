using System.Diagnostics;
using System.Globalization;

namespace Grillhouse.Bench;

/// <summary>
/// The real game's processor use while its window is minimised, when it draws nothing and steps nothing, so that
/// all it uses is what its threads (the sound output's above all) keep doing for nothing. The window is found with
/// xdotool and minimised as a window manager would (<see cref="XWindowState"/>).
/// </summary>
internal static class MinimisedProbe
{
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
            XWindowState.Minimise(WindowOf(game));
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
}
