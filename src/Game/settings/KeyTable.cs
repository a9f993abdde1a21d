using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Statistics;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Settings;

/// <summary>
/// The type of every key the game keeps, fixed and composed: what an imported save is checked against. A key not
/// named here may come from a newer version and is kept as it is, as the save loader keeps it.
/// </summary>
public static class KeyTable
{
    private static readonly Dictionary<string, StoredType> Fixed = new(StringComparer.Ordinal)
    {
        [SanduichesManager.TotalKey] = StoredType.Text, [SanduichesManager.InvestedKey] = StoredType.Text,
        [MenuKeys.TotalSold] = StoredType.Int, [MenuKeys.Bolts] = StoredType.Int,
        [MenuKeys.BoostTimer] = StoredType.Float, [MenuKeys.BoostLength] = StoredType.Float,
        [MenuKeys.StaffLevel] = StoredType.Int, [ManagementKeys.DeliveryLevel] = StoredType.Int, [FloorKeys.SpeedLevel] = StoredType.Int,
        ["lvlStock"] = StoredType.Int, ["ultimoDelivery"] = StoredType.Text, [DeliveyServiceManager.PaidUntilKey] = StoredType.Text,
        ["LVLAtual"] = StoredType.Int, ["XPAtual"] = StoredType.Int,
        [ChestKeys.Common] = StoredType.Int, [ChestKeys.Epic] = StoredType.Int, [ChestKeys.Legendary] = StoredType.Int,
        [ChestKeys.OpenedCommon] = StoredType.Int, [ChestKeys.OpenedEpic] = StoredType.Int, [ChestKeys.OpenedLegendary] = StoredType.Int,
        [MissionKeys.RewardProgress] = StoredType.Int, [MissionKeys.CompletedMissions] = StoredType.Int,
        [MissionKeys.Gems] = StoredType.Int, [MissionKeys.Tickets] = StoredType.Int,
        [MissionKeys.LastDay] = StoredType.Text, [DailyRewardKeys.LastDay] = StoredType.Text, [DailyRewardKeys.DiasLogados] = StoredType.Int,
        [MenuKeys.Tutorial] = StoredType.Int, [OnboardingKeys.RateUs] = StoredType.Int, [OnboardingKeys.StationHint] = StoredType.Int, [SkinKeys.SkinAtual] = StoredType.Int,
        [SettingsKeys.Notation] = StoredType.Text, [SettingsKeys.Language] = StoredType.Text,
        [SettingsKeys.WindowX] = StoredType.Int, [SettingsKeys.WindowY] = StoredType.Int,
        [SettingsKeys.WindowWidth] = StoredType.Int, [SettingsKeys.WindowHeight] = StoredType.Int, [SettingsKeys.Fullscreen] = StoredType.Int, [SettingsKeys.FrameRate] = StoredType.Int,
        [StatisticsKeys.SecondsPlayed] = StoredType.Int, [StatisticsKeys.IncomeHistory] = StoredType.Text, [StatisticsKeys.BestIncome] = StoredType.Float,
    };

    /// <summary>Composed keys: a prefix, then a number (true) or a name (false).</summary>
    private static readonly (string Prefix, bool Numbered, StoredType Type)[] Composed =
    [
        ("sandCarregado", true, StoredType.Int), ("nivelSanduiche", true, StoredType.Int), ("crdSand", true, StoredType.Int),
        ("ownSand", true, StoredType.Int), ("ownCard", true, StoredType.Int), ("ownBurgerLevel", true, StoredType.Int),
        ("idm", true, StoredType.Text), ("descm", true, StoredType.Text), ("premiom", true, StoredType.Text),
        ("targetm", true, StoredType.Int), ("progressm", true, StoredType.Int), ("qtdpm", true, StoredType.Int),
        ("lvl", false, StoredType.Int), ("ownStation", false, StoredType.Int), (OnboardingKeys.TutoTela, false, StoredType.Int),
    ];

    /// <summary>The type the game keeps under the key, or null for a key it does not know.</summary>
    public static StoredType? TypeOf(string key)
    {
        if (Fixed.TryGetValue(key, out var type))
        {
            return type;
        }
        foreach (var (prefix, numbered, composedType) in Composed)
        {
            if (key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal)
                && (!numbered || key.AsSpan(prefix.Length).ContainsAnyExceptInRange('0', '9') is false))
            {
                return composedType;
            }
        }
        return null;
    }
}
