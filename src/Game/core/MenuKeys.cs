using System.Globalization;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Core;

/// <summary>The store keys of the menu and the sandwich cards; composed keys are a prefix followed by a slot or a sandwich id.</summary>
public static class MenuKeys
{
    public const int Slots = 4;
    public const string TotalSold = "totalSold";
    public const string StaffLevel = "nivelFuncionarios";
    public const string BoostTimer = "timerPopularidade";
    public const string BoostLength = "auxPopularidade";
    public const string Bolts = "qtdBolts";

    /// <summary>The highest level a sandwich's cards can raise it to.</summary>
    public const int SandwichLevelCap = 50;

    /// <summary>The tutorial's step; the burger tiers open only once it reads <see cref="TutorialOver"/>.</summary>
    public const string Tutorial = "tutorial";
    public const int TutorialOver = -1;

    /// <summary>The tutorial's last step before it is over.</summary>
    public const int TutorialLastStep = 3;

    /// <summary>The tutorial's step as stored, from <see cref="TutorialOver"/> to <see cref="TutorialLastStep"/>.</summary>
    public static int TutorialStep(IStateStore store) => StoredRange.Read(store, Tutorial, TutorialOver, TutorialLastStep);

    /// <summary>What a slot holds when it was emptied on purpose.</summary>
    public const int NoSandwich = -1;

    /// <summary>Numbers below this have their keys made once: the game and its bot ask for them many times a second.</summary>
    private const int Kept = 64;

    private static readonly string[] SandCarregadoKeys = Numbered("sandCarregado");
    private static readonly string[] OwnCardKeys = Numbered("ownCard");
    private static readonly string[] OwnBurgerLevelKeys = Numbered("ownBurgerLevel");
    private static readonly string[] NivelSanduicheKeys = Numbered("nivelSanduiche");
    private static readonly string[] CrdSandKeys = Numbered("crdSand");
    private static readonly string[] OwnSandKeys = Numbered("ownSand");

    public static string SandCarregado(int slot) => Compose(SandCarregadoKeys, "sandCarregado", slot);
    public static string OwnCard(int slot) => Compose(OwnCardKeys, "ownCard", slot);
    public static string OwnBurgerLevel(int tier) => Compose(OwnBurgerLevelKeys, "ownBurgerLevel", tier);
    public static string NivelSanduiche(int id) => Compose(NivelSanduicheKeys, "nivelSanduiche", id);
    public static string CrdSand(int id) => Compose(CrdSandKeys, "crdSand", id);
    public static string OwnSand(int id) => Compose(OwnSandKeys, "ownSand", id);

    private static string[] Numbered(string prefix) => [.. Enumerable.Range(0, Kept).Select(number => Made(prefix, number))];

    private static string Compose(string[] kept, string prefix, int number) => (uint)number < Kept ? kept[number] : Made(prefix, number);

    private static string Made(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);
}
