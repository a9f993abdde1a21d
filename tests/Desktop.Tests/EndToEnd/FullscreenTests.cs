/*
 * Checks that F11 toggles fullscreen by starting the game's showcase at 1024x576, pressing the key
 * twice through xdotool and polling the window's size after each press. The save lives in a
 * temporary folder that goes when the test ends.
 */
using System.Diagnostics;
using System.Numerics;
using Grillhouse.Desktop.Tests.Host;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>F11 in the real window, pressed through the X display; it takes the keyboard, so it runs with the other window tests.</summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class FullscreenTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-fullscreen-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void F11_fills_the_screen_and_F11_again_gives_the_window_back_its_size()
    {
        GameProcess.RequireDisplay();
        Skip.IfNot(Xdotool.Available, "xdotool is missing: the game's window cannot be awaited (.ci/run installs it).");
        using var screen = XScreen.Open();
        Skip.If(screen is null, "The X display cannot be opened.");
        using var game = RunningGame.Showcase("--scene", "showcase", "--size", "1024x576", "--save", Path.Combine(folder, "save.db"));
        var window = game.AwaitWindow(Limit);
        Assert.True(window is not null, $"The game showed no window. {game.Output}");

        Xdotool.Tap(window, "F11");
        // Reaching the display's size first matters: a window still at 1024x576 would satisfy the
        // second wait before either press had taken effect.
        AwaitSize(window, new(screen.Width, screen.Height));
        Xdotool.Tap(window, "F11");
        AwaitSize(window, new(1024, 576));
        // An exit code of 0 after TERM is part of the check.
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(Limit));
    }

    private static void AwaitSize(string window, Vector2 size)
    {
        var clock = Stopwatch.StartNew();
        // The var pattern always matches, so it only keeps the size read for the comparison and
        // the failure message.
        while (Xdotool.Size(window) is var seen && seen != size)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The window stayed {seen}, not {size}.");
            Thread.Sleep(100);
        }
    }
}
