using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Tests.Progression;

/// <summary>Puts a mission into a slot the way a draw leaves it, and reads slots back.</summary>
internal static class MissionSlots
{
    public static void Put(IStateStore store, int slot, string id, int progress, int target)
    {
        store.writeText("idm" + slot, id);
        store.writeText("descm" + slot, "test mission");
        store.writeText("premiom" + slot, "numComum");
        store.writeInt("targetm" + slot, target);
        store.writeInt("progressm" + slot, progress);
        store.writeInt("qtdpm" + slot, 1);
    }

    public static string Id(IStateStore store, int slot) => store.readText("idm" + slot);

    public static int Progress(IStateStore store, int slot) => store.readInt("progressm" + slot);
}
