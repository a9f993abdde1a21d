using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The settings screen's second panel, beside the first: how numbers read, the language, the statistics and the save's export and import.</summary>
public static class MoreSettingsBuilder
{
    private static readonly (string portugues, string ingles)[] notationNames = [("Padrão", "Standard"), ("Científica", "Scientific"), ("Engenharia", "Engineering")];

    /// <summary>The amount the notation row shows in the chosen notation, so that the choice reads at a glance.</summary>
    private const double SampleAmount = 45_600_000;

    /// <summary>Hangs the panel off the first one's right side, so that the two grow in and shrink away together.</summary>
    public static UiImage Build(Transform firstPanel)
    {
        var panel = UiKit.Panel(firstPanel, "More settings", UiAnchor.Centre, new(450, 0), new(300, 580), Palette.PanelLight, 24);
        Label(panel.transform, "Notation label", "Números", "Numbers", 26, new(0, 24));
        NotationRow(panel.transform);
        return panel;
    }

    private static UiText Label(Transform parent, string name, string portugues, string ingles, float fontSize, Vector2 position)
    {
        var label = UiKit.Label(parent, name, "", fontSize, Palette.Ink, UiAnchor.Top, position, new(280, 34));
        TranslateText.On(label, portugues, ingles);
        return label;
    }

    private static void NotationRow(Transform parent)
    {
        var sample = UiKit.Label(parent, "Notation sample", "", 24, Palette.Ink, UiAnchor.Top, new(0, 118), new(280, 30));
        var notation = parent.gameObject.World.GetSystem<NotationChoice>();
        var row = Row(parent, "Notation buttons", 62, notationNames, () => (int)notation.Notation,
            () => sample.text = SanduichesManager.FormatarValorParaString(SampleAmount), 20);
        for (var i = 0; i < notationNames.Length; i++)
        {
            var chosen = (NumberNotation)i;
            row.buttons[i].gameObject.GetComponent<UiButton>()!.onClick.AddListener(() =>
            {
                notation.Choose(chosen);
                row.Repaint();
            });
        }
    }

    /// <summary>A row of three choice buttons under a label; pressing one plays the select cue, and its own handler makes the choice.</summary>
    private static ChoiceRow Row(Transform parent, string name, float y, (string portugues, string ingles)[] captions, Func<int> current, Action? repainted, float fontSize)
    {
        var rect = UiKit.Rect(parent, name, UiAnchor.Top, new(0, y), new(280, 48));
        var images = new UiImage[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var button = UiKit.Button(rect.transform, $"{name} {i}", "", UiAnchor.Centre, new((i - 1) * 92, 0), new(88, 48), Palette.Locked);
            TranslateText.On(UiKit.Caption(button.transform, "", fontSize, Palette.Cream), captions[i].portugues, captions[i].ingles);
            button.onClick.AddListener(SoundManager.TocarSelectSound);
            images[i] = button.gameObject.GetComponent<UiImage>()!;
        }
        return rect.gameObject.AddComponent(new ChoiceRow
        {
            buttons = images, chosenColour = Palette.Lettuce, otherColour = Palette.Locked, current = current, repainted = repainted,
        });
    }
}
