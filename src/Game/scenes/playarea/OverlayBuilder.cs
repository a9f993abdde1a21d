using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The layer over every screen for what the player must see wherever they are: why a press was refused, and the
/// level just gained. Nothing in it takes a click. Their pills are light and mustard, as both often show over the
/// dark menu screen.
/// </summary>
public static class OverlayBuilder
{
    private const int SortOrder = 20;
    private static readonly Vector2 LevelMomentAt = new(0, -90);

    public static GameObject Build(World world)
    {
        var canvas = UiKit.Canvas(world, "Overlay", SortOrder);
        var refusal = FadingLabelBuilder.Build(canvas.transform, "Refusal", UiAnchor.TopLeft, new(340, 52), 26, Palette.Ketchup, Palette.PanelLight);
        canvas.AddComponent(new RefusalNotice { rotulo = refusal });

        var level = FadingLabelBuilder.Build(canvas.transform, "Level moment", UiAnchor.Centre, new(420, 96), 56, Palette.Ink, Palette.Mustard);
        level.popIn = true;
        level.duracao = 2f;
        canvas.AddComponent(new LevelMoment { rotulo = level, posicao = LevelMomentAt });
        return canvas;
    }
}
