using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The widgets a player meets after the tutorial, measured as <see cref="PlayingSceneLayout"/> measures the
/// first minute's: the second slot and sandwich, a station's zone button and buy card, the missions' Collect
/// buttons, the delivery panel, the effects switch and each common card's bar of cards.
/// </summary>
internal sealed record JourneyLayout(
    Rect BuySlot1, Rect BuySandwich1, Rect ChooseSlot1, Rect ZoneButton, Rect BuyStation, Rect MissionsButton, IReadOnlyList<Rect> CollectMission,
    Rect DeliveryPanel, Rect EffectsSwitch, Rect Quality0, IReadOnlyDictionary<int, Rect> CardBars)
{
    public static JourneyLayout For(int width, int height) => PlayingSceneLayout.Measure<JourneyLayout>(width, height, (world, of) =>
    {
        var buttons = world.FindObjectsOfType<UiButton>(includeInactive: true);
        UiButton Named(string name, string? parent = null) =>
            buttons.Single(b => b.gameObject.name == name && (parent is null || b.transform.parent!.gameObject.name == parent));
        var menu = world.FindObjectOfType<CardapioManager>(includeInactive: true)!;
        var cards = world.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true);
        var missions = world.FindObjectOfType<DailyMissionsCollect>(includeInactive: true)!;
        var delivery = world.FindObjectsOfType<UiRect>(includeInactive: true).Single(r => r.gameObject.name == "Panel" && r.transform.parent!.gameObject.name == "Delivery screen");
        var switches = world.FindObjectOfType<MuteSwitch>(includeInactive: true)!;
        return new JourneyLayout(
            of(menu.botoesVazio[1]), of(cards.Single(c => c.idSanduiche == 1).btnSelecionar), of(menu.botoesPosicaoParaCarregar[1]),
            of(Named("Station button")), of(Named("Buy button", parent: "Buy card")), of(Named("Missions button")), [.. missions.btnsCollect.Select(of)],
            of(delivery), of(switches.imgFXSound!), of(Named("Quality 0")),
            cards.Where(c => c.idSanduiche >= 0).ToDictionary(c => c.idSanduiche, c => of(c.slCrds!)));
    });
}
