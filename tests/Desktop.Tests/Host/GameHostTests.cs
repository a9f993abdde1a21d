using System.Numerics;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Desktop.Showcase;
using Grillhouse.Desktop.Tests.EndToEnd;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;
using Raylib_cs;

namespace Grillhouse.Desktop.Tests.Host;

/// <summary>The real executable, in a real window under the test display.</summary>
[Trait("Category", "Window")]
public sealed class GameHostTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private static readonly FixedClock Clock = new(new DateTime(2026, 12, 5, 10, 0, 0));
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-host-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Save => Path.Combine(folder, "save.db");

    [SkippableFact]
    public void The_showcase_draws_its_widgets_and_its_3d_scene()
    {
        GameProcess.RequireDisplay();
        var shot = Path.Combine(folder, "showcase.png");
        var (exit, _, errors) = GameProcess.Run(Limit, "--scene", "showcase", "--frames", "30", "--size", "1280x720", "--screenshot", shot, "--save", Save);
        Assert.True(exit == 0, errors);

        var pixels = new ScreenshotPixels(shot);
        Assert.Equal((1280, 720), (pixels.Width, pixels.Height));
        var button = pixels.At(126, 176);
        Assert.InRange(button.R, 170, 255);
        Assert.InRange(button.G, 30, 110);
        // The title's letters are dark on the light panel.
        Assert.True(pixels.CountUnlike(40, 30, 370, 36, pixels.At(30, 30)) > 200);
        // The blue cube stands in the middle of the screen.
        var cube = pixels.At(640, 400);
        Assert.True(cube.B > cube.R + 40 && cube.B > 60, $"the cube's pixel is {cube.R},{cube.G},{cube.B}");
    }

    [SkippableFact]
    public void The_game_starts_draws_and_saves_a_database()
    {
        GameProcess.RequireDisplay();
        var shot = Path.Combine(folder, "start.png");
        var (exit, _, errors) = GameProcess.Run(Limit, "--frames", "20", "--screenshot", shot, "--save", Save);
        Assert.True(exit == 0, errors);
        Assert.True(new ScreenshotPixels(shot).DistinctColours() > 20, "the first frames are blank");
        Assert.True(File.Exists(Save));
    }

    [SkippableFact]
    public void Only_a_start_that_opened_its_window_backs_the_save_up()
    {
        GameProcess.RequireDisplay();
        var backups = Path.Combine(folder, "backups");
        int Backups() => Directory.Exists(backups) ? Directory.GetFiles(backups, "save.db.*.bak").Length : 0;

        using (var store = SqliteStateStore.Open(Save, new MemoryLog(), Clock))
        {
            store.writeInt("LVLAtual", 3);
        }

        Assert.Equal(0, GameProcess.Run(Limit, "--frames", "20", "--save", Save).ExitCode);
        Assert.Equal(1, Backups());

        Assert.Equal(1, GameProcess.Run(Limit, withoutDisplay: true, "--frames", "20", "--save", Save).ExitCode);
        Assert.Equal(1, Backups());
    }

    [Theory]
    [InlineData("--size", "12x")]
    [InlineData("--scene", "nowhere")]
    [InlineData("--lang", "fr")]
    public void A_bad_command_line_gets_one_line_and_exit_code_2(string option, string value)
    {
        var (exit, _, errors) = GameProcess.Run(Limit, option, value, "--save", Save, "--frames", "1");
        Assert.Equal(2, exit);
        Assert.Single(errors.Trim().Split('\n'));
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_quit_signal_tells_the_game_it_is_quitting_saves_and_exits_0(string signal)
    {
        GameProcess.RequireDisplay();
        Skip.IfNot(Xdotool.Available, "xdotool is missing: the game's window cannot be awaited (.ci/run installs it).");
        using (var game = RunningGame.Start("--scene", "showcase", "--size", "640x360", "--save", Save))
        {
            Assert.True(game.AwaitWindow(Limit) is not null, $"The game showed no window. {game.Output}");
            game.Signal(signal);
            Assert.True(game.WaitForExit(Limit) == 0, $"The game did not exit cleanly on SIG{signal}. {game.Output}");
            Assert.Contains($"SIG{signal} received", game.Output);
        }

        using var save = SqliteStateStore.Open(Save, new MemoryLog(), Clock);
        Assert.Equal(1, save.readInt(QuitCounter.Key));
    }

    [SkippableTheory]
    [InlineData("held", "Another copy of Grillhouse is already using the save")]
    [InlineData("folder is a file", "Grillhouse cannot keep its save in the folder")]
    public void A_save_that_cannot_be_used_is_printed_and_shown_in_a_box_with_OK(string save, string message)
    {
        GameProcess.RequireDisplay();
        // A file where the save's folder should be: the folder can never be made.
        var blocker = Path.Combine(folder, "a file");
        File.WriteAllText(blocker, "");
        var path = save == "held" ? Save : Path.Combine(blocker, "save.db");
        using var first = save == "held" ? SqliteStateStore.Open(Save, new MemoryLog(), Clock) : null;
        var shot = Path.Combine(folder, "refusal.png");

        var (exit, _, errors) = GameProcess.Run(Limit, "--save", path, "--frames", "5", "--screenshot", shot);

        Assert.Equal(1, exit);
        Assert.StartsWith(message, errors.Trim());
        Assert.Single(errors.Trim().Split('\n'));
        var pixels = new ScreenshotPixels(shot);
        Assert.Equal(FailureBox.Width, pixels.Width);
        var background = FailureBox.Background.ToColor();
        AssertNear(background, pixels.At(4, 4));
        var button = new Vector2(FailureBox.Width - FailureBox.Margin - FailureBox.ButtonSize.X + 8, pixels.Height - FailureBox.Margin - FailureBox.ButtonSize.Y / 2);
        AssertNear(FailureBox.ButtonColour.ToColor(), pixels.At((int)button.X, (int)button.Y));
        // The message's letters, dark on the panel, fill its first lines.
        Assert.True(pixels.CountUnlike(FailureBox.Margin, FailureBox.Margin, FailureBox.Width - 2 * FailureBox.Margin, 50, background) > 300, "no message in the box");
    }

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) <= 12, $"expected {expected}, got {actual}");

    [Fact]
    public void Without_a_display_the_game_says_so_and_keeps_the_save()
    {
        var (exit, _, errors) = GameProcess.Run(Limit, withoutDisplay: true, "--save", Save, "--frames", "1");
        Assert.Equal(1, exit);
        Assert.Contains("no display", errors);
        Assert.True(File.Exists(Save));
    }
}
