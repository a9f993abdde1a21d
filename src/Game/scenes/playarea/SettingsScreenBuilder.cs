/*
 * Builds the settings screen under the screens' parent and the gear button that opens it under the
 * game screen. Build lays the rows out from the top of one panel, passing some to private helpers
 * and others to builders of their own. Each control is made first, then joined to the component
 * that acts on it: MuteSwitch, MudarGraficos, SaidaDoJogo or the SoundtrackManager passed in. The
 * screen is switched off at the end and returned.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The settings button at the top right of the game screen and the screen it opens: the two switches, the music volume, the graphics quality, the frame rate and Quit, and the second panel beside them.</summary>
public static class SettingsScreenBuilder
{
    /// <summary>Each quality button's caption, entry i for level i, lowest first.</summary>
    private static readonly (string portugues, string ingles)[] qualityNames = [("Baixa", "Low"), ("Média", "Medium"), ("Alta", "High")];

    /// <summary>
    /// Takes two parents because the gear button must stay in view while the screen is off. The
    /// music manager is only needed by the volume slider.
    /// </summary>
    public static GameObject Build(Transform gameScreen, Transform screens, SoundtrackManager music)
    {
        var screen = UiKit.Fill(screens, "Settings screen").gameObject;
        UiKit.Shade(screen.transform);
        // Sits 160 left of the centre to leave room for the second panel: 560 wide, it runs from
        // -440 to 120.
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, new(-160, 30), new(560, 640), Palette.PanelLight, 24);
        Label(panel.transform, "Title", "Configurações", "Settings", 40, new(0, 24), new(440, 52), bold: true);

        // Offsets are measured down from the panel's top. The switches start at 92 and are 150
        // tall, so they end at 242, 20 above the volume label at 262. Moving one row means moving
        // those below it.
        var effects = Switch(panel.transform, "Effects switch", ("Efeitos", "Effects"), PictureArt.Speaker(), new(-100, 92));
        var tunes = Switch(panel.transform, "Music switch", ("Música", "Music"), PictureArt.MusicNote(), new(100, 92));
        // MuteSwitch recolours the buttons' own images, so both buttons must exist before it does,
        // and their clicks are added only afterwards.
        var switches = panel.gameObject.AddComponent(new MuteSwitch
        {
            imgFXSound = effects.gameObject.GetComponent<UiImage>(), imgMusic = tunes.gameObject.GetComponent<UiImage>(), corPlay = Palette.Lettuce, corPause = Palette.Locked,
        });
        effects.onClick.AddListener(switches.Mute);
        tunes.onClick.AddListener(switches.MuteMusic);

        Label(panel.transform, "Volume label", "Volume da música", "Music volume", 26, new(0, 262), new(440, 34));
        VolumeSlider(panel.transform, music);
        Label(panel.transform, "Graphics label", "Gráficos", "Graphics", 26, new(0, 362), new(440, 34));
        QualityButtons(panel.transform);
        FrameRateButtonsBuilder.Build(panel.transform, gameScreen, 468);
        var quit = UiKit.Button(panel.transform, "Quit button", "", UiAnchor.Bottom, new(0, -24), new(200, 56), Palette.Ketchup);
        TranslateText.On(UiKit.Caption(quit.transform, "", 26, Palette.Cream), "Sair", "Quit");
        quit.onClick.AddListener(panel.gameObject.AddComponent<SaidaDoJogo>().Sair);

        LinkButtonBuilder.Build(panel.transform, "website", UiAnchor.BottomLeft, new(24, -24), new(140, 56));
        UiKit.Label(panel.transform, "Version", $"v{GameVersion.Text}", 16, Palette.Locked, UiAnchor.BottomRight, new(-20, -10), new(120, 20), HorizontalAlignment.Right);
        UiKit.CloseButton(panel.transform, screen);
        MoreSettingsBuilder.Build(panel.transform);
        FirstVisitHintBuilder.Add(screen, "Configuracoes");

        var open = UiKit.Button(gameScreen, "Settings button", "", UiAnchor.TopRight, new(-20, 8), new(58, 58), Palette.PanelDark, () => UiKit.Open(screen));
        open.onClick.AddListener(SoundManager.TocarSelectSound);
        UiKit.Picture(open.transform, "Gear", PictureArt.Gear(), UiAnchor.Centre, Vector2.Zero, new(42, 42));
        // Comes last, once the components and the opening button's reference to the screen are in
        // place.
        screen.SetActive(false);
        return screen;
    }

    private static void Label(Transform parent, string name, string portugues, string ingles, float fontSize, Vector2 position, Vector2 size, bool bold = false) =>
        TranslateText.On(UiKit.Label(parent, name, "", fontSize, Palette.Ink, UiAnchor.Top, position, size, bold: bold), portugues, ingles);

    /// <summary>
    /// Returns the button with no click handler, since the MuteSwitch that handles it is made from
    /// the finished buttons.
    /// </summary>
    private static UiButton Switch(Transform parent, string name, (string portugues, string ingles) caption, Picture icon, Vector2 position)
    {
        var button = UiKit.Button(parent, name, "", UiAnchor.Top, position, new(150, 150), Palette.Lettuce);
        UiKit.Picture(button.transform, "Icon", icon, UiAnchor.Centre, new(0, -14), new(80, 80));
        TranslateText.On(UiKit.Label(button.transform, "Caption", "", 24, Palette.Cream, UiAnchor.Bottom, new(0, -10), new(140, 32), bold: true), caption.portugues, caption.ingles);
        return button;
    }

    /// <summary>One button per quality level in a row, lowest on the left; the screen's opening repaints them.</summary>
    private static void QualityButtons(Transform parent)
    {
        var buttons = UiKit.ChoiceRow(parent, "Quality", qualityNames, 402, 64);
        // Goes on the row that holds the buttons, reached through the first one, so there must be
        // at least one quality name. The images keep the order of the levels, so image i belongs
        // to level i.
        var graficos = buttons[0].transform.parent!.gameObject.AddComponent(new MudarGraficos
        {
            imgsBotoes = [.. buttons.Select(b => b.gameObject.GetComponent<UiImage>()!)], corSelecionado = Palette.Lettuce, corNaoSelecionado = Palette.Locked,
        });
        for (var level = 0; level < buttons.Length; level++)
        {
            // A for loop has a single variable for all its turns. Without this copy the three
            // handlers would all pass its final value, 3, which is no level.
            var chosen = level;
            buttons[level].onClick.AddListener(() => graficos.TrocarGrafico(chosen));
            buttons[level].onClick.AddListener(SoundManager.TocarSelectSound);
        }
    }

    private static void VolumeSlider(Transform parent, SoundtrackManager music)
    {
        // Bar returns the coloured fill; the slider and the tag belong on the track, which is its
        // parent.
        var fill = UiKit.Bar(parent, "Volume", UiAnchor.Top, new(0, 302), new(420, 36), Palette.Mustard);
        var track = fill.transform.parent!.gameObject;
        track.tag = SoundtrackManager.SliderTag;
        var slider = track.AddComponent(new UiSlider { fillImage = fill });
        // Set before the listener is added and without notifying, so that building the screen does
        // not count as the player moving the slider. With no emitter the slider starts at the
        // default music volume.
        slider.SetValueWithoutNotify(music.emissor?.volume ?? ManagersBuilder.MusicVolume);
        // The new value is dropped because AlterarVolume takes no argument.
        slider.onValueChanged.AddListener(_ => music.AlterarVolume());
    }
}
