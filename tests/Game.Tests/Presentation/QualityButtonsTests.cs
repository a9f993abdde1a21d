/*
 * Tests the graphics quality buttons, first in the real settings screen and then on a bare
 * MudarGraficos. The level lives in the world's quality settings, and the component tints one
 * image per level to show which is in force. The tests change the level by a click, by
 * TrocarGrafico or directly on the settings, then compare the tints with the level the settings
 * hold.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class QualityButtonsTests
{
    /// <summary>
    /// Both colours differ from each other and from the white the images start with, so an image
    /// that was never tinted fails either way.
    /// </summary>
    private static readonly Rgba Chosen = Rgba.FromBytes(10, 200, 10);
    private static readonly Rgba Other = Rgba.FromBytes(90, 90, 90);

    [Fact]
    public void The_settings_screen_switches_the_level_at_once_and_shows_the_one_in_force_on_every_opening()
    {
        using var game = new TestGame(scenes: GameScenes.All);
        // Past the tutorial, which hides the game screen for its first moments.
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        // A new game opens on the login reward's pop-up.
        game.Host.Click(Button("Claim"));
        var quality = game.World.Quality();
        var settings = Button("Settings button");

        game.Host.Click(settings);
        // Tints are listed from level 0 upwards, so a new game opens at level 2.
        Assert.Equal([Palette.Locked, Palette.Locked, Palette.Lettuce], Tints());

        game.Host.Click(Button("Quality 0"));
        // No frame is stepped after the click, so the level, the shadows and the tints must all
        // have changed within it.
        Assert.Equal(0, quality.level);
        Assert.False(quality.shadows);
        Assert.Equal([Palette.Lettuce, Palette.Locked, Palette.Locked], Tints());

        // More than one button may be called "Close", so this one is picked by the screen two
        // levels above it.
        game.Host.Click(Button("Close", b => b.transform.parent!.parent!.gameObject.name == "Settings screen"));
        game.Host.StepSeconds(HeadlessClicks.MostSecondsToSettle);
        // Changes the level without the buttons. On reopening, the lit one has to follow the
        // settings and not the last click.
        quality.level = 1;
        game.Host.Click(settings);
        Assert.Equal([Palette.Locked, Palette.Lettuce, Palette.Locked], Tints());

        UiButton Button(string name, Func<UiButton, bool>? where = null) =>
            game.World.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == name && (where?.Invoke(b) ?? true));

        Rgba[] Tints() => [.. Enumerable.Range(0, QualitySettings.levelCount).Select(level => Button($"Quality {level}").gameObject.GetComponent<UiImage>()!.colour)];
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Settings", "Graphics", new[] { "Low", "Medium", "High" })]
    [InlineData(SystemLanguage.Portuguese, "Configurações", "Gráficos", new[] { "Baixa", "Média", "Alta" })]
    public void The_settings_screen_speaks_the_device_language(string language, string title, string graphics, string[] levels)
    {
        using var game = new TestGame(language: language, scenes: GameScenes.All);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        // Searching only the panel around the buttons keeps common names such as "Title" from
        // matching texts on other screens.
        var panel = game.World.FindObjectOfType<MudarGraficos>(includeInactive: true)!.transform.parent!.gameObject;
        var texts = panel.GetComponentsInChildren<UiText>(includeInactive: true);
        string Text(string name) => texts.Single(t => t.gameObject.name == name).text;
        // Captions are told apart by the button they hang under, not by their own names.
        string Caption(int level) => texts.Single(t => t.transform.parent!.gameObject.name == $"Quality {level}").text;

        Assert.Equal(title, Text("Title"));
        Assert.Equal(graphics, Text("Graphics label"));
        Assert.Equal(levels, Enumerable.Range(0, levels.Length).Select(Caption));
    }

    /// <summary>Each case: buttons on the screen, the level a button asks for, the level taken, and the one button lit (−1 for none).</summary>
    [Theory]
    [InlineData(3, 1, 1, 1)]
    [InlineData(2, 2, 2, -1)]
    [InlineData(3, 7, 2, 2)]
    [InlineData(3, -1, 0, 0)]
    public void A_button_lights_only_for_the_level_the_engine_took(int buttons, int asked, int taken, int lit)
    {
        using var game = new TestGame();
        var graficos = Buttons(game, buttons);

        // An asked level outside the range is brought to the nearest one: 7 becomes 2 and -1
        // becomes 0, and that button lights. With two buttons, level 2 is taken but has no image,
        // so none lights.
        graficos.TrocarGrafico(asked);

        Assert.Equal(taken, game.World.Quality().level);
        Assert.Equal(Enumerable.Range(0, buttons).Select(i => i == lit ? Chosen : Other), graficos.imgsBotoes.Select(b => b.colour));
    }

    [Fact]
    public void With_more_levels_than_buttons_a_level_without_a_button_opens_with_none_lit()
    {
        using var game = new TestGame();
        // Set before the buttons are built, because they take their tint from the level in force
        // as the component is added.
        game.World.Quality().level = 2;

        var graficos = Buttons(game, 2);

        Assert.All(graficos.imgsBotoes, b => Assert.Equal(Other, b.colour));
    }

    private static MudarGraficos Buttons(TestGame game, int count)
    {
        var images = Enumerable.Range(0, count).Select(i => game.World.CreateObject($"Quality {i}").AddComponent(new UiImage { colour = Rgba.White })).ToList();
        // The fields are filled in before the component joins the object, so it has its images and
        // colours from its first moment.
        return game.World.CreateObject("Quality buttons").AddComponent(new MudarGraficos { imgsBotoes = images, corSelecionado = Chosen, corNaoSelecionado = Other });
    }
}
