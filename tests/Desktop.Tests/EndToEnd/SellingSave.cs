using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Onboarding;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// A save past the tutorial with all four menu slots bought and loaded, and staff fast enough that a sale comes
/// about every frame, so the game changes its save all the time. The rating prompt is answered: its store button
/// would open a browser.
/// </summary>
internal static class SellingSave
{
    private const int StaffLevel = 1000;

    public static void Make(string path, double money)
    {
        using var save = SqliteStateStore.Open(path, new MemoryLog(), new SystemClock());
        save.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        save.writeInt(OnboardingKeys.RateUs, OnboardingKeys.RateUsAnswered);
        save.writeInt(MenuKeys.StaffLevel, StaffLevel);
        for (var slot = 0; slot < MenuKeys.Slots; slot++)
        {
            save.writeInt(MenuKeys.OwnCard(slot), 1);
            save.writeInt(MenuKeys.OwnSand(slot), 1);
            save.writeInt(MenuKeys.SandCarregado(slot), slot);
        }
        save.writeText(SanduichesManager.TotalKey, MoneyText.Write(money, CultureInfo.InvariantCulture));
    }
}
