using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The settings screen's frame rate row: a label and one button per rate, the choice kept by a <see cref="FrameRateChoice"/> on the game screen.</summary>
public static class FrameRateButtonsBuilder
{
    /// <summary>Each rate's caption, entry i for <see cref="FrameRateChoice.Rates"/>[i].</summary>
    private static readonly (string portugues, string ingles)[] rateNames = [("30", "30"), ("60", "60"), ("Tela", "Display")];

    /// <summary>Builds the row at the given height from the panel's top; it takes 84 design units.</summary>
    public static void Build(Transform panel, Transform gameScreen, float top)
    {
        TranslateText.On(UiKit.Label(panel, "Frame rate label", "", 26, Palette.Ink, UiAnchor.Top, new(0, top), new(440, 30)), "Quadros por segundo", "Frame rate");
        var buttons = UiKit.ChoiceRow(panel, "Frame rate", rateNames, top + 32, 52);
        var choice = gameScreen.gameObject.AddComponent(new FrameRateChoice
        {
            buttons = [.. buttons.Select(b => b.gameObject.GetComponent<UiImage>()!)], chosenColour = Palette.Lettuce, otherColour = Palette.Locked,
        });
        for (var i = 0; i < buttons.Length; i++)
        {
            var rate = FrameRateChoice.Rates[i];
            buttons[i].onClick.AddListener(() => choice.Choose(rate));
            buttons[i].onClick.AddListener(SoundManager.TocarSelectSound);
        }
    }
}
