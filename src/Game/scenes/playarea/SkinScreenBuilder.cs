/*
 * Builds the skin screen, the button that opens it, and the MudadorSkins component that runs both.
 * Build renders each look once, then fills the component's parallel lists of pictures, levels and
 * names from the same sequence of looks. The arrows only ask the component to step back or
 * forward; the lock card and name label are handed to it to fill. The screen ends up switched off,
 * and the component is returned.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The skin button at the right edge under the settings button, showing the worn look, and the skin screen it opens:
/// a picture of each of the cook's looks, stepped through with the arrows, with its name, and a lock card naming the
/// level a locked one needs.
/// </summary>
public static class SkinScreenBuilder
{
    /// <summary>
    /// The size asked of the renderer. The same picture serves the stage at 300 and the button at
    /// 62.
    /// </summary>
    private const int PictureSize = 256;

    /// <summary>
    /// With no looks given, the built-in ones are used. The cook's loader may be null and is passed
    /// on as it is.
    /// </summary>
    public static MudadorSkins Build(World world, Transform controls, Transform screens, PlayerSkinLoader? cook, IReadOnlyList<SkinEntry>? looks = null)
    {
        looks ??= SkinContent.BuiltIn;
        var screen = UiKit.Fill(screens, "Skin screen").gameObject;
        UiKit.Shade(screen.transform);
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(620, 580), Palette.PanelLight, 24);
        // Lingua.Texto gives a plain string, so this screen's texts keep the language in force
        // when it was built.
        UiKit.Label(panel.transform, "Title", Lingua.Texto("Visual do Chef", "Chef's Look"), 40, Palette.Ink, UiAnchor.Top, new(0, 24), new(460, 52), bold: true);

        var stage = UiKit.Panel(panel.transform, "Stage", UiAnchor.Centre, new(0, -16), new(320, 320), Palette.Sky, 20);
        stage.raycastTarget = false;
        var changer = screen.AddComponent(new MudadorSkins { playerSkin = cook });
        // Made into a list because the pictures are used twice, on the stage and on the button; a
        // bare Select would render them again at each pass.
        var pictures = looks.Select(look => CookPictures.Render(world, look, PictureSize)).ToList();
        for (var i = 0; i < looks.Count; i++)
        {
            // Each turn adds one entry to all three lists, so index i means the same look in each,
            // and in fotosSkins below. The pictures lie on top of one another in the middle of the
            // stage.
            changer.skins.Add(UiKit.Picture(stage.transform, $"Skin {i}", pictures[i], UiAnchor.Centre, Vector2.Zero, new(300, 300)).gameObject);
            changer.lvlToUnlock.Add(looks[i].Level);
            changer.nomesSkins.Add(Lingua.Texto(looks[i].NamePt, looks[i].NameEn));
        }
        changer.txtNomeSkin = UiKit.Label(panel.transform, "Skin name", "", 30, Palette.Ink, UiAnchor.Bottom, new(0, -74), new(460, 40), bold: true);
        UiKit.Label(panel.transform, "Hint", Lingua.Texto("Um visual liberado é vestido na hora.", "An unlocked look is worn at once."), 20, Palette.Locked,
            UiAnchor.Bottom, new(0, -34), new(520, 30));
        (changer.crdLocked, changer.txtLevelToUnlock) = LockCard(stage.transform);

        // The sign is the direction of the step: -1 for the look before, 1 for the one after.
        Arrow(panel.transform, "Previous skin", "<", new(24, -16), UiAnchor.Left, () => changer.CliquePrevNext(-1));
        Arrow(panel.transform, "Next skin", ">", new(-24, -16), UiAnchor.Right, () => changer.CliquePrevNext(1));
        UiKit.CloseButton(panel.transform, screen);

        var open = UiKit.Button(controls, "Skin button", "", UiAnchor.TopRight, new(-20, 80), new(70, 70), Palette.PanelDark, () => UiKit.Open(screen));
        open.onClick.AddListener(SoundManager.TocarSelectSound);
        changer.fotosSkins.AddRange(pictures);
        changer.imgBotaoSkin = UiKit.Picture(open.transform, "Cook", null, UiAnchor.Centre, Vector2.Zero, new(62, 62));
        // Called after the pictures and the button's image are set, as the image starts with no
        // picture. Worn is given the number of looks along with the store.
        changer.MostrarNoBotao(SkinKeys.Worn(world.Store, looks.Count));
        FirstVisitHintBuilder.Add(screen, "Visual");
        screen.SetActive(false);
        return changer;
    }

    private static void Arrow(Transform panel, string name, string text, Vector2 position, Vector2 anchor, Action click) =>
        UiKit.Button(panel, name, text, anchor, position, new(84, 84), Palette.Mustard, click, 44);

    /// <summary>A dark band across the foot of the preview, with a padlock, "Locked" and the level line; the look still shows above it.</summary>
    private static (GameObject Card, UiText Level) LockCard(Transform stage)
    {
        // At 110 tall on a stage of 320, it leaves the upper 210 of the look uncovered. It starts
        // hidden, with the level line empty.
        var card = UiKit.Panel(stage, "Locked card", UiAnchor.Bottom, Vector2.Zero, new(320, 110), Palette.PanelDark, 20);
        UiKit.Picture(card.transform, "Padlock", PictureArt.Lock(), UiAnchor.Left, new(20, 0), new(76, 76));
        UiKit.Label(card.transform, "Caption", Lingua.Texto("Bloqueado", "Locked"), 28, Palette.Cream, UiAnchor.Right, new(-16, -20), new(200, 36), bold: true);
        var level = UiKit.Label(card.transform, "Level", "", 32, Palette.Mustard, UiAnchor.Right, new(-16, 20), new(200, 40), bold: true);
        card.gameObject.SetActive(false);
        return (card.gameObject, level);
    }
}
