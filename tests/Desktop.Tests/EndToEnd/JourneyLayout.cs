using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The widgets a player meets after the tutorial, measured as <see cref="PlayingSceneLayout"/> measures the
/// first minute's: the second slot, sandwich 1, a station's zone button and buy card, the missions' Collect
/// buttons, the menu's close button, its first two tabs and the unlock card of the second, the epic chest, the delivery panel, the
/// effects switch, and the card of each sandwich on those two tabs. With them, what the journey's purchases
/// cost, read off the same scene, so that the journey earns what the game asks wherever its prices are tuned.
/// </summary>
internal sealed record JourneyLayout(
    Rect BuySlot1, Rect BuySandwich1, Rect ChooseSlot1, Rect ZoneButton, Rect BuyStation, Rect MissionsButton, IReadOnlyList<Rect> CollectMission,
    Rect CloseMenu, IReadOnlyList<Rect> Tabs, Rect UnlockTier, Rect OpenEpicChest, Rect CollectEpicPrizes, Rect DeliveryPanel, Rect EffectsSwitch,
    IReadOnlyList<IReadOnlyDictionary<int, MenuCard>> CardsByTab, double Slot1Price, double Sandwich1Price, double CoffeePrice, double UncommonPrice)
{
    /// <summary>The station the journey buys, the first and cheapest.</summary>
    public const string Coffee = "CoffeeStation";

    /// <summary>The tabs the journey opens: the common one, always open, and the uncommon one it unlocks.</summary>
    private const int TabsOpened = 2;

    public static JourneyLayout For(int width, int height) => PlayingSceneLayout.Measure<JourneyLayout>(width, height, (world, of) =>
    {
        var buttons = world.FindObjectsOfType<UiButton>(includeInactive: true);
        UiButton Named(string name, string? parent = null) =>
            buttons.Single(b => b.gameObject.name == name && (parent is null || b.transform.parent!.gameObject.name == parent));
        var menu = world.FindObjectOfType<CardapioManager>(includeInactive: true)!;
        var cards = world.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true);
        var catalogue = world.GetSystem<SandwichCatalogue>().Sandwiches;
        var chests = world.FindObjectOfType<LootBoxManager>(includeInactive: true)!;
        var missions = world.FindObjectOfType<DailyMissionsCollect>(includeInactive: true)!;
        var delivery = world.FindObjectsOfType<UiRect>(includeInactive: true).Single(r => r.gameObject.name == "Panel" && r.transform.parent!.gameObject.name == "Delivery screen");
        var switches = world.FindObjectOfType<MuteSwitch>(includeInactive: true)!;
        var slot1 = world.FindObjectsOfType<CompraSlotCard>(includeInactive: true).Single(c => c.idCard == 1);
        var coffee = world.FindObjectsOfType<BuyableStationManager>(includeInactive: true).Single(s => s.idStation == Coffee);
        var tiers = world.FindObjectOfType<BurgerLevelUnlocker>(includeInactive: true)!;
        var sandwich1 = cards.Single(c => c.idSanduiche == 1);
        IReadOnlyDictionary<int, MenuCard> Tab(int rarity) =>
            cards.Where(c => c.idSanduiche >= 0 && catalogue[c.idSanduiche].nivelRaridadeSanduiche == rarity).ToDictionary(c => c.idSanduiche, c => new MenuCard(of(c), of(c.slCrds!)));
        return new JourneyLayout(
            of(menu.botoesVazio[1]), of(sandwich1.btnSelecionar), of(menu.botoesPosicaoParaCarregar[1]),
            of(Named("Station button")), of(Named("Buy button", parent: "Buy card")), of(Named("Missions button")), [.. missions.btnsCollect.Select(of)],
            of(menu.telaCardapio!.transform.Find("Panel/Close")!.gameObject.GetComponent<UiButton>()!), [.. Enumerable.Range(0, TabsOpened).Select(tab => of(Named($"Tab {tab}")))], of(Named("Buy button", parent: "Unlock card")),
            of(chests.btnAbrirEpic!.GetComponent<UiRect>()!), of(chests.epicChest!.transform.Find("Collect")!.gameObject.GetComponent<UiButton>()!),
            of(delivery), of(switches.imgFXSound!), [.. Enumerable.Range(0, TabsOpened).Select(Tab)],
            slot1.precoCartao, catalogue[1].precoSanduiche * sandwich1.multValorSanduiche, coffee.PrecoParaComprar, tiers.precoCategoria[0]);
    });
}
