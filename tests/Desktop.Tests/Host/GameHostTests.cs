/*
 * Starts the built program as a child process and judges it from outside: by its exit code, its
 * standard error, the pixels of its screenshot and the save it leaves behind. Short runs go
 * through GameProcess.Run, which waits for the end; the signal test uses RunningGame, because it
 * must act while the game is running. Tests that open a window call RequireDisplay first and are
 * skipped without one, while the command-line tests and the one without a display run anywhere.
 */
using System.Numerics;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Desktop.Tests.EndToEnd;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;
using Grillhouse.Showcase;
using Raylib_cs;

namespace Grillhouse.Desktop.Tests.Host;

/// <summary>The real executable, in a real window under the test display.</summary>
[Trait("Category", "Window")]
public sealed class GameHostTests : IDisposable
{
    /// <summary>
    /// Bounds each wait separately. GameProcess.Run kills the whole process tree once it is
    /// exceeded, while the signal test spends it anew on the window, the first frame and the exit.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    /// <summary>
    /// Used only for stores opened inside the test process; the game runs in a process of its own
    /// and does not see it.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTime(2026, 12, 5, 10, 0, 0));
    /// <summary>
    /// xUnit builds a new instance for every test and every data row, so each one starts without a
    /// save and cannot meet another's lock on it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-host-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Save => Path.Combine(folder, "save.db");

    [SkippableFact]
    public void The_showcase_draws_its_widgets_and_its_3d_scene()
    {
        GameProcess.RequireDisplay();
        var shot = Path.Combine(folder, "showcase.png");
        // A scene's name is matched in any case.
        var (exit, _, errors) = GameProcess.Run(GameProcess.Showcase, Limit, withoutDisplay: false, "--scene", "Showcase", "--frames", "30", "--size", "1280x720", "--screenshot", shot, "--save", Save);
        // Checked before the screenshot is read, so that a failed run reports its own error output
        // instead of a missing file.
        Assert.True(exit == 0, errors);

        var pixels = new ScreenshotPixels(shot);
        Assert.Equal((1280, 720), (pixels.Width, pixels.Height));
        // The button must be clearly red: black fails on its red channel, and white fails on its
        // green one.
        var button = pixels.At(126, 176);
        Assert.InRange(button.R, 170, 255);
        Assert.InRange(button.G, 30, 110);
        // The title's letters are dark on the light panel.
        Assert.True(pixels.CountUnlike(40, 30, 370, 36, pixels.At(30, 30)) > 200);
        // The blue cube stands in the middle of the screen.
        var cube = pixels.At(640, 400);
        // Blue must stand out, not merely be bright: (30, 40, 90) passes, while a grey of (90, 90,
        // 90) fails.
        Assert.True(cube.B > cube.R + 40 && cube.B > 60, $"the cube's pixel is {cube.R},{cube.G},{cube.B}");
    }

    [SkippableFact]
    public void The_game_starts_draws_and_saves_a_database()
    {
        GameProcess.RequireDisplay();
        var shot = Path.Combine(folder, "start.png");
        var (exit, _, errors) = GameProcess.Run(Limit, "--frames", "20", "--screenshot", shot, "--save", Save);
        Assert.True(exit == 0, errors);
        // A window filled with one flat colour would count as 1, so the threshold demands real
        // drawing.
        Assert.True(new ScreenshotPixels(shot).DistinctColours() > 20, "the first frames are blank");
        Assert.True(File.Exists(Save));
        AssertNoLibraryLines(errors);
    }

    [SkippableFact]
    public void The_drawing_librarys_warnings_reach_the_player_as_ours()
    {
        GameProcess.RequireDisplay();
        // The folder in the screenshot's path is never created, so writing the image fails; this
        // provokes a genuine warning from the drawing library.
        var (exit, _, errors) = GameProcess.Run(Limit, "--frames", "5", "--screenshot", Path.Combine(folder, "no folder", "shot.png"), "--save", Save);
        Assert.Equal(1, exit);
        // The text is checked in two pieces because the path of the temporary folder, different on
        // each run, lies between them.
        Assert.Contains("[warn] Drawing library: FILEIO: [", errors);
        Assert.Contains("no folder/shot.png] Failed to open file", errors);
        AssertNoLibraryLines(errors);
    }

    private static void AssertNoLibraryLines(string errors)
    {
        // Only the start of a line counts: "WARNING: FILEIO: ..." is a raw library line and fails,
        // while "[warn] Drawing library: FILEIO: ..." has passed through the game's own log and is
        // accepted.
        var raw = errors.Split('\n').Where(line => line.StartsWith("WARNING:", StringComparison.Ordinal) || line.StartsWith("INFO:", StringComparison.Ordinal) || line.StartsWith("ERROR:", StringComparison.Ordinal));
        Assert.Empty(raw);
    }

    [SkippableFact]
    public void A_window_asked_smaller_than_800x450_opens_at_800x450_and_says_so()
    {
        GameProcess.RequireDisplay();
        var shot = Path.Combine(folder, "small.png");
        var (exit, _, errors) = GameProcess.Run(Limit, "--size", "500x300", "--frames", "5", "--screenshot", shot, "--save", Save);
        Assert.True(exit == 0, errors);
        // Only the first line is compared, so later log lines do not matter. The exit code above
        // is still 0: a size that is too small is corrected, whereas a malformed one is refused
        // with 2.
        Assert.Equal("grillhouse: --size 500x300 is below the smallest window, 800x450; using 800x450", errors.Split('\n')[0]);
        var pixels = new ScreenshotPixels(shot);
        Assert.Equal((800, 450), (pixels.Width, pixels.Height));
    }

    [Fact]
    public void The_players_program_has_no_showcase_and_its_help_lists_the_scenes()
    {
        // Built from the game's own list, so a new scene needs no change here, but the help and
        // the refusal must keep this order and separator.
        var scenes = string.Join(", ", GameScenes.All.Select(scene => scene.Name));
        var (exit, output, _) = GameProcess.Run(Limit, "--help");
        Assert.Equal(0, exit);
        Assert.Contains($"Start in the named scene: {scenes}.", output);
        Assert.DoesNotContain("showcase", output, StringComparison.OrdinalIgnoreCase);

        // The same scene name is accepted by the showcase program in the first test; here it must
        // be refused as unknown.
        var (refused, _, errors) = GameProcess.Run(Limit, "--scene", "showcase", "--save", Save, "--frames", "1");
        Assert.Equal(2, refused);
        Assert.Equal($"grillhouse: --scene expects one of {scenes}, not \"showcase\" (see --help)", errors.Trim());
    }

    [Theory]
    [InlineData("--size", "12x")]
    [InlineData("--scene", "nowhere")]
    [InlineData("--lang", "fr")]
    [InlineData("--screenshot", "shot")]
    public void A_bad_command_line_gets_one_line_and_exit_code_2(string option, string value)
    {
        var (exit, _, errors) = GameProcess.Run(Limit, option, value, "--save", Save, "--frames", "1");
        Assert.Equal(2, exit);
        // Trim removes the final line break, which would otherwise yield a second, empty entry. A
        // stack trace would split into several lines and fail.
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
        using var screen = XScreen.Open();
        Skip.If(screen is null, "The X display cannot be opened: the showcase's first frame cannot be awaited.");
        // The block ends the game before the save is opened below, since a save in use by one
        // process is refused to another.
        using (var game = RunningGame.Showcase("--scene", "showcase", "--save", Save))
        {
            var window = game.AwaitWindow(Limit);
            Assert.True(window is not null, $"The game showed no window. {game.Output}");
            // The window opens before the scene is loaded; a signal then is a clean quit with nobody to tell yet.
            new GameView(screen, window, game).Await("the showcase's first frame", Limit, Look.Not(new(126, 176), Platform.Rendering.Rgba.Black));
            game.Signal(signal);
            Assert.True(game.WaitForExit(Limit) == 0, $"The game did not exit cleanly on SIG{signal}. {game.Output}");
            Assert.Contains($"SIG{signal} received", game.Output);
        }

        using var save = SqliteStateStore.Open(Save, new MemoryLog(), Clock);
        // Exactly 1 is expected: 0 would mean the game quit without being told, and 2 that it was
        // told twice.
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
        // In the "held" case the test itself keeps the save open until the method ends, so the
        // game finds it in use for its whole run. In the other case this is null, which using
        // accepts.
        using var first = save == "held" ? SqliteStateStore.Open(Save, new MemoryLog(), Clock) : null;
        var shot = Path.Combine(folder, "refusal.png");

        var (exit, _, errors) = GameProcess.Run(Limit, "--save", path, "--frames", "5", "--screenshot", shot);

        // An unusable save exits with 1, apart from the 2 of a bad command line.
        Assert.Equal(1, exit);
        Assert.StartsWith(message, errors.Trim());
        Assert.Single(errors.Trim().Split('\n'));
        var pixels = new ScreenshotPixels(shot);
        Assert.Equal(FailureBox.Width, pixels.Width);
        var background = FailureBox.Background.ToColor();
        AssertNear(background, pixels.At(4, 4));
        // A point 8 pixels inside the button's left edge and halfway up it. It is measured from
        // the bottom-right corner using the screenshot's height, because only the box's width is a
        // known constant.
        var button = new Vector2(FailureBox.Width - FailureBox.Margin - FailureBox.ButtonSize.X + 8, pixels.Height - FailureBox.Margin - FailureBox.ButtonSize.Y / 2);
        AssertNear(FailureBox.ButtonColour.ToColor(), pixels.At((int)button.X, (int)button.Y));
        // The message's letters, dark on the panel, fill its first lines.
        Assert.True(pixels.CountUnlike(FailureBox.Margin, FailureBox.Margin, FailureBox.Width - 2 * FailureBox.Margin, 50, background) > 300, "no message in the box");
    }

    /// <summary>
    /// Adds up the differences of the three colour channels and ignores alpha: being off by 4 in
    /// each makes 12 and passes, while 13 in a single channel fails.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) <= 12, $"expected {expected}, got {actual}");

    [Fact]
    public void Without_a_display_the_game_says_so_and_keeps_the_save()
    {
        // Removes the display variables from the child's environment only, so the test behaves the
        // same on a machine that has a display.
        var (exit, _, errors) = GameProcess.Run(Limit, withoutDisplay: true, "--save", Save, "--frames", "1");
        Assert.Equal(1, exit);
        Assert.Contains("no display", errors);
        // The folder was empty before, so the run itself created this file even though it ended in
        // failure.
        Assert.True(File.Exists(Save));
    }
}
