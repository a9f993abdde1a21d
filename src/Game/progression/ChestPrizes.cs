namespace Grillhouse.Game.Progression;

/// <summary>
/// What a chest can hold: the two prize tables over a draw in [0, 100), and the quantity range of each rarity,
/// the same in every chest. Rarities 0 to 4 are sandwich cards; <see cref="Bolts"/> stands for one or two bolts.
/// </summary>
public static class ChestPrizes
{
    public const int Bolts = 5;
    public const int TableSpan = 100;

    /// <summary>40 % common, 25 % uncommon, 10 % rare, 5 % epic, 12 % legendary, 8 % bolts.</summary>
    public static IReadOnlyList<PrizeRow> CommonTable { get; } =
        [new(40, 0), new(65, 1), new(75, 2), new(80, 3), new(92, 4), new(TableSpan, Bolts)];

    /// <summary>50 % common, 20 % uncommon, 10 % rare, 10 % epic, 8 % legendary, 2 % bolts.</summary>
    public static IReadOnlyList<PrizeRow> RichTable { get; } =
        [new(50, 0), new(70, 1), new(80, 2), new(90, 3), new(98, 4), new(TableSpan, Bolts)];

    /// <summary>The quantity range of each rarity, upper bound excluded; the last is the bolts'.</summary>
    public static IReadOnlyList<(int Min, int MaxExclusive)> Quantities { get; } =
        [(750, 2500), (750, 1500), (100, 350), (50, 85), (30, 75), (1, 3)];

    /// <summary>The rarity a draw t in [0, 100) lands on.</summary>
    public static int RarityAt(IReadOnlyList<PrizeRow> table, int t)
    {
        foreach (var row in table)
        {
            if (t < row.UpTo)
            {
                return row.Rarity;
            }
        }
        throw new ArgumentOutOfRangeException(nameof(t), t, "A prize draw lies in [0, 100).");
    }
}
