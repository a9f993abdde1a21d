/*
 * Builds the free-prize card and the delivery panel, then the two components that drive them. The
 * widgets come first because both components receive them as fields, and the clicks are hooked up
 * last because their handlers belong to those components. The double button is shared: both
 * components hold it, while its click goes to the delivery one.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The free-prize card at the right edge of the game screen, the delivery panel centred over the game, and the two
/// managers behind them: the reward offers and the delivery service.
/// </summary>
public static class RewardsBuilder
{
    public static readonly Vector2 CardSize = new(180, 160);

    public static (GoogleRewardScript Offers, DeliveyServiceManager Delivery) Build(World world, Transform controls, Transform screens)
    {
        // Under the skin button and clear of the zone buttons, which come up at the middle of the right edge.
        var card = UiKit.Button(controls, "Free prize card", "", UiAnchor.TopRight, new(-20, 165), CardSize, Palette.Lettuce);
        // It comes up while the player is busy elsewhere: growing in catches the eye.
        card.gameObject.AddComponent<TweenerAnimation>();
        UiKit.Label(card.transform, "Free", Lingua.Texto("GRÁTIS!", "FREE!"), 24, Palette.Cream, UiAnchor.Top, new(0, 6), new(170, 30), bold: true);
        // Picture and name start empty; the offers component is given both below, along with the
        // sprites for its prizes.
        var picture = UiKit.Picture(card.transform, "Prize", null, UiAnchor.Centre, new(0, -4), new(76, 76));
        var prize = UiKit.Label(card.transform, "Prize name", "", 20, Palette.Cream, UiAnchor.Bottom, new(0, -8), new(170, 28), bold: true);
        // The hint's left edge is 572 to the left of the card's and it is 560 wide, so it ends 12
        // units short of the card.
        FirstVisitHintBuilder.Add(card.gameObject, "PremioGratis", UiAnchor.Left, new(-572, 0), new(560, 60));

        // Four of these six are texts, so swapping two of them still compiles; keep the order in
        // step with BuildPanel's return.
        var (panel, amount, doubler, words, away, limit) = BuildPanel(screens);

        var managers = world.CreateObject("Rewards");
        var offers = managers.AddComponent(new GoogleRewardScript
        {
            crdCliqueFreeChest = card.gameObject, imgReward = picture, txtReward = prize, btnDoubleReward = doubler,
            sprBauComum = PictureArt.Chest(ChestLooks.Woods[0]), sprMoney = RewardPictures.Cash(),
            sprBauEpico = PictureArt.Chest(ChestLooks.Woods[1]), sprBolts = PictureArt.Bolt(),
        });
        card.onClick.AddListener(offers.ShowAd);
        var delivery = managers.AddComponent(new DeliveyServiceManager
        {
            telaDelivery = panel, txtTantoGanho = amount, btnDoubleReward = doubler, txtDobrar = words, txtTempoFora = away, txtLimite = limit,
        });
        // One listener only: a second one here would make a single press run both handlers.
        doubler.onClick.AddListener(delivery.CliqueDoubleReward);
        return (offers, delivery);
    }

    private static (GameObject Panel, UiText Amount, UiButton Doubler, UiText Words, UiText Away, UiText Limit) BuildPanel(Transform screens)
    {
        var screen = UiKit.Fill(screens, "Delivery screen").gameObject;
        UiKit.Shade(screen.transform);
        // The with expression makes an opaque copy, leaving the palette's own colour as it is.
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(600, 380), Palette.PanelDark with { a = 1 }, 24).transform;
        UiKit.Label(panel, "Title", Lingua.Texto("Entregas!", "Deliveries!"), 38, Palette.Mustard, UiAnchor.Top, new(0, 26), new(440, 50), bold: true);
        var away = UiKit.Label(panel, "Away", Lingua.Texto("Enquanto você esteve fora, as entregas renderam:", "While you were away, deliveries earned:"),
            22, Palette.Cream, UiAnchor.Top, new(0, 92), new(560, 32));
        // Without wrapping, the sentence stays on one line and shrinks to fit the 560 width in
        // either language.
        away.wrap = false;
        away.shrinkToFit = true;
        var amount = UiKit.Label(panel, "Amount", "", 52, Palette.Lettuce, UiAnchor.Top, new(0, 130), new(520, 64), bold: true);
        // This box ends at 246 from the panel's top and the button begins at 254 (380 - 30 - 96),
        // so a taller text or button would make them touch.
        var limit = UiKit.Label(panel, "Limit", "", 20, Palette.Mustard, UiAnchor.Top, new(0, 200), new(560, 46));
        limit.shrinkToFit = true;
        var doubler = UiKit.Button(panel, "Double button", "", UiAnchor.Bottom, new(0, -30), new(340, 96), Palette.Mustard);
        // Starts disabled, so presses do nothing until a holder of the button enables it.
        doubler.interactable = false;
        var words = UiKit.Label(doubler.transform, "Action", Lingua.Texto("Dobrar!", "Double it!"), 32, Palette.Ink, UiAnchor.Top, new(0, 10), new(320, 42), bold: true);
        UiKit.Label(doubler.transform, "Free", Lingua.Texto("grátis, uma vez", "free, once"), 20, Palette.Ink, UiAnchor.Bottom, new(0, -12), new(320, 28));
        // The button sits on the panel but is given the whole screen, so that the shade goes along
        // with the panel.
        UiKit.CloseButton(panel, screen);
        FirstVisitHintBuilder.Add(screen, "Delivery");
        // Hidden only once its contents are in place; the delivery component gets this root, shade
        // included, as its screen.
        screen.SetActive(false);
        return (screen, amount, doubler, words, away, limit);
    }
}
