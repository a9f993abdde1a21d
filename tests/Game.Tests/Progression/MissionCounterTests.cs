/*
 * Checks how game events advance the missions held in slots, and when the marker on the missions
 * button appears. Tests fill slots with MissionSlots.Put, send events through the static
 * ContarMissao methods and read the progress back. Those calls take no store or world, so a
 * TestGame has to be set up first. Progress stops at the target, and only the event that reaches
 * it brings up the marker.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Progression;

public sealed class MissionCounterTests
{
    private static DailyMissionsCollect MissionsButton(TestGame game)
    {
        var canvas = UiKit.Canvas(game.World, "Canvas");
        var collect = MissionsScreenBuilder.Build(game.World, canvas.transform, MissionsButtonBuilder.Build(game.World, canvas.transform));
        // Runs the first frame of the new objects, so a test begins with a settled screen.
        game.Host.Step();
        return collect;
    }

    [Fact]
    public void The_sale_that_reaches_the_target_shows_the_marker_and_later_sales_do_not_count()
    {
        using var game = new TestGame();
        var marker = MissionsButton(game).imgNotificacao!;
        MissionSlots.Put(game.Store, 1, "burgerSell", 0, 250);
        var shownAfter = new List<int>();

        // Runs one sale past the target. Only the first sale that finds the marker visible is
        // recorded, so a result of 250 also proves it was hidden after 249.
        for (var sale = 1; sale <= 251; sale++)
        {
            DailyMissionsCollect.ContarMissao("burgerSell", 1);
            if (marker.activeInHierarchy && shownAfter.Count == 0)
            {
                shownAfter.Add(sale);
            }
        }

        Assert.Equal([250], shownAfter);
        Assert.Equal(250, MissionSlots.Progress(game.Store, 1));
    }

    [Fact]
    public void The_count_reports_only_the_event_that_reaches_the_target()
    {
        using var game = new TestGame();
        MissionSlots.Put(game.Store, 2, "upSand", 0, 3);

        // Where keeps the numbers of the events for which the count returned true, and ToList
        // makes all five calls happen here. With a target of 3, events 4 and 5 must return false.
        var reached = Enumerable.Range(1, 5).Where(_ => DailyMissionsManager.ContarMissao("upSand")).ToList();

        Assert.Equal([3], reached);
        Assert.Equal(3, MissionSlots.Progress(game.Store, 2));
    }

    [Fact]
    public void Each_mission_reached_replays_the_marker_pop()
    {
        using var game = new TestGame();
        var marker = MissionsButton(game).imgNotificacao!;
        // Both missions are one event short of their targets, so each call below completes exactly
        // one of them.
        MissionSlots.Put(game.Store, 0, "upStand", 4, 5);
        MissionSlots.Put(game.Store, 2, "upStaff", 0, 1);

        DailyMissionsCollect.ContarMissao("upStand", 1);
        Assert.Equal(Vector3.Zero, marker.transform.localScale);
        game.Host.StepSeconds(1);
        Assert.Equal(Vector3.One, marker.transform.localScale);

        DailyMissionsCollect.ContarMissao("upStaff", 1);
        game.Host.Step();
        // One frame after the second mission the scale is well below 1 again, so the pop restarted
        // although the marker was already showing.
        Assert.True(marker.transform.localScale.X < 0.9f);
        game.Host.StepSeconds(1);
        Assert.Equal(Vector3.One, marker.transform.localScale);
        Assert.Equal(5, MissionSlots.Progress(game.Store, 0));
    }

    [Fact]
    public void Several_events_at_once_count_up_to_the_target_only()
    {
        using var game = new TestGame();
        MissionSlots.Put(game.Store, 0, "chestOpen", 1, 3);

        // Progress 1 plus 5 events would be 6; it is cut to the target of 3.
        DailyMissionsCollect.ContarMissao("chestOpen", 5);

        Assert.Equal(3, MissionSlots.Progress(game.Store, 0));
    }

    [Fact]
    public void Counting_a_kind_no_slot_holds_writes_nothing()
    {
        using var game = new TestGame();
        MissionsButton(game);
        MissionSlots.Put(game.Store, 0, "burgerSell", 10, 250);
        MissionSlots.Put(game.Store, 1, "upSand", 3, 3);
        // Lets the writes made by the setup go through, so a write still pending at the end can
        // only come from the count.
        game.Host.Step();

        DailyMissionsCollect.ContarMissao("chestCollect", 1);

        Assert.False(game.Store.HasPendingWrites);
    }

    [Fact]
    public void A_reached_mission_counts_without_a_marker_in_the_scene()
    {
        // No missions screen is built here, so the count has to work with no component to show its
        // marker.
        using var game = new TestGame();
        MissionSlots.Put(game.Store, 0, "boostSale", 0, 1);

        DailyMissionsCollect.ContarMissao("boostSale", 1);

        Assert.Equal(1, MissionSlots.Progress(game.Store, 0));
    }

    [Fact]
    public void The_marker_replays_while_its_missions_component_is_hidden()
    {
        using var game = new TestGame();
        var canvas = UiKit.Canvas(game.World, "Canvas");
        var marker = UiKit.Panel(canvas.transform, "Marker", UiAnchor.Centre, new(0, 0), new(30, 30), Palette.Ketchup).gameObject;
        marker.SetActive(false);
        var screen = game.World.CreateObject("Missions screen", canvas.transform);
        // The marker hangs from the canvas and not from this screen, so hiding the screen leaves
        // the marker free to show. The static count must still reach the component while its
        // object is inactive.
        screen.AddComponent(new DailyMissionsCollect { imgNotificacao = marker });
        screen.SetActive(false);
        MissionSlots.Put(game.Store, 0, "deliveryCollect", 0, 1);

        DailyMissionsCollect.ContarMissao("deliveryCollect", 1);

        Assert.True(marker.activeInHierarchy);
    }
}
