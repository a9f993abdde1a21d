/*
 * Turns the command line into a ParseOutcome: options to run with, a text to print, or a one-line
 * error. Parse declares each option together with the lambda that checks its value, lets
 * System.CommandLine split the arguments, and then works through the result in a fixed order:
 * help, version, stray tokens, value errors, options that clash, and last the building of
 * DesktopOptions. A lambda signals a bad value by returning null, which the Option helper turns
 * into an error on the parse result. That order is what makes an early check win over a later one,
 * and values must be read only after the value errors have been ruled out.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Grillhouse.Desktop.Pacing;
using Grillhouse.Game.Autoplay;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Device;

namespace Grillhouse.Desktop.Options;

/// <summary>Reads the desktop game's command line. --help anywhere wins, then --version; otherwise the first fault is reported.</summary>
public static class DesktopOptionsParser
{
    private const string Program = "grillhouse";

    /// <summary>A year of game hours: more is a typing slip, not a run anyone waits for.</summary>
    private const double LongestSimulation = 8760;

    /// <summary>Reads the arguments; <paramref name="scenes"/> are the names --scene may give, in any case.</summary>
    public static ParseOutcome Parse(string[] args, IReadOnlyList<string> scenes)
    {
        var save = Text("--save", "PATH", "Save database to use instead of the one in the user's data folder.");
        // SystemLanguage decides what is accepted in any spelling it allows; the stored value is
        // lower-cased, so an accepted "PT" reaches the options as "pt".
        var lang = Option<string?>(
            "--lang", "pt|en", "Text language, instead of the system's.",
            value => SystemLanguage.TryFromOverride(value, out _) ? value.ToLowerInvariant() : null,
            "pt or en");
        // Keeps the name of the culture that was found rather than the text as typed.
        var culture = Option<string?>(
            "--culture", "NAME", "Number and date forms, such as pt-BR or en-US, instead of the system's.",
            value => DeviceCulture.TryFromName(value, out var found) ? found.Name : null,
            "a known culture name such as pt-BR, en-US or de-DE");
        // A size below the smallest still parses here; it is raised, with a warning, once the
        // options are built.
        var size = Option<WindowSize?>(
            "--size", "WxH", $"Window size in pixels, up to {WindowSize.Largest}; a size below {WindowSize.Smallest} is raised to it.",
            text => WindowSize.TryParse(text, out var parsed) ? parsed : null,
            $"WIDTHxHEIGHT up to {WindowSize.Largest}, such as 1280x720");
        // NumberStyles.None admits digits alone, so "+5", "1,000" and " 5" are refused, as is a
        // number too big for an int. Zero parses and needs the n > 0 test to be turned away.
        var frames = Option<int?>(
            "--frames", "N", "Run this many frames, then quit.",
            text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null,
            "a whole number of at least 1");
        // Only the upper bound is tested: with no sign allowed n cannot be negative, and 0 must
        // pass because it means no limit.
        var fps = Option<int?>(
            "--fps", "N", $"Draw at most N frames a second, 0 for no limit (default: vsync where the display keeps it, else {FramePacing.DefaultCap}).",
            text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= FramePacing.HighestCap ? n : null,
            $"a whole number from 0 to {FramePacing.HighestCap}");
        var screenshot = Option<string?>(
            "--screenshot", "PATH", "Write a PNG of the last frame drawn to this file, whose name ends in .png.",
            value => value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? value : null,
            "a PATH ending in .png");
        var seed = Option<int?>(
            "--seed", "N", "Seed the random draws (customers, prizes, daily missions) with N instead of the clock, so that a run can be played again alike.",
            text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null,
            "a whole number from 0 to 2147483647");
        // Returns the name as the list spells it, whatever case was typed, so later lookups can
        // compare exactly. No match gives null, which becomes the error.
        var scene = Option<string?>(
            "--scene", "NAME", $"Start in the named scene: {string.Join(", ", scenes)}.",
            value => scenes.FirstOrDefault(name => name.Equals(value, StringComparison.OrdinalIgnoreCase)),
            $"one of {string.Join(", ", scenes)}");

        // The invariant culture makes the point the decimal mark on every system: "0.5" is read,
        // "0,5" and "1e3" are not. The range test also turns away "NaN", for which h > 0 is false,
        // and infinity.
        var simulate = Option<double?>(
            "--simulate", "HOURS", "Instead of playing, let the bot play this many game hours with no window, as fast as it goes, and write a CSV and a chart of the economy.",
            text => double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var h) && h > 0 && h <= LongestSimulation ? h : null,
            $"a number of game hours above 0 and up to {LongestSimulation}, such as 24 or 0.5");
        // Built without the Option helper because a list can fail on one name among several, and
        // Strategies words that error itself.
        var strategy = new Option<IReadOnlyList<string>?>("--strategy")
        {
            Description = $"With --simulate, how the bot plays: {Sentence(BotStrategy.Names)}, or several joined by commas (default {BotStrategy.DefaultName}).",
            HelpName = "NAME[,NAME...]",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = argument => Strategies(argument),
        };
        var runs = Option<int?>(
            "--runs", "N", "With --simulate, play N seeds (from --seed, else 1) of each strategy and write each run, the milestones and the bands chart.",
            text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null,
            "a whole number of at least 1");
        var jobs = Option<int?>(
            "--jobs", "J", "With --simulate, play J runs at a time (default: the machine's cores).",
            text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null,
            "a whole number of at least 1");
        // Left null when not given, so that the check below can tell an --out without --simulate;
        // the default folder is filled in after it.
        var folder = Text("--out", "DIR", $"With --simulate, the folder for what it writes (default ./{SimulationRequest.DefaultFolder}).");

        var exportSave = Text("--export-save", "FILE", "Instead of playing, write the whole save to FILE as text, then quit; a game playing on the save goes on.");
        var importSave = Text("--import-save", "FILE", "Instead of playing, check the exported save in FILE, say what it replaces and, once you agree, put it in the save's place (after a backup).");

        // The one option that may stand without a value: a bare --photos gives a request with a
        // null folder, while a null request means the option was not given at all.
        var photos = new Option<PhotosRequest?>("--photos")
        {
            Description = "Instead of playing, save a PNG of each sandwich (imgSand_0.png, imgSand_1.png, ...) into DIR, or without DIR into FotosSanduiches on your desktop, then quit.",
            HelpName = "DIR",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = argument =>
            {
                if (argument.Tokens.Count == 0)
                {
                    return new PhotosRequest(null);
                }
                var text = argument.Tokens[0].Value;
                // A leading dash is most likely a mistyped option taken as the folder, so it is
                // refused rather than used as a name.
                if (text.Length == 0 || text.StartsWith('-'))
                {
                    argument.AddError($"--photos expects a folder DIR, not \"{text}\"");
                }
                // Also reached after the error above; that request is never used, since Parse
                // returns on any error before it reads this option.
                return new PhotosRequest(text);
            },
        };

        // A plain Command, unlike RootCommand, brings no help or version option of its own, so
        // both are made here and added to the list below.
        var version = new Option<bool>("--version") { Description = "Print the game's version and quit." };
        var help = new HelpOption();
        ((HelpAction)help.Action!).MaxWidth = 100;
        var command = new Command(Program, "Grillhouse, an idle burger restaurant.")
        {
            save, lang, culture, size, frames, fps, seed, screenshot, scene, photos, simulate, strategy, runs, jobs, folder, exportSave, importSave, version, help,
        };

        // No @file expansion: an argument never makes the parser read a file.
        var result = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });

        // Tested before any error, so --help beside a faulty option still prints the help.
        if (result.Action is HelpAction)
        {
            // The help is captured as text instead of going to the console, leaving the caller to
            // print it and choose the exit code.
            var output = new StringWriter();
            result.Invoke(new InvocationConfiguration { Output = output });
            return ParseOutcome.Help(output.ToString());
        }

        // Goes out as a Help outcome because it needs the same handling: standard output and exit
        // code 0.
        if (result.GetValue(version))
        {
            return ParseOutcome.Help($"Grillhouse {GameVersion.Text}");
        }

        // "[name]" tokens are directives to the parser, which it would otherwise drop without a word.
        var stray = result.Tokens.FirstOrDefault(token => token.Type == TokenType.Directive)?.Value
            ?? result.UnmatchedTokens.FirstOrDefault();
        // Comes before the value errors, so an unknown option is named even when another option's
        // value is wrong too.
        if (stray is not null)
        {
            var kind = stray.StartsWith('-') ? "unknown option" : "unexpected argument";
            return Error($"{kind} \"{stray}\"");
        }

        // Reports one fault at a time. The option values read below depend on having passed this
        // point.
        if (result.Errors.Count > 0)
        {
            return Error(result.Errors[0].Message);
        }

        if (result.GetValue(photos) is not null && result.GetValue(scene) is not null)
        {
            return Error("--photos runs a scene of its own and cannot be given with --scene");
        }

        var hours = result.GetValue(simulate);
        // --seed is missing from this list on purpose of its use: it also seeds an ordinary game,
        // so it is valid without --simulate.
        if (hours is null && (result.GetValue(strategy) is not null || result.GetValue(folder) is not null
            || result.GetValue(runs) is not null || result.GetValue(jobs) is not null))
        {
            return Error("--strategy, --runs, --jobs and --out go with --simulate");
        }
        if (hours is not null && (result.GetValue(photos) is not null || result.GetValue(scene) is not null))
        {
            return Error("--simulate runs the game on its own and cannot be given with --photos or --scene");
        }
        var outFolder = result.GetValue(folder) ?? SimulationRequest.DefaultFolder;
        // True only for an existing file; a folder that exists or is yet to be made passes. The
        // default name is checked as well, so a file called "simulation" in the working folder is
        // caught before a long run starts.
        if (hours is not null && File.Exists(outFolder))
        {
            return Error($"--out \"{outFolder}\" is a file, not a folder");
        }
        SimulationRequest? simulation = null;
        var warning = "";
        if (hours is { } h)
        {
            simulation = new SimulationRequest(h, result.GetValue(strategy) ?? [BotStrategy.DefaultName], outFolder)
            {
                FirstSeed = result.GetValue(seed) ?? SimulationRequest.DefaultSeed,
                Runs = result.GetValue(runs),
            };
            // The last seed is first + runs - 1, added as a long because an int would wrap round.
            // Seed 2147483647 with 1 run passes; with 2 runs it gives 2147483648 and is refused.
            // Without --runs the sum is the first seed itself, so the message always has a run
            // count to show.
            if ((long)simulation.FirstSeed + (simulation.Runs ?? 1) - 1 > int.MaxValue)
            {
                return Error($"--seed {simulation.FirstSeed} with --runs {simulation.Runs} goes past the last seed, {int.MaxValue}");
            }
            // Runs times strategies: --runs 10 with two strategies is 20.
            var total = simulation.TotalRuns;
            var askedJobs = result.GetValue(jobs);
            if (askedJobs > total)
            {
                warning = $"{Program}: --jobs {askedJobs} is more than there are runs ({total}); using {total}";
            }
            // More jobs than runs would have nothing to do. With 20 runs, --jobs 32 becomes 20
            // with the warning above, while a default of 32 cores becomes 20 silently. A single
            // run gets 1 job.
            simulation = simulation with { Jobs = Math.Min(askedJobs ?? Environment.ProcessorCount, total) };
        }

        // Counts the two transfers so that one test covers both giving them together and mixing
        // either with another mode.
        var transfers = (result.GetValue(exportSave) is null ? 0 : 1) + (result.GetValue(importSave) is null ? 0 : 1);
        if (transfers > 0 && (transfers > 1 || hours is not null || result.GetValue(photos) is not null || result.GetValue(scene) is not null))
        {
            return Error("--export-save and --import-save run on their own and go with no other of them, --photos, --simulate or --scene");
        }

        var asked = result.GetValue(size);
        // Each side is raised by itself: 640x480 becomes 800x480. With no --size both values stay
        // null, compare equal below, and give no warning.
        var used = asked?.AtLeastSmallest();
        var options = new DesktopOptions
        {
            SavePath = result.GetValue(save),
            Lang = result.GetValue(lang),
            Culture = result.GetValue(culture),
            Size = used,
            Frames = result.GetValue(frames),
            Fps = result.GetValue(fps),
            ScreenshotPath = result.GetValue(screenshot),
            Seed = result.GetValue(seed),
            Scene = result.GetValue(scene),
            Photos = result.GetValue(photos),
            Simulation = simulation,
            ExportSavePath = result.GetValue(exportSave),
            ImportSavePath = result.GetValue(importSave),
        };
        if (used != asked)
        {
            warning = $"{Program}: --size {asked} is below the smallest window, {WindowSize.Smallest}; using {used}";
        }
        return ParseOutcome.Run(options, warning);
    }

    /// <summary>Strategy names joined by commas, each known in any case, kept once each in the order given.</summary>
    private static IReadOnlyList<string>? Strategies(ArgumentResult argument)
    {
        var known = Sentence(BotStrategy.Names);
        if (argument.Tokens.Count == 0)
        {
            argument.AddError($"--strategy needs a value: {known}, or several joined by commas");
            return null;
        }
        var text = argument.Tokens[0].Value;
        var names = new List<string>();
        foreach (var name in text.Split(','))
        {
            if (BotStrategy.Named(name) is not { } found)
            {
                argument.AddError($"--strategy has no strategy \"{name}\": choose {known}, or several joined by commas");
                return null;
            }
            // Compares the strategy's own name, not the typed one, so the same name in two cases
            // counts once. A repeat kept here would add to the total of runs and turn a single run
            // into a lab.
            if (!names.Contains(found.Name))
            {
                names.Add(found.Name);
            }
        }
        return names;
    }

    /// <summary>Names as a sentence lists them: "a", "a or b", "a, b or c".</summary>
    private static string Sentence(IReadOnlyList<string> names) =>
        names.Count == 1 ? names[0] : string.Join(", ", names.SkipLast(1)) + " or " + names[^1];

    /// <summary>
    /// The single way out for faults, giving each the program's name in front and the pointer to
    /// --help behind.
    /// </summary>
    private static ParseOutcome Error(string message) =>
        ParseOutcome.Error($"{Program}: {OneLine(message)} (see --help)");

    /// <summary>
    /// Takes any text as it is; what Option still refuses is a missing value, an empty one, or one
    /// that starts with a dash.
    /// </summary>
    private static Option<string?> Text(string name, string helpName, string description) =>
        Option<string?>(name, helpName, description, value => value, $"a {helpName}");

    /// <summary>
    /// An option with one value, which its own parser checks. The value is optional to the library only so that
    /// a missing value reaches our parser: otherwise "--save --lang pt" would save to a file named "--lang".
    /// </summary>
    private static Option<T?> Option<T>(
        string name, string helpName, string description, Func<string, T?> parse, string expected) =>
        new(name)
        {
            Description = description,
            HelpName = helpName,
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = argument =>
            {
                if (argument.Tokens.Count == 0)
                {
                    argument.AddError($"{name} needs a value: {expected}");
                    return default;
                }

                var text = argument.Tokens[0].Value;
                // An unknown "--foo" after an option can arrive here as its value, hence the dash
                // test. It also rules out negative numbers before parse runs, and a file whose
                // name starts with a dash has to be given as "./-name".
                var value = text.Length == 0 || text.StartsWith('-') ? default : parse(text);
                if (value is null)
                {
                    argument.AddError($"{name} expects {expected}, not \"{text}\"");
                }

                return value;
            },
        };

    /// <summary>
    /// Messages quote what the user typed, which may hold line breaks or tabs; each control
    /// character becomes a space so that the error stays on one line.
    /// </summary>
    private static string OneLine(string text) =>
        new(text.Select(c => char.IsControl(c) ? ' ' : c).ToArray());
}
