/*
 * Builds the missions manager, button and screen into a headless world for other tests, then steps
 * one frame so they are ready. Open presses the button as a player would, and PutPrize changes
 * what a slot pays.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Tests.Progression;

/// <summary>The missions button, its screen and the missions manager as the playing scene builds them, with today's draw already made.</summary>
internal sealed class MissionsScreen
{
    private readonly HeadlessHost host;

    public MissionsScreen(HeadlessHost host)
    {
        this.host = host;
        var world = host.World;
        // Must come before the manager is built: with today already stored, it draws nothing and
        // the slots stay as the test fills them.
        world.Store.writeText(MissionKeys.LastDay, StoredDate.Day(world.Device.Clock.Now));
        DailyMissionsBuilder.Build(world);
        var canvas = UiKit.Canvas(world, "Canvas");
        Button = MissionsButtonBuilder.Build(world, canvas.transform);
        Collect = MissionsScreenBuilder.Build(world, canvas.transform, Button);
        host.Step();
    }

    public MissionsButton Button { get; }
    public DailyMissionsCollect Collect { get; }

    public void Open() => host.Click(Button.Button);

    /// <summary>
    /// Changes only prize and quantity. MissionSlots.Put writes both as well, so call this after
    /// it.
    /// </summary>
    public static void PutPrize(IStateStore store, int slot, string prize, int quantity)
    {
        store.writeText("premiom" + slot, prize);
        store.writeInt("qtdpm" + slot, quantity);
    }
}
