/*
 * Runs the built game as a process of its own with --photos and judges it by its exit code, its
 * output streams and the files it leaves behind. Each test has its own temporary folder, since
 * xunit builds a new instance per test: the folder is made with the instance and deleted in
 * Dispose. The two tests that need a window ask for a display first. One of them reads the
 * pictures back through ScreenshotPixels and compares them by a coarse print.
 */
using Grillhouse.Game.Content;
using Raylib_cs;

namespace Grillhouse.Desktop.Tests.Host;

/// <summary>--photos in the real executable: the photo studio in a real window under the test display.</summary>
[Trait("Category", "Window")]
public sealed class SandwichPhotosTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private static readonly Color Backdrop = new(255, 244, 222, 255);
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-photos-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Photos_writes_one_picture_of_the_window_per_catalogue_sandwich_each_showing_a_different_one()
    {
        GameProcess.RequireDisplay();
        // Neither level of this path exists yet, so the game has to make both.
        var photos = Path.Combine(folder, "new", "photos");

        var (exit, output, errors) = GameProcess.Run(Limit, "--photos", photos, "--size", "1024x600");

        Assert.True(exit == 0, errors);
        Assert.Contains(photos, output);
        var count = SandwichContent.BuiltIn.Count;
        // Both sides are sorted as text because a directory listing has no promised order; a
        // missing or an extra file fails the comparison.
        Assert.Equal(Enumerable.Range(0, count).Select(i => $"imgSand_{i}.png").Order(), Directory.GetFiles(photos).Select(Path.GetFileName).Order());
        var looks = new HashSet<string>();
        for (var i = 0; i < count; i++)
        {
            var picture = new ScreenshotPixels(Path.Combine(photos, $"imgSand_{i}.png"));
            Assert.Equal((1024, 600), (picture.Width, picture.Height));
            Assert.Equal(0, picture.CountUnlike(0, 0, 40, 40, Backdrop));
            // The box is centred in the 1024x600 window, x 412 to 611 and y 200 to 399, and over a
            // quarter of its 40,000 pixels must stand out from the backdrop.
            Assert.True(picture.CountUnlike(412, 200, 200, 200, Backdrop) > 10_000, $"photo {i} shows no sandwich in the middle");
            looks.Add(Look(picture));
        }
        Assert.Equal(count, looks.Count);
    }

    [SkippableFact]
    public void Without_a_folder_the_photos_go_to_FotosSanduiches_on_the_desktop_which_is_made()
    {
        GameProcess.RequireDisplay();
        var home = Path.Combine(folder, "home");
        var desktop = Directory.CreateDirectory(Path.Combine(home, "Desktop")).FullName;
        // The desktop is found from the home folder alone, never the machine's own.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = null, ["XDG_DESKTOP_DIR"] = null };

        var (exit, _, errors) = GameProcess.Run(GameProcess.Game, Limit, environment, "--photos");

        Assert.True(exit == 0, errors);
        Assert.Equal(SandwichContent.BuiltIn.Count, Directory.GetFiles(Path.Combine(desktop, "FotosSanduiches"), "imgSand_*.png").Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_line_on_standard_error_and_exit_code_1()
    {
        // A plain file standing where a parent folder should be makes creating the folder fail.
        var file = Path.Combine(folder, "a file");
        File.WriteAllText(file, "");
        var photos = Path.Combine(file, "photos");

        var (exit, output, errors) = GameProcess.Run(Limit, "--photos", photos);

        Assert.Equal(1, exit);
        Assert.Equal("", output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Grillhouse could not make the folder for the sandwich photos, {photos}: ", line);
    }

    /// <summary>A coarse print of the picture's middle: photos of different sandwiches differ in it.</summary>
    private static string Look(ScreenshotPixels picture)
    {
        // Samples 50 by 50 points around the centre, (512, 300), and cuts each channel to one
        // digit from 0 to 7, so slight changes of shade tend to vanish: 100 and 120 both give 3.
        var print = new System.Text.StringBuilder();
        for (var y = 100; y < 500; y += 8)
        {
            for (var x = 312; x < 712; x += 8)
            {
                var p = picture.At(x, y);
                print.Append(p.R / 32).Append(p.G / 32).Append(p.B / 32);
            }
        }
        return print.ToString();
    }
}
