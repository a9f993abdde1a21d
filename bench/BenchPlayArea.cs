using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Store;

namespace Grillhouse.Bench;

/// <summary>
/// The real playing scene at its busiest for the draw benchmark: four slots selling, every station owned, the
/// boost running, the street's cars, and 200 customers in the restaurant, played for a while so that the queue,
/// the seats and the door all have their share.
/// </summary>
public static class BenchPlayArea
{
    public const int Customers = 200;
    private const int SettleFrames = 40 * 60;
    private static readonly Random Places = new(7);

    public static void Build(HeadlessHost host, IStateStore store)
    {
        BenchSave.Playing(store);
        for (var slot = 1; slot < 4; slot++)
        {
            store.writeInt(MenuKeys.SandCarregado(slot), 0);
        }
        store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        store.writeFloat(MenuKeys.BoostTimer, 1e6f);
        // Today's login reward already taken, so its pop-up does not cover the floor.
        store.writeText(DailyRewardKeys.LastDay, StoredDate.Day(host.World.Device.Clock.Now));
        host.Load(GameScenes.Playing);
        host.Step();
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            KeepBusy(host);
            host.Step();
        }
    }

    /// <summary>
    /// Lets customers in until 200 are in the restaurant. The menu alone allows 200 only at its busiest, and a full
    /// queue turns newcomers back to the door, so visits end sooner than they begin: the benchmark holds the door open,
    /// and lets them in all over the floor, so that they stand in view rather than in a knot at the door.
    /// </summary>
    public static void KeepBusy(HeadlessHost host)
    {
        var spawner = host.World.FindObjectOfType<SpawnerClientes>()
            ?? throw new InvalidOperationException("The playing scene has no customer spawner.");
        for (var active = spawner.ClientesAtivos(); active < Customers; active++)
        {
            spawner.RequisitarCliente(new Vector3(Places.NextSingle() * 12 - 6, 0, Places.NextSingle() * 11 - 8));
        }
    }

    /// <summary>How many customers are in the restaurant now.</summary>
    public static int Active(HeadlessHost host) => host.World.FindObjectOfType<SpawnerClientes>()?.ClientesAtivos() ?? 0;
}
