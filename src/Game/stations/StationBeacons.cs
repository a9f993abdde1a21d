using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Stations;

/// <summary>
/// Points the player at the stations: shows each unbought station's price on the sign over its pad, makes the pad of
/// every station the money reaches glow and bounce, and the first time one comes within reach (once per save, after
/// the tutorial, when no screen is open) shows a one-line hint that names it, with an arrow over its pad, until the
/// player closes it, walks onto that pad or buys it.
/// It looks a few times a second rather than every frame: the money changes by the sale, not by the frame.
/// </summary>
public sealed class StationBeacons : Component
{
    public const float CheckInterval = 0.25f;

    public List<StationMark> marks { get; } = [];

    /// <summary>The hint's strip on the game screen and its line; hidden until the first station is within reach.</summary>
    public GameObject? hint { get; set; }
    public UiText? hintLine { get; set; }

    /// <summary>The arrow that points at the named station's sign while the hint shows.</summary>
    public PadPointer? pointer { get; set; }

    /// <summary>The station the hint names while it shows.</summary>
    public BuyableStationManager? hinted { get; private set; }

    protected override void Start()
    {
        hint?.SetActive(false);
        Check();
        World.Scheduler.Every(CheckInterval, CheckInterval, Check, this);
    }

    public void Check()
    {
        var money = MoneyText.Read(World.Store.readText(SanduichesManager.TotalKey, "0")) ?? 0;
        foreach (var mark in marks)
        {
            var owned = mark.Station.TemStation();
            var reached = !owned && money >= mark.Station.PrecoParaComprar;
            mark.Pad.beckoning = reached;
            // The price shows until the station is bought; it is written only when that changes.
            if (owned == mark.Price.text.Length > 0)
            {
                mark.Price.text = owned ? "" : SanduichesManager.FormatarValorParaString(mark.Station.PrecoParaComprar);
            }
            if (reached && hinted is null)
            {
                OfferHint(mark);
            }
        }
        if (hinted is not null && hint is { activeSelf: true } && (hinted.TemStation() || Standing(hinted)))
        {
            hint.SetActive(false);
        }
    }

    private void OfferHint(StationMark mark)
    {
        var station = mark.Station;
        var store = World.Store;
        if (hint is null || store.readInt(OnboardingKeys.StationHint) != 0 || store.readInt(MenuKeys.Tutorial) != MenuKeys.TutorialOver
            || Standing(station) || ScreenOpen())
        {
            return;
        }
        hinted = station;
        if (hintLine is not null)
        {
            hintLine.text = Lingua.Texto(
                $"Já dá para comprar: {station.nomeStandPort} Vá ao tapete que brilha.",
                $"Ready to buy: {station.nomeStandEnglish} Walk onto its glowing pad.");
        }
        hint.SetActive(true);
        if (pointer is not null)
        {
            pointer.target = mark.Pad.sign;
        }
        store.writeInt(OnboardingKeys.StationHint, 1);
    }

    // The hint waits while a screen stands over the game, so it never comes up behind one.
    private bool ScreenOpen() => World.GetSystem<TelasAbertas>().Abertas > 0;

    private static bool Standing(BuyableStationManager station) =>
        BuyableStationHandler.currentStation == station && station.botaoParaIrParaLoja.activeInHierarchy;
}

/// <summary>A station with the pad before it and the price on its sign.</summary>
public sealed record StationMark(BuyableStationManager Station, ZonePad Pad, WorldText Price);
