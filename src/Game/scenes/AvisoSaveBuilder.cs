using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes;

/// <summary>
/// The save notice banners: a column of wide panels hanging from a point below the screen's top, on a canvas over
/// the game screen and under its screens, so an open screen is never covered.
/// </summary>
public static class AvisoSaveBuilder
{
    private static readonly Vector2 BannerSize = new(860, 92);
    private const float Gap = 8;
    private const int SortOrder = 5;

    public static AvisoSave Build(World world, float top, int banners)
    {
        var canvas = UiKit.Canvas(world, "Save notices", SortOrder);
        var faixas = new GameObject[banners];
        var textos = new UiText[banners];
        for (var i = 0; i < banners; i++)
        {
            var panel = UiKit.Panel(canvas.transform, $"Save notice {i}", UiAnchor.Top, new(0, top + i * (BannerSize.Y + Gap)), BannerSize, Palette.PanelDark, 18);
            panel.raycastTarget = false;
            textos[i] = UiKit.Label(panel.transform, "Text", "", 22, Palette.Cream, UiAnchor.Centre, Vector2.Zero, BannerSize - new Vector2(32, 12));
            faixas[i] = panel.gameObject;
            faixas[i].SetActive(false);
        }
        return canvas.AddComponent(new AvisoSave { faixas = faixas, textos = textos });
    }
}
