using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Autoplay;

/// <summary>
/// What a player reads off the screen, read from the store and the scene instead: money, what each slot sells,
/// what is owned and what it earns. The bot decides on it; it never changes anything.
/// </summary>
public sealed class RestaurantView(World world)
{
    private List<BuyableStationManager> stations = [];
    private List<BotaoCardapioSanduiche> menuCards = [];
    private List<GerenciaUpgrades> management = [];

    public World World { get; } = world;

    public double Money => MoneyText.Read(World.Store.readText(SanduichesManager.TotalKey, "0")) ?? 0;

    public int Staff => World.Store.readInt(MenuKeys.StaffLevel);

    public IReadOnlyList<Sanduiche> Catalogue => World.GetSystem<SandwichCatalogue>().Sandwiches;

    public bool TutorialOver => World.Store.readInt(MenuKeys.Tutorial) == MenuKeys.TutorialOver;

    public bool Owns(int sandwich) => sandwich == 0 || World.Store.readInt(MenuKeys.OwnSand(sandwich)) == 1;

    public int Level(int sandwich) => World.Store.readInt(MenuKeys.NivelSanduiche(sandwich));

    public int Cards(int sandwich) => World.Store.readInt(MenuKeys.CrdSand(sandwich));

    public bool SlotOpen(int slot) => slot == 0 || World.Store.readInt(MenuKeys.OwnCard(slot)) == 1;

    public bool TierOpen(int rarity) => rarity == 0 || World.Store.readInt(MenuKeys.OwnBurgerLevel(rarity - 1)) == 1;

    /// <summary>The sandwich a slot sells, or null for an empty or locked one.</summary>
    public int? InSlot(int slot)
    {
        var key = MenuKeys.SandCarregado(slot);
        var id = World.Store.readInt(key);
        return World.Store.contains(key) && id >= 0 && id < Catalogue.Count ? id : null;
    }

    public bool Placed(int sandwich)
    {
        for (var slot = 0; slot < MenuKeys.Slots; slot++)
        {
            if (InSlot(slot) == sandwich)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Money per second one slot makes selling the sandwich at a level, unboosted.</summary>
    public double Rate(int sandwich, int level)
    {
        var sandwichInfo = Catalogue[sandwich];
        return sandwichInfo.ValorNoNivel(level) * (1 + CardapioManager.StaffBonus * Staff) / sandwichInfo.tempoPreparoSanduiche;
    }

    public double SlotRate(int slot) => InSlot(slot) is { } id ? Rate(id, Level(id)) : 0;

    public double MenuRate()
    {
        var total = 0.0;
        for (var slot = 0; slot < MenuKeys.Slots; slot++)
        {
            total += SlotRate(slot);
        }
        return total;
    }

    public IReadOnlyList<BuyableStationManager> Stations => Found(ref stations);

    /// <summary>The menu screen's sandwich cards, in the order the scene built them.</summary>
    public IReadOnlyList<BotaoCardapioSanduiche> MenuCards => Found(ref menuCards);

    /// <summary>The management screen's upgrades, or null in a scene without one.</summary>
    public GerenciaUpgrades? Management => Found(ref management) is [var first, ..] ? first : null;

    public double StationsRate() => Stations.Where(s => s.TemStation()).Sum(s => (double)s.pricePerSecond);

    /// <summary>Money per second from the menu and the stations together, as the simulator charts it.</summary>
    public double IncomePerSecond() => MenuRate() + StationsRate();

    public int SandwichesOwned() => Enumerable.Range(0, Catalogue.Count).Count(Owns);

    public int StationsOwned() => Stations.Count(s => s.TemStation());

    public int PlayerLevel => World.Store.readInt(LevelUpManager.LevelKey);

    public int ChestsHeld() => ChestKeys.Kinds.Sum(World.Store.readInt);

    public int ChestsOpened() =>
        World.Store.readInt(ChestKeys.OpenedCommon) + World.Store.readInt(ChestKeys.OpenedEpic) + World.Store.readInt(ChestKeys.OpenedLegendary);

    public int MissionsCollected => World.Store.readInt(MissionKeys.CompletedMissions);

    /// <summary>Whether a mission waits to be collected: filled and not yet taken.</summary>
    public bool MissionReady()
    {
        for (var slot = 0; slot < MissionKeys.Slots; slot++)
        {
            var target = World.Store.readInt(MissionKeys.Target[slot]);
            if (World.Store.readText(MissionKeys.Id[slot]).Length > 0 && target > 0 && World.Store.readInt(MissionKeys.Progress[slot]) >= target)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The scene's objects of a kind, looked up again only once the scene was rebuilt: a search goes through every
    /// object of the world, and the bot reads these many times a look.
    /// </summary>
    private List<T> Found<T>(ref List<T> found) where T : Component
    {
        if (found.Count == 0 || found.Exists(static item => item.IsDestroyed))
        {
            found = World.FindObjectsOfType<T>(includeInactive: true);
        }
        return found;
    }
}
