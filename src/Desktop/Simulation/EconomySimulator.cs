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
    public const int CouldNotWrite = 1;
    private const int MinutesPerChart = 60;

    public static int Run(SimulationRequest request, TextWriter output, TextWriter errors)
    {
        var strategy = BotStrategy.Named(request.Strategies[0])!;
        try
        {
            Directory.CreateDirectory(request.Folder);
            using var csv = new EconomyCsv(Path.Combine(request.Folder, EconomyCsv.FileName));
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
        var rows = new List<EconomyReading>(MinuteByMinute.Minutes(request.Hours) + 1);
        var clock = Stopwatch.StartNew();
        using var game = new BotGame(strategy, request.FirstSeed);
        var chart = Task.CompletedTask;
        var charted = 0;
        MinuteByMinute.Play(game, MinuteByMinute.Minutes(request.Hours), csv, row =>
        {
            rows.Add(row);
            if (row.Minute > 0 && row.Minute % MinutesPerChart == 0)
            {
                chart.GetAwaiter().GetResult();
                var sofar = rows.ToArray();
                charted = sofar.Length;
                chart = Task.Run(() => EconomyChart.Save(sofar, request.Folder, title));
                output.WriteLine($"{row.Minute / 60} game hours: money {row.Money.ToString("N0", c)}, income {row.IncomePerSecond.ToString("N2", c)}/s, "
                    + $"level {row.Level}, {Speed(game.World.Time.time, clock.Elapsed).ToString("F3", c)} game hours a second");
            }
        });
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

    private static double Speed(double gameSeconds, TimeSpan real) => gameSeconds / 3600 / Math.Max(real.TotalSeconds, 1e-9);
}
