using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Settings;
using Grillhouse.Game.Statistics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The settings screen's second panel, beside the first: how numbers read, the language, the statistics and the save's export and import.</summary>
public static class MoreSettingsBuilder
{
    private static readonly (string portugues, string ingles)[] notationNames = [("Padrão", "Standard"), ("Científica", "Scientific"), ("Engenharia", "Engineering")];

    // Each language names itself, so a player lost in the other one still finds theirs.
    private static readonly (string portugues, string ingles)[] languageNames = [("Do sistema", "System's"), ("Português", "Português"), ("English", "English")];

    /// <summary>The amount shown under the notation button in the chosen notation, so that the choice reads at a glance.</summary>
    private const double SampleAmount = 45_600_000;

    /// <summary>Hangs the panel off the first one's right side, so that the two grow in and shrink away together.</summary>
    public static UiImage Build(Transform firstPanel)
    {
        var panel = UiKit.Panel(firstPanel, "More settings", UiAnchor.Centre, new(450, 0), new(300, 640), Palette.PanelLight, 24);
        Label(panel.transform, "Notation label", "Números", "Numbers", 26, new(0, 24));
        NotationButton(panel.transform);
        Label(panel.transform, "Language label", "Idioma", "Language", 26, new(0, 164));
        var language = panel.gameObject.World.GetSystem<LanguageChoice>();
        Cycle(panel.transform, "Language button", 202, languageNames, () => language.Index, chosen =>
        {
            language.Choose(chosen);
            // Every text is made in its language once: the game starts its scenes again, as at launch.
            panel.gameObject.World.Scenes.Load(GameScenes.Start);
        });
        Label(panel.transform, "Save label", "Jogo salvo", "Save", 26, new(0, 278));
        // Among the screens, after the settings screen and its first-visit hint, so that it shows above both.
        var dialog = SaveTransferDialogBuilder.Build(firstPanel.parent!.parent!);
        Action(panel.transform, "Export button", 316, ("Exportar", "Export"), dialog.Export);
        Action(panel.transform, "Import button", 380, ("Importar", "Import"), dialog.Import);
        // The statistics screen is built after this one, over it; it is found when the button is pressed.
        Action(panel.transform, "Statistics settings button", 470, ("Estatísticas", "Statistics"), () =>
        {
            if (panel.gameObject.World.FindObjectsOfType<StatisticsScreen>(includeInactive: true) is [var statistics, ..])
            {
                UiKit.Open(statistics.gameObject);
            }
        });
        return panel;
    }

    private static UiText Label(Transform parent, string name, string portugues, string ingles, float fontSize, Vector2 position)
    {
        var label = UiKit.Label(parent, name, "", fontSize, Palette.Ink, UiAnchor.Top, position, new(280, 34));
        TranslateText.On(label, portugues, ingles);
        return label;
    }

    private static void NotationButton(Transform parent)
    {
        var sample = UiKit.Label(parent, "Notation sample", "", 22, Palette.Ink, UiAnchor.Top, new(0, 120), new(280, 28));
        var notation = parent.gameObject.World.GetSystem<NotationChoice>();
        Cycle(parent, "Notation button", 62, notationNames, () => (int)notation.Notation, chosen => notation.Choose((NumberNotation)chosen),
            () => sample.text = SanduichesManager.FormatarValorParaString(SampleAmount));
    }

    private static void Action(Transform parent, string name, float y, (string portugues, string ingles) caption, Action pressed)
    {
        var button = UiKit.Button(parent, name, "", UiAnchor.Top, new(0, y), new(240, 52), Palette.PanelDark, SoundManager.TocarSelectSound);
        TranslateText.On(UiKit.Caption(button.transform, "", 24, Palette.Cream), caption.portugues, caption.ingles);
        button.onClick.AddListener(pressed);
    }

    /// <summary>A wide button naming the choice in force; each press plays the select cue and takes the next choice.</summary>
    private static CycleButton Cycle(Transform parent, string name, float y, (string portugues, string ingles)[] names, Func<int> current, Action<int> choose, Action? repainted = null)
    {
        var button = UiKit.Button(parent, name, "", UiAnchor.Top, new(0, y), new(240, 52), Palette.Lettuce, SoundManager.TocarSelectSound);
        var caption = UiKit.Caption(button.transform, "", 24, Palette.Cream);
        return button.gameObject.AddComponent(new CycleButton { names = names, caption = caption, current = current, choose = choose, repainted = repainted });
    }
}
