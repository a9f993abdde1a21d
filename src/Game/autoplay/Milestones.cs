using Grillhouse.Game.Content;
using Grillhouse.Game.Core;

namespace Grillhouse.Game.Autoplay;

/// <summary>The milestones of a run, in the order the lab's tables list them.</summary>
public static class Milestones
{
    /// <summary>Income per second worth a milestone, each ten times the one before.</summary>
    public static IReadOnlyList<(string Name, double PerSecond)> IncomeThresholds { get; } =
        [("10", 10), ("100", 100), ("1k", 1_000), ("10k", 10_000)];

    public static IReadOnlyList<int> Levels { get; } = [5, 10, 25, 50];

    public static IReadOnlyList<Milestone> All { get; } =
    [
        new("first_purchase", bot => bot.Purchases > 0),
        new("first_station", bot => bot.View.StationsOwned() > 0),
        // Slot 1 is open from the start, so the milestones are the second slot onwards, counted as a player counts.
        .. Enumerable.Range(1, MenuKeys.Slots - 1).Select(slot => new Milestone($"slot_{slot + 1}", bot => bot.View.SlotOpen(slot))),
        // So are the common sandwiches: tier 2 is the first bought.
        .. Enumerable.Range(1, MenuPriceContent.Tiers).Select(rarity => new Milestone($"tier_{rarity + 1}", bot => bot.View.TierOpen(rarity))),
        .. Levels.Select(level => new Milestone($"level_{level}", bot => bot.View.PlayerLevel >= level)),
        new("all_sandwiches", bot => bot.View.SandwichesOwned() == bot.View.Catalogue.Count),
        new("first_legendary_chest", bot =>
            bot.View.World.Store.readInt(ChestKeys.Legendary) + bot.View.World.Store.readInt(ChestKeys.OpenedLegendary) > 0),
        .. IncomeThresholds.Select(t => new Milestone($"income_{t.Name}", bot => bot.View.IncomePerSecond() >= t.PerSecond)),
    ];
}
