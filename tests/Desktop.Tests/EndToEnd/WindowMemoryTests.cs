/*
 * Starts the engine showcase three times on one save file and checks through xdotool that each run
 * reopens the window as the run before left it. The runs depend on their order: the first sets
 * size and place, the second finds them and goes fullscreen, the third finds fullscreen and leaves
 * it. Each run must exit cleanly before the next one reads the save.
 */
using System.Diagnostics;
using System.Numerics;
using Grillhouse.Desktop.Tests.Host;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>The window's place, size and fullscreen state, kept in the save from one run to the next.</summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class WindowMemoryTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-window-memory-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void The_next_run_opens_where_the_window_was_left_and_as_full_as_it_was()
    {
        GameProcess.RequireDisplay();
        Skip.IfNot(Xdotool.Available, "xdotool is missing: the game's window cannot be awaited (.ci/run installs it).");
        using var screen = XScreen.Open();
        Skip.If(screen is null, "The X display cannot be opened.");
        var save = Path.Combine(folder, "save.db");

        Run(["--size", "1000x600"], window =>
        {
            Xdotool.Run("windowmove", "--sync", window, "120", "90");
            Await(() => Xdotool.Origin(window), new(120, 90));
        });
        // No --size is passed from here on, so 1000 by 600 has to come from the save.
        Run([], window =>
        {
            // The window shows before the game moves it to where it was.
            Await(() => Xdotool.Origin(window), new(120, 90));
            Await(() => Xdotool.Size(window), new(1000, 600));
            Xdotool.Tap(window, "F11");
            Await(() => Xdotool.Size(window), new(screen.Width, screen.Height));
        });
        Run([], window =>
        {
            Await(() => Xdotool.Size(window), new(screen.Width, screen.Height));
            Xdotool.Tap(window, "F11");
            // The windowed size must outlive a run that ended fullscreen, not be overwritten by
            // the screen's size.
            Await(() => Xdotool.Size(window), new(1000, 600));
        });

        void Run(string[] args, Action<string> play)
        {
            using var game = RunningGame.Showcase([.. args, "--scene", "showcase", "--save", save]);
            var window = game.AwaitWindow(Limit);
            Assert.True(window is not null, $"The game showed no window. {game.Output}");
            play(window);
            // TERM lets the game shut down by itself; the exit code of 0 is checked before another
            // run opens the same save.
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit(Limit));
        }
    }

    private static void Await(Func<Vector2?> seen, Vector2 wanted)
    {
        var clock = Stopwatch.StartNew();
        // A null reading differs from any wanted value, so it is polled again until the ten
        // seconds run out.
        while (seen() is var now && now != wanted)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The window stayed at {now}, not {wanted}.");
            Thread.Sleep(100);
        }
    }
}
