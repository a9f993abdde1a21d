namespace Grillhouse.Game.Statistics;

/// <summary>The store keys of the statistics screen.</summary>
public static class StatisticsKeys
{
    /// <summary>Int: whole seconds the game has been played, counted while it runs.</summary>
    public const string SecondsPlayed = "secondsPlayed";

    /// <summary>Text: the income per second at each game minute of the last 24 hours of play, as <see cref="IncomeSeries"/> writes it.</summary>
    public const string IncomeHistory = "incomeHistory";

    /// <summary>Float: the highest income per second any game minute recorded.</summary>
    public const string BestIncome = "bestIncome";
}
