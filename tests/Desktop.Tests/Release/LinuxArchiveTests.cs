/*
 * Proves the Linux release from outside, by unpacking its archive and running what comes out as
 * child processes. A test gets the archive from ReleaseArchives.Require, which skips it when no
 * folder of archives is given, extracts it, and then judges file lists, exit codes and output.
 * xUnit makes a new instance for each test, so the tests share no files: each has its own
 * temporary folder, deleted by Dispose. The child processes see only the environment built here,
 * so HOME decides where the game and the installer write.
 */
using Grillhouse.Desktop.Tests.EndToEnd;
using Grillhouse.Desktop.Tests.Host;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Desktop.Tests.Release;

/// <summary>
/// The Linux archive as a player meets it: unpacked into an empty folder and started with nothing of this
/// machine's developer setup (no dotnet on the PATH, no DOTNET_ variables, a new home), and installed for one
/// user with its install.sh.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class LinuxArchiveTests : IDisposable
{
    /// <summary>
    /// Goes into the name of the archive's top folder, and its "linux" start makes
    /// ReleaseArchives.Require look for a .tar.gz instead of a .zip.
    /// </summary>
    private const string Target = "linux-x64";
    /// <summary>
    /// Allowed to each process on its own, not to a whole test. The longest run here asks for 300
    /// frames, about five seconds of play.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Kept as text because they only build file names: "16" gives icons/grillhouse-16.png in the
    /// archive and 16x16/apps/grillhouse.png once installed.
    /// </summary>
    private static readonly string[] IconSizes = ["16", "24", "32", "48", "64", "128", "256", "512"];

    /// <summary>
    /// Made with the instance, so even a test that is then skipped creates a folder and has it
    /// deleted.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-release-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Only a path: nothing is there until a test extracts into "unpacked". The last part is the
    /// top folder that the archive itself holds.
    /// </summary>
    private string Unpacked => Path.Combine(folder, "unpacked", $"Grillhouse-{GameVersion.Text}-{Target}");

    [SkippableFact]
    public void The_archive_holds_the_program_its_desktop_files_and_the_installer()
    {
        ReleaseArchives.ExtractTarGz(ReleaseArchives.Require(Target), Path.Combine(folder, "unpacked"));

        string[] expected = ["README.txt", "grillhouse", "grillhouse.desktop", "install.sh", "org.grillhouse.Grillhouse.metainfo.xml", .. IconSizes.Select(size => $"icons/grillhouse-{size}.png")];
        // Both lists are in ordinal order, where grillhouse-128.png comes before
        // grillhouse-16.png, so they compare item by item. An extra file fails the test just as a
        // missing one does.
        Assert.Equal(expected.Order(StringComparer.Ordinal), ReleaseArchives.FilesUnder(Unpacked));
        foreach (var program in (string[])["grillhouse", "install.sh"])
        {
            // The mode comes from the tar entry, which the extraction applies to the file. A lost
            // bit would leave the player with a program that does not start.
            Assert.True(File.GetUnixFileMode(Path.Combine(Unpacked, program)).HasFlag(UnixFileMode.UserExecute), $"{program} is not executable.");
        }
        var metainfo = File.ReadAllText(Path.Combine(Unpacked, "org.grillhouse.Grillhouse.metainfo.xml"));
        // The tag is left open so that other attributes may follow the version.
        Assert.Contains($"<release version=\"{GameVersion.Text}\"", metainfo);
        Assert.Equal(0, Tool("desktop-file-validate", Path.Combine(Unpacked, "grillhouse.desktop")).ExitCode);
        // Without --no-net the verdict could change with the network.
        var appstream = Tool("appstreamcli", "validate", "--no-net", Path.Combine(Unpacked, "org.grillhouse.Grillhouse.metainfo.xml"));
        Assert.True(appstream.ExitCode == 0, appstream.Output + appstream.Errors);
    }

    [SkippableFact]
    public void The_unpacked_program_plays_with_a_clean_environment_shows_its_icon_and_saves_under_the_new_home()
    {
        GameProcess.RequireDisplay();
        ReleaseArchives.ExtractTarGz(ReleaseArchives.Require(Target), Path.Combine(folder, "unpacked"));
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        var shot = Path.Combine(folder, "frame.png");
        var environment = CleanEnvironment(home);

        var version = ReleaseArchives.Run(Path.Combine(Unpacked, "grillhouse"), environment, Limit, "--version");
        // Filled by the callback below while the game runs. Run returns only after the process has
        // ended, so the value is settled by the time it is checked, and it stays empty if no icons
        // were seen.
        var iconSizes = "";
        var (exitCode, output, errors) = ReleaseArchives.Run(Path.Combine(Unpacked, "grillhouse"), environment, Limit,
            ["--size", $"{NewGame.Width}x{NewGame.Height}", "--frames", "300", "--screenshot", shot], game => iconSizes = WindowIconSizes(game));

        Assert.Equal((0, $"Grillhouse {GameVersion.Text}"), (version.ExitCode, version.Output.Trim()));
        // Checked before the save and the screenshot, so that a crash is reported with the game's
        // own output and not as a missing file.
        Assert.True(exitCode == 0, $"The packaged game exited with {exitCode}: {output}{errors}");
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "grillhouse", "save.db")), $"No save under the new home's data folder: {string.Join(", ", ReleaseArchives.FilesUnder(home))}");
        // Five seconds in, a new game shows the restaurant under the first day's login reward, which waits for its
        // Claim, and the shaded world about it.
        var layout = PlayingSceneLayout.For(NewGame.Width, NewGame.Height);
        var frame = new ScreenshotPixels(shot);
        foreach (var look in new[] { new Look(PlayingSceneLayout.Inside(layout.RewardPanel), Palette.PanelLight), new Look(PlayingSceneLayout.Inside(layout.ClaimReward), Palette.Lettuce) })
        {
            var seen = frame.At((int)look.Point.X, (int)look.Point.Y);
            Assert.True(look.HoldsFor(Rgba.FromBytes(seen.R, seen.G, seen.B)), $"The frame shows rgb({seen.R}, {seen.G}, {seen.B}) where it should show {look}.");
        }
        // Two matching points could also come from flat fills; the count of colours shows that a
        // detailed picture lies behind them.
        Assert.True(frame.DistinctColours() > 1000, "The frame is nearly flat: the restaurant was not drawn.");
        // The window offers five sizes, fewer than the eight files in the archive, and they must
        // come in this order.
        Assert.Equal("16 32 48 64 128", iconSizes);
    }

    [SkippableFact]
    public void Install_puts_only_its_own_files_in_the_users_folders_again_and_again_and_uninstall_keeps_the_save()
    {
        ReleaseArchives.ExtractTarGz(ReleaseArchives.Require(Target), Path.Combine(folder, "unpacked"));
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        var save = Path.Combine(home, ".local", "share", "grillhouse", "save.db");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        // Never opened as a database here: any text will do, since the test only asks that it
        // comes through installing and uninstalling unchanged.
        File.WriteAllText(save, "the player's save");
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = "/usr/local/bin:/usr/bin:/bin" };
        var installer = Path.Combine(Unpacked, "install.sh");

        var first = ReleaseArchives.Run(installer, environment, Limit);
        // Listed between the two runs, so that the second installation can be compared with what
        // the first one left.
        var installed = ReleaseArchives.FilesUnder(home);
        var again = ReleaseArchives.Run(installer, environment, Limit);

        Assert.True((first.ExitCode, again.ExitCode) == (0, 0), first.Errors + again.Errors);
        string[] expected =
        [
            ".local/bin/grillhouse", ".local/share/applications/grillhouse.desktop", ".local/share/grillhouse/save.db",
            .. IconSizes.Select(size => $".local/share/icons/hicolor/{size}x{size}/apps/grillhouse.png"),
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), installed);
        // A second installation must neither add files nor remove any.
        Assert.Equal(installed, ReleaseArchives.FilesUnder(home));
        Assert.Equal(File.ReadAllBytes(Path.Combine(Unpacked, "grillhouse")), File.ReadAllBytes(Path.Combine(home, ".local/bin/grillhouse")));
        var entry = Path.Combine(home, ".local/share/applications/grillhouse.desktop");
        // Contains looks for a whole line among the lines read, so the path must be exactly this
        // home's, with the quotes.
        Assert.Contains($"Exec=\"{home}/.local/bin/grillhouse\"", File.ReadAllLines(entry));
        Assert.Contains($"TryExec={home}/.local/bin/grillhouse", File.ReadAllLines(entry));
        var validation = Tool("desktop-file-validate", entry);
        // The validator can print warnings and still exit with 0, so its output must be empty too.
        Assert.True(validation.ExitCode == 0 && validation.Output.Length == 0, validation.Output + validation.Errors);

        var removed = ReleaseArchives.Run(installer, environment, Limit, "--uninstall");

        Assert.Equal(0, removed.ExitCode);
        // FilesUnder lists files only: empty folders left by the uninstall do not count.
        Assert.Equal([".local/share/grillhouse/save.db"], ReleaseArchives.FilesUnder(home));
        Assert.Equal("the player's save", File.ReadAllText(save));
    }

    [SkippableFact]
    public void Install_refuses_when_the_program_is_not_beside_it()
    {
        ReleaseArchives.ExtractTarGz(ReleaseArchives.Require(Target), Path.Combine(folder, "unpacked"));
        var alone = Directory.CreateDirectory(Path.Combine(folder, "alone")).FullName;
        File.Copy(Path.Combine(Unpacked, "install.sh"), Path.Combine(alone, "install.sh"));
        // The script is started directly, so its owner needs the execute bit; setting the mode
        // outright leaves nothing to what the copy kept.
        File.SetUnixFileMode(Path.Combine(alone, "install.sh"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;

        var (exitCode, _, errors) = ReleaseArchives.Run(Path.Combine(alone, "install.sh"), new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = "/usr/bin:/bin" }, Limit);

        Assert.Equal(1, exitCode);
        Assert.Contains("not beside this script", errors);
        // The refusal has to come before the first file is written, not halfway through an
        // installation.
        Assert.Empty(ReleaseArchives.FilesUnder(home));
    }

    /// <summary>
    /// What a player's desktop session gives a program and no more: a home, the display, and a PATH with the font
    /// lookup the game asks for but without dotnet.
    /// </summary>
    private Dictionary<string, string> CleanEnvironment(string home)
    {
        // A folder holding only links to the chosen tools serves as the whole PATH. Naming
        // /usr/bin itself would bring back a dotnet installed there.
        var tools = Directory.CreateDirectory(Path.Combine(folder, "path")).FullName;
        foreach (var tool in (string[])["fc-match", "sh"])
        {
            // The first folder that has the tool wins. One found in neither is left out, and the
            // game then runs without it.
            var found = ((string[])["/usr/bin", "/bin"]).Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);
            if (found is not null)
            {
                File.CreateSymbolicLink(Path.Combine(tools, tool), found);
            }
        }
        return OnTheDisplay(new() { ["HOME"] = home, ["PATH"] = tools });
    }

    /// <summary>The sizes of the icons the game's window offers the window manager, as xprop lists them, once it has given them.</summary>
    private static string WindowIconSizes(System.Diagnostics.Process game)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var sizes = "";
        // Ends when icons are found, when the time is up or when the game exits; in the last two
        // cases the result is empty and the caller's comparison fails.
        while (sizes.Length == 0 && clock.Elapsed < NewGame.WindowLimit && !game.HasExited)
        {
            Thread.Sleep(NewGame.Poll);
            if (Xdotool.FindWindow(game.Id, "Grillhouse") is { } window)
            {
                // The window can be found before it has been given its icons. The pattern then
                // matches nothing, sizes stays empty and the loop tries again.
                var icons = Tool("xprop", "-id", window, "_NET_WM_ICON").Output;
                // The \1 accepts square icons only: "Icon (32 x 32)" gives 32, while "Icon (32 x
                // 16)" is passed over.
                sizes = string.Join(' ', System.Text.RegularExpressions.Regex.Matches(icons, @"Icon \((\d+) x \1\)").Select(match => match.Groups[1].Value));
            }
        }
        return sizes;
    }

    /// <summary>Runs one of the system's tools, on the display where there is one.</summary>
    private static (int ExitCode, string Output, string Errors) Tool(string name, params string[] args) =>
        ReleaseArchives.Run(name, OnTheDisplay(new() { ["PATH"] = "/usr/local/bin:/usr/bin:/bin" }), Limit, args);

    /// <summary>The environment with this test run's display added, where it has one.</summary>
    private static Dictionary<string, string> OnTheDisplay(Dictionary<string, string> environment)
    {
        foreach (var variable in (string[])["DISPLAY", "XAUTHORITY"])
        {
            // A variable that is unset or empty is not added, so without a display the environment
            // stays as it was.
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value)
            {
                environment[variable] = value;
            }
        }
        // The same dictionary that came in, changed in place.
        return environment;
    }
}
