using Grillhouse.Game.Core;

namespace Grillhouse.Game.Progression;

/// <summary>What sets one kind of chest apart: its store keys, the experience it grants, how many prizes it holds and from which table.</summary>
public sealed record ChestKind(string Key, string OpenedKey, int Experience, int Prizes, IReadOnlyList<PrizeRow> Table)
{
    public static ChestKind Common { get; } = new(ChestKeys.Common, ChestKeys.OpenedCommon, 100, 3, ChestPrizes.CommonTable);
    public static ChestKind Epic { get; } = new(ChestKeys.Epic, ChestKeys.OpenedEpic, 300, 5, ChestPrizes.RichTable);
    public static ChestKind Legendary { get; } = new(ChestKeys.Legendary, ChestKeys.OpenedLegendary, 500, 8, ChestPrizes.RichTable);
}
