namespace Grillhouse.Desktop.Tests.Host;

/// <summary>The real executable, in a real window under the test display.</summary>
[Trait("Category", "Window")]
public sealed class GameHostTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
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

    [Fact]
    public void Without_a_display_the_game_says_so_and_keeps_the_save()
    {
        var (exit, _, errors) = GameProcess.Run(Limit, withoutDisplay: true, "--save", Save, "--frames", "1");
        Assert.Equal(1, exit);
        Assert.Contains("no display", errors);
        Assert.True(File.Exists(Save));
    }
}
