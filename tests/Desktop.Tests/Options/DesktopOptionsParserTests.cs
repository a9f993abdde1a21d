using Grillhouse.Desktop.Options;

namespace Grillhouse.Desktop.Tests.Options;

public class DesktopOptionsParserTests
{
    public static TheoryData<string[], DesktopOptions> GoodCommandLines => new()
    {
        { [], new DesktopOptions() },
        {
            ["--save", "/tmp/a b/save.db", "--lang", "pt", "--culture", "pt-BR", "--size", "1280x720",
             "--frames", "120", "--screenshot", "shot.png", "--scene", "showcase"],
            new DesktopOptions
            {
                SavePath = "/tmp/a b/save.db", Lang = "pt", Culture = "pt-BR", Size = new WindowSize(1280, 720),
                Frames = 120, ScreenshotPath = "shot.png", Scene = "showcase",
            }
        },
        { ["--lang", "EN", "--culture", "de-de"], new DesktopOptions { Lang = "en", Culture = "de-DE" } },
        { ["--size=320x180"], new DesktopOptions { Size = new WindowSize(320, 180) } },
        { ["--size", "7680X4320"], new DesktopOptions { Size = new WindowSize(7680, 4320) } },
        { ["--frames", "1"], new DesktopOptions { Frames = 1 } },
        { ["--fps", "0"], new DesktopOptions { Fps = 0 } },
        { ["--fps", "1000"], new DesktopOptions { Fps = 1000 } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void A_good_command_line_gives_its_options(string[] args, DesktopOptions expected)
    {
        var outcome = DesktopOptionsParser.Parse(args);

        Assert.Equal(expected, outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal("", outcome.Message);
    }

    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--size", "1280"], "--size expects WIDTHxHEIGHT from 320x180 to 7680x4320, such as 1280x720, not \"1280\"" },
        { ["--size", "319x180"], "--size expects WIDTHxHEIGHT from 320x180 to 7680x4320, such as 1280x720, not \"319x180\"" },
        { ["--size", "320x179"], "--size expects WIDTHxHEIGHT from 320x180 to 7680x4320, such as 1280x720, not \"320x179\"" },
        { ["--size", "7681x4320"], "--size expects WIDTHxHEIGHT from 320x180 to 7680x4320, such as 1280x720, not \"7681x4320\"" },
        { ["--size", "1280x720x2"], "--size expects WIDTHxHEIGHT from 320x180 to 7680x4320, such as 1280x720, not \"1280x720x2\"" },
        { ["--size", "+1280x720"], "--size expects WIDTHxHEIGHT from 320x180 to 7680x4320, such as 1280x720, not \"+1280x720\"" },
        { ["--size"], "--size needs a value: WIDTHxHEIGHT from 320x180 to 7680x4320, such as 1280x720" },
        { ["--frames", "0"], "--frames expects a whole number of at least 1, not \"0\"" },
        { ["--frames", "-5"], "--frames expects a whole number of at least 1, not \"-5\"" },
        { ["--frames", "2.5"], "--frames expects a whole number of at least 1, not \"2.5\"" },
        { ["--frames", "9999999999"], "--frames expects a whole number of at least 1, not \"9999999999\"" },
        { ["--fps", "1001"], "--fps expects a whole number from 0 to 1000, not \"1001\"" },
        { ["--fps", "-1"], "--fps expects a whole number from 0 to 1000, not \"-1\"" },
        { ["--lang", "es"], "--lang expects pt or en, not \"es\"" },
        { ["--culture", "xx-YY"], "--culture expects a known culture name such as pt-BR, en-US or de-DE, not \"xx-YY\"" },
        { ["--save", ""], "--save expects a PATH, not \"\"" },
        { ["--save", "--lang", "pt"], "--save needs a value: a PATH" },
        { ["--scene", "-x"], "--scene expects a NAME, not \"-x\"" },
        { ["--fullscreen"], "unknown option \"--fullscreen\"" },
        { ["--version"], "unknown option \"--version\"" },
        { ["--Save", "a.db"], "unknown option \"--Save\"" },
        { ["--frames", "3", "extra"], "unexpected argument \"extra\"" },
        { ["@options.txt"], "unexpected argument \"@options.txt\"" },
        { ["[diagram]"], "unexpected argument \"[diagram]\"" },
        { ["--lang", "p\nt"], "--lang expects pt or en, not \"p t\"" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_gives_one_error_line_and_exit_code_2(string[] args, string error)
    {
        var outcome = DesktopOptionsParser.Parse(args);

        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Equal($"grillhouse: {error} (see --help)", outcome.Message);
    }

    [Fact]
    public void An_option_given_twice_is_an_error()
    {
        var outcome = DesktopOptionsParser.Parse(["--save", "a.db", "--save", "b.db"]);

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("--save", outcome.Message);
        Assert.DoesNotContain('\n', outcome.Message);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "--help")]
    [InlineData("--help", "--fullscreen")]
    public void Help_lists_every_option_and_exits_0(params string[] args)
    {
        var outcome = DesktopOptionsParser.Parse(args);

        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains("grillhouse [options]", outcome.Message);
        foreach (var option in (string[])["--save <PATH>", "--lang <pt|en>", "--culture <NAME>", "--size <WxH>",
                     "--frames <N>", "--fps <N>", "--screenshot <PATH>", "--scene <NAME>", "--help"])
        {
            Assert.Contains(option, outcome.Message);
        }
    }
}
