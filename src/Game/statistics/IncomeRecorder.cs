using Grillhouse.Game.Core;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Statistics;

/// <summary>
/// Counts the time played and, at each game minute, adds the income per second then to the stored series and to
/// the best so far: the same figure the status bar shows. Only play counts: a closed or paused game adds nothing.
/// </summary>
public sealed class IncomeRecorder : Component
{
    public const float SecondsPerPoint = 60;

    private float second;
    private float minute;

    protected override void Update()
    {
        var elapsed = World.Time.deltaTime;
        second += elapsed;
        minute += elapsed;
        if (second >= 1)
        {
            var whole = (int)second;
            second -= whole;
            StoredCounter.Raise(World.Store, StatisticsKeys.SecondsPlayed, whole);
        }
        if (minute >= SecondsPerPoint)
        {
            minute -= SecondsPerPoint;
            Record((float)RendaAtual.PorSegundo(World));
        }
    }

    private void Record(float income)
    {
        var store = World.Store;
        var stored = store.readText(StatisticsKeys.IncomeHistory);
        var points = IncomeSeries.Read(stored);
        if (points is null && stored.Length > 0)
        {
            store.ReportUnreadable(StatisticsKeys.IncomeHistory, "the income history cannot be read; it starts again");
        }
        store.writeText(StatisticsKeys.IncomeHistory, IncomeSeries.Append(points ?? [], income));
        if (income > store.readFloat(StatisticsKeys.BestIncome))
        {
            store.writeFloat(StatisticsKeys.BestIncome, income);
        }
    }
}
