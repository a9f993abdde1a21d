using Grillhouse.Game.Floor;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Store;

namespace Grillhouse.Bench;

/// <summary>
/// The real playing scene at its busiest for the draw benchmark: four slots selling, every station owned, the
/// boost running, and 200 customers let in at once plus 10 more standing in for the cars still to come, then
/// played for a while so that the queue, the seats and the door all have their share.
/// </summary>
public static class BenchPlayArea
{
    public const int Customers = 200;
    public const int CarStandIns = 10;
    private const float SettleSeconds = 40;

    public static void Build(HeadlessHost host, IStateStore store)
    {
        BenchSave.Playing(store);
        for (var slot = 1; slot < 4; slot++)
        {
            store.writeInt(MenuKeys.SandCarregado(slot), 0);
        }
        store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        store.writeFloat(MenuKeys.BoostTimer, 1e6f);
        host.Load(GameScenes.Playing);
        host.Step();
        var spawner = host.World.FindObjectOfType<SpawnerClientes>()
            ?? throw new InvalidOperationException("The playing scene has no customer spawner.");
        for (var i = 0; i < Customers + CarStandIns; i++)
        {
            spawner.RequisitarCliente(spawner.transform.position);
            host.Step(10);
        }
        host.StepSeconds(SettleSeconds);
    }

    /// <summary>How many customers are in the restaurant now: visits end, so fewer than were let in may remain.</summary>
    public static int Active(HeadlessHost host) => host.World.FindObjectOfType<SpawnerClientes>()?.ClientesAtivos() ?? 0;
}
