using Grillhouse.Game.Core;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Onboarding;

/// <summary>
/// Tells a save made before the tutorial existed: no tutorial step is stored, yet the player has already played,
/// which shows as a sandwich ever put on the menu, a sale, or money. A new game has none of them until its first
/// step is done, and that step stores the tutorial's progress in the same frame as the sandwich it waits for.
/// </summary>
public static class SaveAnterior
{
    public static bool JaJogou(IStateStore store)
    {
        if (store.contains(MenuKeys.Tutorial))
        {
            return false;
        }
        for (var slot = 0; slot < MenuKeys.Slots; slot++)
        {
            if (store.contains(MenuKeys.SandCarregado(slot)))
            {
                return true;
            }
        }
        return StoredRange.Count(store, MenuKeys.TotalSold) > 0 || MoneyText.Read(store.readText(SanduichesManager.TotalKey)) > 0;
    }
}
