/*
 * Checks how DesktopOptionsParser.Parse turns an argument array and the list of scene names into
 * an outcome of options, exit code and message. Four results are told apart: options with code 0
 * and an empty message, options with code 0 and a warning, no options with code 2 and an error,
 * and no options with code 0 for help or version text. Two tables feed the tests for accepted and
 * rejected command lines, and smaller tests cover raised sizes, capped jobs, an output path that
 * is a file, repeated options, help and version. The tests call the parser directly and start no
 * game.
 */
using Grillhouse.Desktop.Options;
using Grillhouse.Game.Autoplay;

namespace Grillhouse.Desktop.Tests.Options;

public class DesktopOptionsParserTests
{
    /// <summary>
    /// Casing and order both count: "--scene playarea" has to come back as "PlayArea", spelt as
    /// here, and the error and help texts are expected to list "Loading, PlayArea" in this order.
    /// </summary>
    private static readonly string[] Scenes = ["Loading", "PlayArea"];

    // Read from the bot, so that a strategy added there needs no change here.
    private static readonly string Strategies = string.Join(", ", BotStrategy.Names.SkipLast(1)) + " or " + BotStrategy.Names[^1];

    /// <summary>
    /// Each row pairs the arguments with the whole options expected, so a property left out of a
    /// row is expected to keep its default. "saver,Greedy,saver" shows names put in lower case,
    /// repeats dropped and first-seen order kept. That row gives no --jobs: 32 runs of 2 strategies
    /// make 64 games, so Jobs is the processor count but at most 64, which is 8 on a machine with
    /// 8. A seed of 2147483646 with 2 runs just fits, as the second run uses 2147483647. A bare
    /// --photos followed by --size means no folder was named, not a folder called "--size".
    /// </summary>
    public static TheoryData<string[], DesktopOptions> GoodCommandLines => new()
    {
        { [], new DesktopOptions() },
        {
            ["--save", "/tmp/a b/save.db", "--lang", "pt", "--culture", "pt-BR", "--size", "1280x720",
             "--frames", "120", "--screenshot", "shot.png", "--scene", "PlayArea"],
            new DesktopOptions
            {
                SavePath = "/tmp/a b/save.db", Lang = "pt", Culture = "pt-BR", Size = new WindowSize(1280, 720),
                Frames = 120, ScreenshotPath = "shot.png", Scene = "PlayArea",
            }
        },
        { ["--scene", "playarea"], new DesktopOptions { Scene = "PlayArea" } },
        { ["--scene=LOADING"], new DesktopOptions { Scene = "Loading" } },
        { ["--screenshot", "out/Shot.PNG"], new DesktopOptions { ScreenshotPath = "out/Shot.PNG" } },
        { ["--lang", "EN", "--culture", "de-de"], new DesktopOptions { Lang = "en", Culture = "de-DE" } },
        { ["--size=800x450"], new DesktopOptions { Size = new WindowSize(800, 450) } },
        { ["--size", "7680X4320"], new DesktopOptions { Size = new WindowSize(7680, 4320) } },
        { ["--frames", "1"], new DesktopOptions { Frames = 1 } },
        { ["--fps", "0"], new DesktopOptions { Fps = 0 } },
        { ["--fps", "1000"], new DesktopOptions { Fps = 1000 } },
        { ["--seed", "0"], new DesktopOptions { Seed = 0 } },
        { ["--seed", "2147483647"], new DesktopOptions { Seed = int.MaxValue } },
        { ["--photos"], new DesktopOptions { Photos = new PhotosRequest(null) } },
        { ["--photos", "--size", "1024x600"], new DesktopOptions { Photos = new PhotosRequest(null), Size = new WindowSize(1024, 600) } },
        { ["--photos", "out/my photos"], new DesktopOptions { Photos = new PhotosRequest("out/my photos") } },
        { ["--simulate", "24"], new DesktopOptions { Simulation = new SimulationRequest(24, "greedy", "simulation") } },
        { ["--simulate", "0.05", "--strategy", "SAVER", "--out", "runs/a"], new DesktopOptions { Simulation = new SimulationRequest(0.05, "saver", "runs/a") } },
        {
            ["--simulate", "24", "--runs", "32", "--strategy", "saver,Greedy,saver", "--seed", "100", "--out", "lab"],
            new DesktopOptions
            {
                Seed = 100,
                Simulation = new SimulationRequest(24, ["saver", "greedy"], "lab") { FirstSeed = 100, Runs = 32, Jobs = Math.Min(Environment.ProcessorCount, 64) },
            }
        },
        {
            ["--simulate", "1", "--strategy", "greedy,saver", "--jobs", "2"],
            new DesktopOptions { Simulation = new SimulationRequest(1, ["greedy", "saver"], "simulation") { Jobs = 2 } }
        },
        {
            ["--simulate", "1", "--runs", "2", "--seed", "2147483646", "--jobs", "1"],
            new DesktopOptions { Seed = 2147483646, Simulation = new SimulationRequest(1, "greedy", "simulation") { FirstSeed = 2147483646, Runs = 2, Jobs = 1 } }
        },
        { ["--simulate", "0.5", "--strategy", "casual", "--seed", "7"], new DesktopOptions { Seed = 7, Simulation = new SimulationRequest(0.5, "casual", "simulation") { FirstSeed = 7 } } },
        { ["--export-save", "my save.txt", "--save", "a.db"], new DesktopOptions { ExportSavePath = "my save.txt", SavePath = "a.db" } },
        { ["--import-save", "in.txt"], new DesktopOptions { ImportSavePath = "in.txt" } },
    };

    /// <summary>
    /// Accepted spellings include "--name value" and "--name=value", an upper-case X in a size, and
    /// values in another case than the one stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void A_good_command_line_gives_its_options(string[] args, DesktopOptions expected)
    {
        var outcome = DesktopOptionsParser.Parse(args, Scenes);

        // The expected options are a separate object built by the row, so this passes only while
        // the options compare by value, down to the simulation request and its list of strategies.
        Assert.Equal(expected, outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        // A warning also comes with options and exit code 0, so only the empty message shows that
        // nothing was adjusted.
        Assert.Equal("", outcome.Message);
    }

    /// <summary>
    /// Rows hold just the middle of the message; the test adds the program's name in front and the
    /// help hint behind. Several rows sit one step past a limit: 7681 wide against 7680, 1001 fps
    /// against 1000, seed 2147483648 against 2147483647. Seed 2147483647 with 2 runs fails because
    /// the second run would need 2147483648. In "--save --lang pt" the known option is not
    /// swallowed as a path, so --save lacks its value, while "-x" after --scene is taken as a value
    /// and refused. The trailing comma in "greedy," yields an empty strategy name.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--size", "1280"], "--size expects WIDTHxHEIGHT up to 7680x4320, such as 1280x720, not \"1280\"" },
        { ["--size", "0x720"], "--size expects WIDTHxHEIGHT up to 7680x4320, such as 1280x720, not \"0x720\"" },
        { ["--size", "7681x4320"], "--size expects WIDTHxHEIGHT up to 7680x4320, such as 1280x720, not \"7681x4320\"" },
        { ["--size", "1280x720x2"], "--size expects WIDTHxHEIGHT up to 7680x4320, such as 1280x720, not \"1280x720x2\"" },
        { ["--size", "+1280x720"], "--size expects WIDTHxHEIGHT up to 7680x4320, such as 1280x720, not \"+1280x720\"" },
        { ["--size"], "--size needs a value: WIDTHxHEIGHT up to 7680x4320, such as 1280x720" },
        { ["--frames", "0"], "--frames expects a whole number of at least 1, not \"0\"" },
        { ["--frames", "-5"], "--frames expects a whole number of at least 1, not \"-5\"" },
        { ["--frames", "2.5"], "--frames expects a whole number of at least 1, not \"2.5\"" },
        { ["--frames", "9999999999"], "--frames expects a whole number of at least 1, not \"9999999999\"" },
        { ["--fps", "1001"], "--fps expects a whole number from 0 to 1000, not \"1001\"" },
        { ["--fps", "-1"], "--fps expects a whole number from 0 to 1000, not \"-1\"" },
        { ["--seed", "-3"], "--seed expects a whole number from 0 to 2147483647, not \"-3\"" },
        { ["--seed", "2147483648"], "--seed expects a whole number from 0 to 2147483647, not \"2147483648\"" },
        { ["--lang", "es"], "--lang expects pt or en, not \"es\"" },
        { ["--culture", "xx-YY"], "--culture expects a known culture name such as pt-BR, en-US or de-DE, not \"xx-YY\"" },
        { ["--save", ""], "--save expects a PATH, not \"\"" },
        { ["--save", "--lang", "pt"], "--save needs a value: a PATH" },
        { ["--scene", "-x"], "--scene expects one of Loading, PlayArea, not \"-x\"" },
        { ["--scene", "showcase"], "--scene expects one of Loading, PlayArea, not \"showcase\"" },
        { ["--screenshot", "shot"], "--screenshot expects a PATH ending in .png, not \"shot\"" },
        { ["--screenshot", "shot.jpg"], "--screenshot expects a PATH ending in .png, not \"shot.jpg\"" },
        { ["--fullscreen"], "unknown option \"--fullscreen\"" },
        { ["--versio"], "unknown option \"--versio\"" },
        { ["--Save", "a.db"], "unknown option \"--Save\"" },
        { ["--frames", "3", "extra"], "unexpected argument \"extra\"" },
        { ["@options.txt"], "unexpected argument \"@options.txt\"" },
        { ["[diagram]"], "unexpected argument \"[diagram]\"" },
        { ["--lang", "p\nt"], "--lang expects pt or en, not \"p t\"" },
        { ["--photos", "-x"], "--photos expects a folder DIR, not \"-x\"" },
        { ["--photos", "out", "--scene", "PlayArea"], "--photos runs a scene of its own and cannot be given with --scene" },
        { ["--simulate", "0"], "--simulate expects a number of game hours above 0 and up to 8760, such as 24 or 0.5, not \"0\"" },
        { ["--simulate", "-2"], "--simulate expects a number of game hours above 0 and up to 8760, such as 24 or 0.5, not \"-2\"" },
        { ["--simulate", "1,5"], "--simulate expects a number of game hours above 0 and up to 8760, such as 24 or 0.5, not \"1,5\"" },
        { ["--simulate", "NaN"], "--simulate expects a number of game hours above 0 and up to 8760, such as 24 or 0.5, not \"NaN\"" },
        { ["--simulate", "9000"], "--simulate expects a number of game hours above 0 and up to 8760, such as 24 or 0.5, not \"9000\"" },
        { ["--simulate"], "--simulate needs a value: a number of game hours above 0 and up to 8760, such as 24 or 0.5" },
        { ["--simulate", "1", "--strategy", "lazy"], $"--strategy has no strategy \"lazy\": choose {Strategies}, or several joined by commas" },
        { ["--strategy", "saver"], "--strategy, --runs, --jobs and --out go with --simulate" },
        { ["--out", "runs"], "--strategy, --runs, --jobs and --out go with --simulate" },
        { ["--simulate", "1", "--scene", "PlayArea"], "--simulate runs the game on its own and cannot be given with --photos or --scene" },
        { ["--simulate", "1", "--runs", "0"], "--runs expects a whole number of at least 1, not \"0\"" },
        { ["--simulate", "1", "--runs", "-4"], "--runs expects a whole number of at least 1, not \"-4\"" },
        { ["--simulate", "1", "--runs", "many"], "--runs expects a whole number of at least 1, not \"many\"" },
        { ["--simulate", "1", "--runs", "3", "--jobs", "0"], "--jobs expects a whole number of at least 1, not \"0\"" },
        { ["--simulate", "1", "--runs", "3", "--jobs", "1.5"], "--jobs expects a whole number of at least 1, not \"1.5\"" },
        { ["--simulate", "1", "--strategy", "greedy,lazy"], $"--strategy has no strategy \"lazy\": choose {Strategies}, or several joined by commas" },
        { ["--simulate", "1", "--strategy", "greedy,"], $"--strategy has no strategy \"\": choose {Strategies}, or several joined by commas" },
        { ["--simulate", "1", "--strategy"], $"--strategy needs a value: {Strategies}, or several joined by commas" },
        { ["--runs", "3"], "--strategy, --runs, --jobs and --out go with --simulate" },
        { ["--jobs", "3"], "--strategy, --runs, --jobs and --out go with --simulate" },
        { ["--simulate", "1", "--runs", "2", "--seed", "2147483647"], "--seed 2147483647 with --runs 2 goes past the last seed, 2147483647" },
        { ["--export-save"], "--export-save needs a value: a FILE" },
        { ["--export-save", "a.txt", "--import-save", "b.txt"], "--export-save and --import-save run on their own and go with no other of them, --photos, --simulate or --scene" },
        { ["--import-save", "b.txt", "--scene", "PlayArea"], "--export-save and --import-save run on their own and go with no other of them, --photos, --simulate or --scene" },
    };

    /// <summary>
    /// The comparison is on the full text, so rewording an error in the parser means changing its
    /// rows here too.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_gives_one_error_line_and_exit_code_2(string[] args, string error)
    {
        var outcome = DesktopOptionsParser.Parse(args, Scenes);

        // With no options the caller has nothing to start a game from, even when other arguments
        // on the line were valid.
        Assert.Null(outcome.Options);
        // Code 2 keeps a mistyped command line apart from the 1 that the program exits with when
        // it has no display to open.
        Assert.Equal(2, outcome.ExitCode);
        // User text is quoted inside the line, so a line break in it must not split the message:
        // the row with "p\nt" expects it shown as "p t".
        Assert.Equal($"grillhouse: {error} (see --help)", outcome.Message);
    }

    /// <summary>
    /// Width and height are raised separately, to 800 and 450. So 500x700 becomes 800x700 with its
    /// height kept, 1920x300 becomes 1920x450 with its width kept, and 320x180 has both raised.
    /// This differs from 0x720, which is refused as an error.
    /// </summary>
    [Theory]
    [InlineData("500x700", 800, 700)]
    [InlineData("320x180", 800, 450)]
    [InlineData("1920x300", 1920, 450)]
    public void A_size_below_the_smallest_window_is_raised_with_one_warning_line(string asked, int width, int height)
    {
        var outcome = DesktopOptionsParser.Parse(["--size", asked], Scenes);

        // If parsing failed, the null-conditional gives null and the assertion reports a mismatch
        // instead of a null reference exception.
        Assert.Equal(new WindowSize(width, height), outcome.Options?.Size);
        Assert.Equal(0, outcome.ExitCode);
        // A warning names both the size asked for and the size used, and lacks the "(see --help)"
        // ending that errors carry.
        Assert.Equal($"grillhouse: --size {asked} is below the smallest window, 800x450; using {width}x{height}", outcome.Message);
    }

    /// <summary>
    /// The cap is runs times strategies, not runs alone: 3 runs of "greedy,saver" make 6 games, so
    /// 8 jobs become 6. Without --runs or --strategy there is one game, so 4 jobs become 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--runs", "3", "--jobs", "8" }, 3, "--jobs 8 is more than there are runs (3); using 3")]
    [InlineData(new[] { "--runs", "3", "--strategy", "greedy,saver", "--jobs", "8" }, 6, "--jobs 8 is more than there are runs (6); using 6")]
    [InlineData(new[] { "--jobs", "4" }, 1, "--jobs 4 is more than there are runs (1); using 1")]
    public void More_jobs_than_runs_play_as_many_jobs_as_runs_with_one_warning_line(string[] lab, int jobs, string warning)
    {
        // The row's arguments follow "--simulate 1" because --runs, --jobs and --strategy are
        // refused without it.
        var outcome = DesktopOptionsParser.Parse(["--simulate", "1", .. lab], Scenes);

        Assert.Equal(jobs, outcome.Options?.Simulation?.Jobs);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal($"grillhouse: {warning}", outcome.Message);
    }

    /// <summary>
    /// The parser looks at the disk for --out, so the clash is reported before any simulation
    /// starts.
    /// </summary>
    [Fact]
    public void An_output_folder_that_is_a_file_is_an_error_and_leaves_the_file_as_it_was()
    {
        // GetTempFileName also creates the file, so the path given to --out exists and is a file.
        var file = Path.GetTempFileName();
        try
        {
            // Known content lets the last assertion notice if the parser emptied, replaced or
            // deleted the file.
            File.WriteAllText(file, "notes");

            var outcome = DesktopOptionsParser.Parse(["--simulate", "1", "--runs", "2", "--out", file], Scenes);

            Assert.Equal(2, outcome.ExitCode);
            Assert.Equal($"grillhouse: --out \"{file}\" is a file, not a folder (see --help)", outcome.Message);
            Assert.Equal("notes", File.ReadAllText(file));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary file is left behind.
            File.Delete(file);
        }
    }

    /// <summary>
    /// A repeat is refused rather than letting the first or last value win, so neither a.db nor
    /// b.db is chosen silently.
    /// </summary>
    [Fact]
    public void An_option_given_twice_is_an_error()
    {
        var outcome = DesktopOptionsParser.Parse(["--save", "a.db", "--save", "b.db"], Scenes);

        Assert.Equal(2, outcome.ExitCode);
        // Only the option's name and the single line are required here; unlike the table of
        // errors, the exact wording is left open.
        Assert.Contains("--save", outcome.Message);
        Assert.DoesNotContain('\n', outcome.Message);
    }

    /// <summary>
    /// Help wins over the rest of the line: "--help --fullscreen" exits 0 although --fullscreen
    /// alone is an unknown option with code 2, and "--frames 3 --help" returns no options although
    /// the frame count is valid.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "--help")]
    [InlineData("--help", "--fullscreen")]
    public void Help_lists_every_option_and_exits_0(params string[] args)
    {
        var outcome = DesktopOptionsParser.Parse(args, Scenes);

        // Null options with exit code 0 mean that a caller must look at the options, not just the
        // code, before starting a game.
        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains("grillhouse [options]", outcome.Message);
        // Each entry pairs an option with its value placeholder, so renaming a placeholder in the
        // help breaks this test. A new option is checked only once it is added to this list.
        foreach (var option in (string[])["--save <PATH>", "--lang <pt|en>", "--culture <NAME>", "--size <WxH>",
                     "--frames <N>", "--fps <N>", "--seed <N>", "--screenshot <PATH>", "--scene <NAME>", "--photos <DIR>",
                     "--simulate <HOURS>", "--strategy <NAME[,NAME...]>", "--runs <N>", "--jobs <J>", "--out <DIR>", "--export-save <FILE>", "--import-save <FILE>", "--help"])
        {
            Assert.Contains(option, outcome.Message);
        }
        // The scene names come from the array passed to Parse, so the help has to be built from
        // that argument.
        Assert.Contains("Loading, PlayArea", outcome.Message);
    }

    /// <summary>
    /// Version takes precedence in the same way as help, over valid options and over an unknown
    /// one.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--frames", "3", "--version")]
    [InlineData("--version", "--fullscreen")]
    public void Version_prints_the_releases_version_and_exits_0(params string[] args)
    {
        var outcome = DesktopOptionsParser.Parse(args, Scenes);

        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        // The flag is set for the version text too, so it marks requested information in general
        // and not the help page alone.
        Assert.True(outcome.IsHelp);
        // The one version the build sets, not the library's default.
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(Release.ReleaseArchives.Repository, "Directory.Build.props"));
        // Single throws unless the props file holds exactly one Version element. The equality is
        // exact, so a suffix added to the printed version would fail.
        Assert.Equal($"Grillhouse {props.Descendants("Version").Single().Value}", outcome.Message);
    }
}
