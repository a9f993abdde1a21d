using Grillhouse.Game.Art;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The level widget at the top left of the game screen, under the status bar: the level badge and the experience
/// bar, wide enough for the experience of the last levels written on it.
/// </summary>
public static class LevelBarBuilder
{
    public static LevelUpManager Build(World world, Transform canvas)
    {
        // Just below the status bar, which spans the top 70 units.
        var widget = UiKit.Panel(canvas, "Level bar", UiAnchor.TopLeft, new(20, 84), new(340, 56), Palette.PanelDark, 28);
        var badge = UiKit.Panel(widget.transform, "Level badge", UiAnchor.Left, new(6, 0), new(112, 44), Palette.Mustard, 22);
        var label = UiKit.Caption(badge.transform, "LvL 0", 26, Palette.Ink);
        var bar = UiKit.Bar(widget.transform, "Experience", UiAnchor.Right, new(-12, 0), new(204, 28), Palette.Lettuce);
        var experience = UiKit.Caption(bar.transform.parent!, "", 16, Palette.Cream);
        return widget.gameObject.AddComponent(new LevelUpManager { txtLevelAtual = label, slXP = bar, txtXP = experience });
    }
}
