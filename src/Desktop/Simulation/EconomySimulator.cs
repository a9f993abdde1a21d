using System.Diagnostics;
using System.Globalization;
using Grillhouse.Desktop.Options;
using Grillhouse.Game.Autoplay;

namespace Grillhouse.Desktop.Simulation;

/// <summary>
/// Lets the bot play the real game with no window, in fixed frames, as fast as the machine goes, and records its
/// economy each game minute: a CSV written as it goes, and a chart redrawn every game hour and at the end, so that
/// a run stopped part way still leaves both. The hourly chart is drawn beside the game, one at a time, from a copy
/// of the rows so far, so the game never waits for it.
/// </summary>
public static class EconomySimulator
{
    public const int Seed = 1;
    public const int CouldNotWrite = 1;
    private const int MinutesPerChart = 60;

    public static int Run(SimulationRequest request, TextWriter output, TextWriter errors)
    {
        var strategy = BotStrategy.Named(request.Strategy)!;
        try
        {
            Directory.CreateDirectory(request.Folder);
            using var csv = new EconomyCsv(request.Folder);
            Play(request, strategy, csv, output);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"grillhouse: cannot write the simulation to \"{request.Folder}\": {error.Message}");
            return CouldNotWrite;
        }
    }

    private static void Play(SimulationRequest request, BotStrategy strategy, EconomyCsv csv, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        var title = $"Grillhouse economy: {request.Hours.ToString("0.##", c)} game hours, {strategy.Name} bot";
        var minutes = (int)Math.Ceiling(request.Hours * 60);
        var rows = new List<EconomyReading>(minutes + 1);
        var clock = Stopwatch.StartNew();
        using var game = new BotGame(strategy, request.Seed ?? Seed);
        var chart = Task.CompletedTask;
        var charted = 0;
        Record(EconomyReading.Take(game.Bot.View, 0), rows, csv);
        for (var minute = 1; minute <= minutes; minute++)
        {
            game.Bot.Play(minute * 60 - game.World.Time.time);
            Record(EconomyReading.Take(game.Bot.View, minute), rows, csv);
            if (minute % MinutesPerChart == 0)
            {
                chart.GetAwaiter().GetResult();
                var sofar = rows.ToArray();
                charted = sofar.Length;
                chart = Task.Run(() => EconomyChart.Save(sofar, request.Folder, title));
                output.WriteLine($"{minute / 60} game hours: money {rows[^1].Money.ToString("N0", c)}, income {rows[^1].IncomePerSecond.ToString("N2", c)}/s, "
                    + $"level {rows[^1].Level}, {Speed(game.World.Time.time, clock.Elapsed).ToString("F3", c)} game hours a second");
            }
        }
        chart.GetAwaiter().GetResult();
        // A run of whole hours was charted in full at its last hour.
        if (charted != rows.Count)
        {
            EconomyChart.Save(rows, request.Folder, title);
        }
        var speed = Speed(game.World.Time.time, clock.Elapsed);
        output.WriteLine($"Simulated {(game.World.Time.time / 3600).ToString("F2", c)} game hours in {clock.Elapsed.TotalSeconds.ToString("F1", c)} s: "
            + $"{speed.ToString("F3", c)} game hours a second ({(speed * 3600).ToString("F0", c)} game seconds a second), {game.Bot.Purchases} purchases.");
        output.WriteLine($"Wrote {Path.Combine(request.Folder, EconomyCsv.FileName)} and {Path.Combine(request.Folder, EconomyChart.FileName)}.");
    }

    private static void Record(EconomyReading row, List<EconomyReading> rows, EconomyCsv csv)
    {
        rows.Add(row);
        csv.Write(row);
    }

    private static double Speed(double gameSeconds, TimeSpan real) => gameSeconds / 3600 / Math.Max(real.TotalSeconds, 1e-9);
}
