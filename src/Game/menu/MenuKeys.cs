using System.Globalization;

namespace Grillhouse.Game.Menu;

/// <summary>The store keys of the menu and the sandwich cards; composed keys are a prefix followed by a slot or a sandwich id.</summary>
public static class MenuKeys
{
    public const int Slots = 4;
    public const string TotalSold = "totalSold";
    public const string StaffLevel = "nivelFuncionarios";
    public const string BoostTimer = "timerPopularidade";
    public const string BoostLength = "auxPopularidade";
    public const string Bolts = "qtdBolts";

    /// <summary>The tutorial's step; the burger tiers open only once it reads <see cref="TutorialOver"/>.</summary>
    public const string Tutorial = "tutorial";
    public const int TutorialOver = -1;

    /// <summary>What a slot holds when it was emptied on purpose.</summary>
    public const int NoSandwich = -1;

    public static string SandCarregado(int slot) => Compose("sandCarregado", slot);
    public static string OwnCard(int slot) => Compose("ownCard", slot);
    public static string OwnBurgerLevel(int tier) => Compose("ownBurgerLevel", tier);
    public static string NivelSanduiche(int id) => Compose("nivelSanduiche", id);
    public static string CrdSand(int id) => Compose("crdSand", id);
    public static string OwnSand(int id) => Compose("ownSand", id);

    private static string Compose(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);
}
