/*
 * Lays out the game screen's status bar from fixed offsets and hands its changing parts to a
 * StatsLoader placed on the bar itself. The money text, the bolt count and the badge object go to
 * that component, while the income text goes to an IncomeLine on its own panel. The texts set here
 * are only starting values. The missions button has to exist before the bar is built, because the
 * star forwards its press to it.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The top bar of the game screen: money, the income per second, bolts and the badge of a mission ready to collect.</summary>
public static class StatusBarBuilder
{
    /// <summary>
    /// The strip the bar takes up: an 8 unit offset plus a panel of Height - 12 = 58 ends at 66,
    /// leaving 4 spare. TutorialBuilder places its dialog from this value too.
    /// </summary>
    public const float Height = 70;

    /// <summary>The bar; its star is the missions badge, so it opens what <paramref name="missions"/> opens, when that can be pressed.</summary>
    public static StatsLoader Build(Transform canvas, UiButton missions)
    {
        // The children share these 720 units: money spans 10 to 280, income 288 to 478, bolts 486
        // to 626 and the star 650 to 710, so widening one means moving its neighbours.
        var bar = UiKit.Panel(canvas, "Status bar", UiAnchor.Top, new(0, 8), new(720, Height - 12), Palette.PanelDark, 26);
        var money = UiKit.Panel(bar.transform, "Money", UiAnchor.Left, new(10, 0), new(270, 44), new(0, 0, 0, 0.3f), 22);
        UiKit.Picture(money.transform, "Coin", PictureArt.Coin(), UiAnchor.Left, new(4, 0), new(38, 38));
        var moneyText = UiKit.Label(money.transform, "Amount", "$0.00", 30, Palette.Mustard, UiAnchor.Left, new(50, 0), new(212, 40), HorizontalAlignment.Left, bold: true);
        moneyText.shrinkToFit = true;

        // Beside the money, what it grows by each second.
        var income = UiKit.Panel(bar.transform, "Income", UiAnchor.Left, new(288, 0), new(190, 44), new(0, 0, 0, 0.3f), 22);
        var incomeText = UiKit.Label(income.transform, "Rate", RendaAtual.Texto(0), 24, Palette.Mint, UiAnchor.Centre, Vector2.Zero, new(176, 40), bold: true);
        incomeText.shrinkToFit = true;
        income.gameObject.AddComponent(new IncomeLine { txtRenda = incomeText });

        var bolts = UiKit.Panel(bar.transform, "Bolts", UiAnchor.Left, new(486, 0), new(140, 44), new(0, 0, 0, 0.3f), 22);
        UiKit.Picture(bolts.transform, "Bolt", PictureArt.Bolt(), UiAnchor.Left, new(4, 0), new(38, 38));
        var boltText = UiKit.Label(bolts.transform, "Count", ": 0", 30, Palette.Cream, UiAnchor.Left, new(44, 0), new(92, 40), HorizontalAlignment.Left, bold: true);

        var star = UiKit.Button(bar.transform, "Missions", "", UiAnchor.Right, new(-10, 0), new(60, 44), new(0, 0, 0, 0.3f), missions.Press);
        star.gameObject.GetComponent<UiImage>()!.cornerRadius = 22;
        UiKit.Picture(star.transform, "Star", PictureArt.Star(), UiAnchor.Centre, new(0, 0), new(36, 36)).raycastTarget = false;
        var badge = UiKit.Panel(star.transform, "Ready badge", UiAnchor.TopRight, new(8, -8), new(26, 26), Palette.Ketchup, 13);
        // The badge overlaps the star's corner, so it lets presses through to the button beneath.
        badge.raycastTarget = false;
        UiKit.Caption(badge.transform, "!", 20, Palette.Cream);
        badge.gameObject.SetActive(false);

        return bar.gameObject.AddComponent(new StatsLoader
        {
            txtMoney = moneyText, txtQtdBolts = boltText, imgNotificMissionAvailableToCollect = badge.gameObject,
        });
    }
}
