using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Floor;

/// <summary>The store key of the cook's look.</summary>
public static class SkinKeys
{
    /// <summary>Index of the chosen skin; absent reads 0, the first one.</summary>
    public const string SkinAtual = "skinAtual";

    /// <summary>The skin to show for a stored index: one the lists no longer hold (a save from a longer list) shows skin 0.</summary>
    public static int Wearable(int stored, int count) => stored >= 0 && stored < count ? stored : 0;

    /// <summary>
    /// The stored look among <paramref name="count"/>; one outside them is said once and shows skin 0, the one look
    /// open at every level (the nearest index could be a look the player has not unlocked).
    /// </summary>
    public static int Worn(IStateStore store, int count)
    {
        var stored = store.readInt(SkinAtual);
        var worn = Wearable(stored, count);
        if (worn != stored && count > 0)
        {
            store.ReportMended(SkinAtual, stored, worn);
        }
        return worn;
    }
}
