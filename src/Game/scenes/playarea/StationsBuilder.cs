/*
 * Builds every station in the list, together with the things they share: one handler, one panel,
 * one opening button and one hint with its arrow. The handler comes first because the panel's
 * buttons call it, and the panel comes before the stations because each manager receives its
 * texts. The opening button asks the handler's static currentStation to fill the panel, then shows
 * it. Each station also yields a StationMark, which StationBeacons collects for the hint. Build
 * returns the handler.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The buyable stations about the restaurant, as the stations file places them, with the one station panel they
/// share, the button that opens it while the player stands in a station's zone, and the handler that pays them.
/// </summary>
public static class StationsBuilder
{
    /// <summary>The zone lies in front of the station, where the player walks up to it.</summary>
    public static readonly Vector3 ZoneCentre = new(0, 1, StationModels.Depth / 2 + 1);
    /// <summary>
    /// With a depth of 1.8 around a centre 1 in front of the station's face, the zone runs from 0.1
    /// to 1.9 before it. It therefore never overlaps the solid body, and its height of 2 around 1
    /// starts at the floor.
    /// </summary>
    public static readonly Vector3 ZoneSize = new(2.2f, 2, 1.8f);

    /// <summary>
    /// The first-station hint lies under the status bar, between the level bar and the skin button, above the pads
    /// along the back wall, so it covers no station it may name.
    /// </summary>
    public static readonly Vector2 HintPosition = new(135, 72);
    public static readonly Vector2 HintSize = new(800, 52);

    private const float ArrowSide = 56;

    /// <summary>
    /// Uses the built-in stations; the other overload takes any list.
    /// </summary>
    public static BuyableStationHandler Build(World world, Transform gameScreen, Transform screens) =>
        Build(world, gameScreen, screens, StationContent.BuiltIn);

    public static BuyableStationHandler Build(World world, Transform gameScreen, Transform screens, IReadOnlyList<StationEntry> stations)
    {
        var handler = world.CreateObject("Station handler").AddComponent<BuyableStationHandler>();
        var panel = Panel(screens, handler);
        var open = UiKit.Button(gameScreen, "Station button", Lingua.Texto("Estação", "Station"), UiAnchor.Right, new(-24, 40), new(200, 84), Palette.Mustard, fontSize: 30);
        // The texts are filled before the panel opens, because all stations share it and it may
        // still hold another one's figures. With no current station the filling is skipped, but
        // the panel opens all the same.
        open.onClick.AddListener(() =>
        {
            BuyableStationHandler.currentStation?.PreencherUI();
            UiKit.Open(panel.Screen);
            SoundManager.TocarSelectSound();
        });
        open.gameObject.AddComponent(new KeyBinding { key = Key.E });
        // Starts hidden, key and all. Every station's manager receives this same object as
        // botaoParaIrParaLoja.
        open.gameObject.SetActive(false);

        // One translucent material, with an alpha of 0.55, is shared by all the managers, so a
        // change to it would show on every station that wears it.
        var notOwned = new Material(new Rgba(0.72f, 0.76f, 0.82f, 0.55f), "Station not owned");
        var holder = world.CreateObject("Stations");
        var (hint, line) = FirstVisitHintBuilder.Strip(gameScreen, "Station hint", UiAnchor.Top, HintPosition, HintSize);
        var beacons = handler.gameObject.AddComponent(new StationBeacons
        {
            hint = hint, hintLine = line, pointer = Pointer(gameScreen, hint),
        });
        foreach (var entry in stations)
        {
            // The marks are added in the order of the list.
            beacons.marks.Add(Station(world, holder.transform, entry, panel, open.gameObject, notOwned));
        }
        return handler;
    }

    /// <summary>
    /// Builds one station: its model, solid body, trigger zone, level text, floor pad and manager.
    /// The panel and the opening button are shared, while the level text, pad and price are its
    /// own.
    /// </summary>
    private static StationMark Station(World world, Transform parent, StationEntry entry, StationPanel panel, GameObject open, Material notOwned)
    {
        var station = world.CreateObject(entry.Id, parent);
        station.transform.position = new Vector3(entry.X, 0, entry.Z);
        // The turn is about the vertical axis, and everything below is placed relative to the
        // station, so it all turns along. After a half turn, for example, the zone lies on the
        // negative Z side.
        station.transform.SetLocalEuler(new Vector3(0, entry.Turn, 0));
        var model = StationModels.Build(world, entry.Model, station.transform);
        var solid = world.CreateObject("Body", station.transform);
        // The body that blocks the player is a child object, apart from the trigger, which sits on
        // the station itself beside its manager.
        solid.AddComponent(new BoxCollider { center = new(0, 1, 0), size = new(StationModels.Width, 2, StationModels.Depth) });
        station.AddComponent(new BoxCollider { isTrigger = true, center = ZoneCentre, size = ZoneSize });

        var label = world.CreateObject("Level text", station.transform);
        label.transform.localPosition = new Vector3(0, StationModels.Height + 0.4f, 0);
        var level = label.AddComponent(new WorldText { size = 0.6f, color = Palette.Mustard });

        // Takes its centre and its width and depth from the trigger zone, so the pad on the floor
        // marks the area that really responds.
        var (pad, price) = ZonePadBuilder.Build(world, station.transform, ZoneCentre, new Vector2(ZoneSize.X, ZoneSize.Z));
        // Prices, names and the level cap come from the entry. The fade list holds the objects of
        // all the model's mesh renderers, so the model must be built first; the level text and pad
        // are not in it.
        var manager = station.AddComponent(new BuyableStationManager
        {
            nomeStandPort = entry.NamePt, nomeStandEnglish = entry.NameEn,
            PrecoParaComprar = entry.Price, precoParaUpar = entry.UpgradePrice, levelCap = entry.LevelCap,
            materialNaoComprado = notOwned,
            objetosParaDaremFade = [.. model.GetComponentsInChildren<MeshRenderer>().Select(r => r.gameObject)],
            botaoParaIrParaLoja = open, crdLoja = panel.Screen, crdComprar = panel.BuyCard,
            txtNomeParaComprar = panel.BuyName, txtPrecoParaComprar = panel.BuyPrice, txtPricePerSecondTelaComprar = panel.BuyIncome,
            txtNomeTelaUpar = panel.Name, txtPrecoParaUpar = panel.UpgradePrice, txtStationLevel = panel.Level, txtPricePerSecondTelaUpar = panel.Income,
            txtLevelStand = level, txtGanhoProximoNivel = panel.NextLevel,
        });
        return new StationMark(manager, pad, price);
    }

    /// <summary>The hint's arrow, placed over the named station's sign by its pointer while the hint shows.</summary>
    private static PadPointer Pointer(Transform gameScreen, GameObject hint)
    {
        var rect = UiKit.Rect(gameScreen, "Station arrow", UiAnchor.TopLeft, Vector2.Zero, new(ArrowSide, ArrowSide));
        // With the pivot at the bottom, the arrow's position is that of its foot, and the picture
        // stands above the point it is given.
        rect.pivot = UiAnchor.Bottom;
        rect.gameObject.AddComponent(new UiImage { picture = TutorialPictures.Arrow(Vector2.UnitY), raycastTarget = false });
        rect.gameObject.SetActive(false);
        // The component sits on the game screen and not on the arrow, so that switching the arrow
        // off does not switch off the code that shows it again.
        return gameScreen.gameObject.AddComponent(new PadPointer { arrow = rect, hint = hint });
    }

    /// <summary>
    /// Lays two faces in one screen: the upgrade texts on the card, and over them a buy card of the
    /// same 620 by 420. Both are built with empty texts for the station managers to fill.
    /// </summary>
    private static StationPanel Panel(Transform screens, BuyableStationHandler handler)
    {
        var screen = UiKit.Fill(screens, "Station screen").gameObject;
        UiKit.Shade(screen.transform);
        // Opaque, so that the buy card hides the upgrade screen it lies over.
        var face = Palette.PanelDark with { a = 1 };
        var card = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(620, 420), face, 24).transform;
        var name = UiKit.Label(card, "Name", "", 38, Palette.Mustard, UiAnchor.Top, new(0, 28), new(480, 52), bold: true);
        var level = UiKit.Label(card, "Level", "", 30, Palette.Cream, UiAnchor.Top, new(0, 100), new(480, 40));
        var income = UiKit.Label(card, "Income", "", 30, Palette.Cream, UiAnchor.Top, new(0, 150), new(480, 40));
        var gain = UiKit.Label(card, "Next level", "", 24, Palette.Mint, UiAnchor.Top, new(0, 194), new(520, 34), bold: true);
        var upgrade = PriceButton(card, "Upgrade button", Lingua.Texto("Melhorar", "Upgrade"), out var upgradePrice);
        // The handler is given the clicked button's object, not a station, so one listener serves
        // all the stations.
        upgrade.onClick.AddListener(() => handler.CliqueAtualizarStation(upgrade.gameObject));

        var buyCard = UiKit.Panel(card, "Buy card", UiAnchor.Centre, Vector2.Zero, new(620, 420), face, 24);
        var buyName = UiKit.Label(buyCard.transform, "Name", "", 38, Palette.Mustard, UiAnchor.Top, new(0, 28), new(480, 52), bold: true);
        UiKit.Label(buyCard.transform, "Offer", Lingua.Texto("Compre esta estação e ganhe", "Buy this station to earn"), 28, Palette.Cream, UiAnchor.Top, new(0, 100), new(520, 40));
        var buyIncome = UiKit.Label(buyCard.transform, "Income", "", 30, Palette.Cream, UiAnchor.Top, new(0, 150), new(480, 40), bold: true);
        var buy = PriceButton(buyCard.transform, "Buy button", Lingua.Texto("Comprar", "Buy"), out var buyPrice);
        buy.onClick.AddListener(() => handler.CliqueComprarStation(buy.gameObject));

        // Made after the buy card, which covers the whole panel, so that the close button lies
        // above it and works on both faces.
        UiKit.CloseButton(card, screen);
        FirstVisitHintBuilder.Add(screen, "Estacao");
        screen.SetActive(false);
        return new StationPanel(screen, buyCard.gameObject, name, level, income, gain, upgradePrice, buyName, buyIncome, buyPrice);
    }

    /// <summary>A button with its action above and the price below it, the price coloured by what the money reaches.</summary>
    private static UiButton PriceButton(Transform parent, string name, string action, out UiText price)
    {
        // Green is only the price's starting colour, and its text starts empty. The label goes out
        // to the caller, which puts it in the StationPanel.
        var button = UiKit.Button(parent, name, "", UiAnchor.Bottom, new(0, -30), new(320, 100), Palette.Ink);
        UiKit.Label(button.transform, "Action", action, 26, Palette.Cream, UiAnchor.Top, new(0, 8), new(300, 34), bold: true);
        price = UiKit.Label(button.transform, "Price", "", 34, Rgba.Green, UiAnchor.Bottom, new(0, -10), new(300, 44), bold: true);
        return button;
    }

    /// <summary>
    /// Carries the shared panel's pieces from Panel to each Station call. It holds references, so
    /// all the managers write to the same labels.
    /// </summary>
    private sealed record StationPanel(GameObject Screen, GameObject BuyCard, UiText Name, UiText Level, UiText Income, UiText NextLevel, UiText UpgradePrice,
        UiText BuyName, UiText BuyIncome, UiText BuyPrice);
}
