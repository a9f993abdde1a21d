/*
 * Seeds a store with partial progress, checks the milestones twice with no play in between, and
 * compares which were reached and when.
 */
using Grillhouse.Game.Autoplay;
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;

namespace Grillhouse.Game.Tests.Autoplay;

/// <summary>Each milestone reads the store key a player's progress writes, and keeps the time it was first seen.</summary>
public sealed class MilestoneTimesTests
{
    [Fact]
    public void A_save_part_way_through_shows_what_it_has_reached_and_nothing_more_and_keeps_the_first_time()
    {
        using var game = new BotGame(new GreedyStrategy(), seed: 1, save: store =>
        {
            store.writeInt(MenuKeys.OwnCard(1), 1);
            store.writeInt(MenuKeys.OwnBurgerLevel(0), 1);
            store.writeInt(MenuKeys.OwnBurgerLevel(1), 1);
            // Level 12 passes two milestones at once, level_5 and level_10.
            store.writeInt(LevelUpManager.LevelKey, 12);
            store.writeInt(ChestKeys.Legendary, 1);
        });
        var times = new MilestoneTimes();

        // The second check finds the same progress at a later time, so a 9 in the results would
        // mean a first time was overwritten.
        times.Check(game.Bot, 5);
        times.Check(game.Bot, 9);

        // Times runs parallel to Milestones.All: the entry at i is that milestone's time, null
        // until reached.
        var reached = Milestones.All.Select(m => m.Name).Where((_, i) => times.Times[i] is not null);
        Assert.Equal(["slot_2", "tier_2", "tier_3", "level_5", "level_10", "first_legendary_chest"], reached);
        Assert.All(times.Times.Where(t => t is not null), t => Assert.Equal(5, t));
    }
}
