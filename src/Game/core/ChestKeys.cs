namespace Grillhouse.Game.Core;

/// <summary>The store keys of the chests the player holds, one count per kind, shared by every prize that gives a chest.</summary>
public static class ChestKeys
{
    public const string Common = "numComum";
    public const string Epic = "numEpico";
    public const string Legendary = "numLendario";

    /// <summary>Chests ever opened of each kind: kept for the record, read by nothing.</summary>
    public const string OpenedCommon = "openCommon";
    public const string OpenedEpic = "openEpic";
    public const string OpenedLegendary = "openLegendary";

    /// <summary>The three kinds in order of worth: common, epic, legendary.</summary>
    public static IReadOnlyList<string> Kinds { get; } = [Common, Epic, Legendary];
}
