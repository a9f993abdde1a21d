using System.Globalization;
using Grillhouse.Game.Autoplay;

namespace Grillhouse.Desktop.Simulation;

/// <summary>The simulator's table of a run: one line a game minute, written as it goes so that a stopped run keeps what it had.</summary>
public sealed class EconomyCsv : IDisposable
{
    public const string FileName = "economy.csv";

    /// <summary>
    /// Write puts its values in this same order; nothing checks that the two agree, so change them
    /// together.
    /// </summary>
    public static readonly IReadOnlyList<string> Columns =
        ["minute", "money", "income_per_second", "level", "sandwiches_owned", "stations_owned", "chests_opened", "missions_collected"];

    private readonly StreamWriter writer;

    public EconomyCsv(string path)
    {
        writer = new StreamWriter(path);
        writer.WriteLine(string.Join(',', Columns));
    }

    public void Write(EconomyReading row)
    {
        // A culture with decimal commas would split 12.50 into two fields.
        var c = CultureInfo.InvariantCulture;
        writer.WriteLine(string.Join(',',
            row.Minute.ToString(c), row.Money.ToString("F2", c), row.IncomePerSecond.ToString("F4", c), row.Level.ToString(c),
            row.SandwichesOwned.ToString(c), row.StationsOwned.ToString(c), row.ChestsOpened.ToString(c), row.MissionsCollected.ToString(c)));
        // Otherwise the line could wait in the writer's buffer.
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
