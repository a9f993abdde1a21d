using System.Globalization;
using Grillhouse.Game.Autoplay;

namespace Grillhouse.Bench;

/// <summary>
/// A new player's first half hour as the casual bot plays it (or another strategy, with --strategy NAME), over twenty
/// seeds: how long it goes between purchases that add income (with money, or a card level on the menu), how long with
/// nothing affordable that adds income, when it buys its first station and what it earns. Prints the median of each
/// figure over the seeds, with the best and the worst seed beside it.
/// </summary>
public static class FirstHalfHourBench
{
    public const string Name = "halfhour";

    private const int Seeds = 20;
    private const int Minutes = 30;
    private const int EarlyMinutes = 10;
    private const int BinMinutes = 5;

    /// <summary>Seconds between checks of what is affordable, between the bot's looks.</summary>
    private const double Sample = 5;

    private static readonly int[] IncomeMinutes = [5, 10, 20, 30];

    public static void Run(string[] args)
    {
        var strategy = args.SkipWhile(a => a != "--strategy").Skip(1).FirstOrDefault() ?? CasualStrategy.StrategyName;
        if (BotStrategy.Named(strategy) is null)
        {
            Console.Error.WriteLine($"Unknown strategy \"{strategy}\". Choose from: {string.Join(", ", BotStrategy.Names)}.");
            return;
        }
        var runs = new HalfHour[Seeds];
        // Each seed's game has its own world on its own thread.
        Parallel.For(0, Seeds, i => runs[i] = Play(BotStrategy.Named(strategy)!, i + 1));
        Console.WriteLine($"first half hour, {strategy} bot, {Seeds} seeds: median (best .. worst)");
        Line($"longest wait between purchases that add income, to minute {EarlyMinutes}, s", runs.Select(r => Longest(r.Purchases)), lowIsGood: true);
        Line($"the same, counting only purchases paid with money, s", runs.Select(r => Longest(r.Paid)), lowIsGood: true);
        Line($"purchases that add income to minute {EarlyMinutes}", runs.Select(r => (double)r.Purchases.Count(t => t <= EarlyMinutes * 60)), lowIsGood: false);
        Line($"longest stretch with nothing affordable that adds income, to minute {Minutes}, s", runs.Select(r => r.LongestDry), lowIsGood: true);
        Line("first station bought, minute", runs.Select(r => r.FirstStation / 60), lowIsGood: true);
        for (var bin = 0; bin < Minutes / BinMinutes; bin++)
        {
            var (from, to) = (bin * BinMinutes * 60, (bin + 1) * BinMinutes * 60);
            Line($"purchases in minutes {bin * BinMinutes}-{(bin + 1) * BinMinutes}", runs.Select(r => (double)r.Purchases.Count(t => t >= from && t < to)), lowIsGood: false);
        }
        for (var i = 0; i < IncomeMinutes.Length; i++)
        {
            var m = i;
            Line($"income per second at minute {IncomeMinutes[i]}", runs.Select(r => r.Income[m]), lowIsGood: false);
        }
    }

    private static HalfHour Play(BotStrategy strategy, int seed)
    {
        using var game = new BotGame(strategy, seed);
        var bot = game.Bot;
        var purchases = new List<double>();
        var paid = new List<double>();
        var firstStation = double.PositiveInfinity;
        bot.Bought += offer =>
        {
            var now = game.World.Time.time;
            if (offer.Gain > OfferBook.Keepsake)
            {
                purchases.Add(now);
                if (offer.Price > 0)
                {
                    paid.Add(now);
                }
            }
            if (offer.What.StartsWith("station ", StringComparison.Ordinal) && !offer.What.Contains("level", StringComparison.Ordinal))
            {
                firstStation = Math.Min(firstStation, now);
            }
        };
        var income = new double[IncomeMinutes.Length];
        var dryFrom = 0.0;
        var longestDry = 0.0;
        for (var at = Sample; at <= Minutes * 60; at += Sample)
        {
            bot.Play(at - game.World.Time.time);
            var money = bot.View.Money;
            if (bot.Offers().Any(o => o.Gain > OfferBook.Keepsake && o.Price <= money))
            {
                dryFrom = at;
            }
            longestDry = Math.Max(longestDry, at - dryFrom);
            var index = Array.IndexOf(IncomeMinutes, (int)Math.Round(at / 60));
            if (index >= 0 && Math.Abs(at - IncomeMinutes[index] * 60) < Sample / 2)
            {
                income[index] = bot.View.IncomePerSecond();
            }
        }
        return new HalfHour(purchases, paid, longestDry, firstStation, income);
    }

    /// <summary>The longest time from the start, or a purchase, to the next purchase or minute 10.</summary>
    private static double Longest(IReadOnlyList<double> purchases)
    {
        var times = purchases.Where(t => t <= EarlyMinutes * 60).Prepend(0).Append(EarlyMinutes * 60).ToList();
        return times.Zip(times.Skip(1), (a, b) => b - a).Max();
    }

    private static void Line(string what, IEnumerable<double> values, bool lowIsGood)
    {
        var sorted = values.Order().ToArray();
        var median = (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
        var (best, worst) = lowIsGood ? (sorted[0], sorted[^1]) : (sorted[^1], sorted[0]);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"  {what,-78} {median.ToString("0.##", c),9} ({best.ToString("0.##", c)} .. {worst.ToString("0.##", c)})");
    }

    private sealed record HalfHour(List<double> Purchases, List<double> Paid, double LongestDry, double FirstStation, double[] Income);
}
