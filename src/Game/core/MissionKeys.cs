namespace Grillhouse.Game.Core;

/// <summary>The store keys of the three mission slots, written out once so that counting a sale builds no strings.</summary>
public static class MissionKeys
{
    public const int Slots = 3;
    /// <summary>The day missions were last drawn for, a <c>DayMark</c> in the stored day form (2027-05-01).</summary>
    public const string LastDay = "lastDayMission";

    /// <summary>Points toward the big prize: 2, 3 or 5 per collected mission by its prize.</summary>
    public const string RewardProgress = "rewardProgress";
    public const string CompletedMissions = "completedMissions";

    /// <summary>The two balances that buy a new mission for an emptied slot; nothing in the game credits them yet.</summary>
    public const string Gems = "gems";
    public const string Tickets = "tickets";

    /// <summary>The prize kinds a mission stores: a count of money, or a chest count key from <see cref="ChestKeys"/>.</summary>
    public const string CoinsPrize = "coins";

    /// <summary>The mission kind in the slot; the empty text for an empty slot.</summary>
    public static IReadOnlyList<string> Id { get; } = ["idm0", "idm1", "idm2"];

    /// <summary>The description in the language of the day it was drawn.</summary>
    public static IReadOnlyList<string> Description { get; } = ["descm0", "descm1", "descm2"];

    /// <summary>"numComum", "coins" or "numEpico".</summary>
    public static IReadOnlyList<string> Prize { get; } = ["premiom0", "premiom1", "premiom2"];

    public static IReadOnlyList<string> Target { get; } = ["targetm0", "targetm1", "targetm2"];
    public static IReadOnlyList<string> Progress { get; } = ["progressm0", "progressm1", "progressm2"];
    public static IReadOnlyList<string> PrizeQuantity { get; } = ["qtdpm0", "qtdpm1", "qtdpm2"];
}
