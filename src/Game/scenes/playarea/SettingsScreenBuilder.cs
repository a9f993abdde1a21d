using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The settings button at the top right of the game screen and the screen it opens: the two switches, the music volume and Quit.</summary>
public static class SettingsScreenBuilder
{
    public static GameObject Build(Transform gameScreen, Transform screens, SoundtrackManager music)
    {
        var screen = UiKit.Fill(screens, "Settings screen").gameObject;
        UiKit.Shade(screen.transform);
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(560, 520), Palette.PanelLight, 24);
        UiKit.Label(panel.transform, "Title", Lingua.Texto("Configurações", "Settings"), 40, Palette.Ink, UiAnchor.Top, new(0, 24), new(440, 52), bold: true);

        var effects = Switch(panel.transform, "Effects switch", Lingua.Texto("Efeitos", "Effects"), PictureArt.Speaker(), new(-100, -50));
        var tunes = Switch(panel.transform, "Music switch", Lingua.Texto("Música", "Music"), PictureArt.MusicNote(), new(100, -50));
        var switches = panel.gameObject.AddComponent(new MuteSwitch
        {
            imgFXSound = effects.gameObject.GetComponent<UiImage>(), imgMusic = tunes.gameObject.GetComponent<UiImage>(), corPlay = Palette.Lettuce, corPause = Palette.Locked,
        });
        effects.onClick.AddListener(switches.Mute);
        tunes.onClick.AddListener(switches.MuteMusic);

        UiKit.Label(panel.transform, "Volume label", Lingua.Texto("Volume da música", "Music volume"), 26, Palette.Ink, UiAnchor.Bottom, new(0, -176), new(440, 34));
        VolumeSlider(panel.transform, music);
        var quit = UiKit.Button(panel.transform, "Quit button", Lingua.Texto("Sair", "Quit"), UiAnchor.Bottom, new(0, -24), new(200, 56), Palette.Ketchup);
        quit.onClick.AddListener(panel.gameObject.AddComponent<SaidaDoJogo>().Sair);

        LinkButtonBuilder.Build(panel.transform, "website", UiAnchor.BottomLeft, new(24, -24), new(140, 56));
        UiKit.CloseButton(panel.transform, screen);
        FirstVisitHintBuilder.Add(screen, "Configuracoes");

        var open = UiKit.Button(gameScreen, "Settings button", "", UiAnchor.TopRight, new(-20, 8), new(58, 58), Palette.PanelDark, () => UiKit.Open(screen));
        open.onClick.AddListener(SoundManager.TocarSelectSound);
        UiKit.Picture(open.transform, "Gear", PictureArt.Gear(), UiAnchor.Centre, Vector2.Zero, new(42, 42));
        screen.SetActive(false);
        return screen;
    }

    private static UiButton Switch(Transform parent, string name, string caption, Picture icon, Vector2 position)
    {
        var button = UiKit.Button(parent, name, "", UiAnchor.Centre, position, new(150, 150), Palette.Lettuce);
        UiKit.Picture(button.transform, "Icon", icon, UiAnchor.Centre, new(0, -14), new(80, 80));
        UiKit.Label(button.transform, "Caption", caption, 24, Palette.Cream, UiAnchor.Bottom, new(0, -10), new(140, 32), bold: true);
        return button;
    }

    private static void VolumeSlider(Transform parent, SoundtrackManager music)
    {
        var fill = UiKit.Bar(parent, "Volume", UiAnchor.Bottom, new(0, -124), new(420, 36), Palette.Mustard);
        var track = fill.transform.parent!.gameObject;
        track.tag = SoundtrackManager.SliderTag;
        var slider = track.AddComponent(new UiSlider { fillImage = fill });
        slider.SetValueWithoutNotify(music.emissor?.volume ?? ManagersBuilder.MusicVolume);
        slider.onValueChanged.AddListener(_ => music.AlterarVolume());
    }
}
