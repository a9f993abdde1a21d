using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The round chest button on the left edge under the missions button, with the count of every chest held on a badge.</summary>
public static class ChestButtonBuilder
{
    public const float Diameter = MissionsButtonBuilder.Diameter;

    public static UiButton Build(Transform controls, GameObject chestScreen)
    {
        var button = UiKit.Button(controls, "Chest button", "", UiAnchor.Left, new(20, 75), new(Diameter, Diameter), Palette.Bun, () =>
        {
            SoundManager.TocarSelectSound();
            UiKit.Open(chestScreen);
        });
        button.gameObject.GetComponent<UiImage>()!.cornerRadius = Diameter / 2;
        UiKit.Picture(button.transform, "Chest", PictureArt.Chest(ChestLooks.Woods[0]), UiAnchor.Centre, new(0, -8), new(56, 56));
        UiKit.Label(button.transform, "Caption", Lingua.Texto("Baús", "Chests"), 15, Palette.Ink, UiAnchor.Bottom, new(0, -7), new(84, 20), bold: true);

        // Dark behind the count, so the pure green and red of the counter read on the light button.
        var badge = UiKit.Panel(button.transform, "Count", UiAnchor.TopRight, new(6, -6), new(40, 34), Palette.PanelDark.WithAlpha(1), 17);
        badge.raycastTarget = false;
        var count = UiKit.Caption(badge.transform, "", 20, Palette.Cream);
        var pulse = count.gameObject.AddComponent<AlteradorDeTamanho>();
        count.gameObject.AddComponent(new VerificadorDePresentes { txtQtsLoots = count, altT = pulse });
        return button;
    }
}
