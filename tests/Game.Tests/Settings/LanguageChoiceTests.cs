/*
 * Checks that the language kept in the save overrides the device's, first by applying stored texts
 * directly and then by pressing the settings button through a full cycle. The second test depends
 * on each press starting the playing scene again, so it reopens the settings screen and looks up
 * its texts afresh on every pass.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Settings;

public sealed class LanguageChoiceTests
{
    /// <summary>
    /// Index 0 stands for the device's own language, 1 for Portuguese and 2 for English. An unknown
    /// text such as "klingon" also ends at 0, but leaves one notice.
    /// </summary>
    [Theory]
    [InlineData("", SystemLanguage.English, 0, 0)]
    [InlineData("pt", SystemLanguage.Portuguese, 1, 0)]
    [InlineData("en", SystemLanguage.English, 2, 0)]
    [InlineData("klingon", SystemLanguage.English, 0, 1)]
    public void The_stored_pick_takes_the_device_language_s_place_at_start(string stored, string language, int index, int warnings)
    {
        using var game = new TestGame();
        game.Store.writeText(SettingsKeys.Language, stored);

        var choice = game.World.GetSystem<LanguageChoice>();
        // The text has to be in the store before this call, which reads it and sets the device's
        // language.
        choice.ApplyStored();

        Assert.Equal(language, game.Device.SystemLanguage);
        Assert.Equal(index, choice.Index);
        Assert.Equal(warnings, game.Store.Notices.Count(n => n.Kind == SaveNoticeKind.ValueUnreadable && n.Key == SettingsKeys.Language));
    }

    [Fact]
    public void The_settings_button_steps_through_the_languages_and_the_game_starts_again_in_the_one_picked()
    {
        using var game = new TestGame(language: SystemLanguage.Portuguese, scenes: GameScenes.All);
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        string[] seen = [];

        // Device's (Portuguese) -> Portuguese -> English -> the device's again.
        foreach (var (caption, title) in new[] { ("Do sistema", "Configurações"), ("Português", "Configurações"), ("English", "Settings"), ("Do sistema", "Configurações") })
        {
            // Caption and title are checked before the press, so each pair describes the state the
            // previous press left; the text recorded at the end of the pass is the new pick.
            OpenSettings(game);
            Assert.Equal(caption, game.Button("Language button").gameObject.GetComponentInChildren<UiText>()!.text);
            Assert.Equal(title, Text(game, "Title"));
            game.Host.Click(game.Button("Language button"));
            // Leaves the restart time to finish, so that the playing scene is active again before
            // the next pass.
            game.Host.StepSeconds(10);
            Assert.Equal(GameScenes.Playing, game.World.Scenes.ActiveScene);
            seen = [.. seen, game.Store.readText(SettingsKeys.Language)];
        }
        Assert.Equal(["pt", "en", "", "pt"], seen);
    }

    /// <summary>Dismisses whatever a start put up (the login reward) and opens the settings screen.</summary>
    private static void OpenSettings(TestGame game)
    {
        // Nothing is clicked when no reward is up, so the helper works on every pass.
        if (game.World.FindObjectsOfType<UiButton>().FirstOrDefault(b => b.gameObject.name == "Claim") is { } claim)
        {
            game.Host.Click(claim);
        }
        game.Host.Click(game.Button("Settings button"));
    }

    /// <summary>
    /// A name like "Title" need not be unique, so the text must also sit two levels below the
    /// settings screen.
    /// </summary>
    private static string Text(TestGame game, string name) =>
        game.World.FindObjectsOfType<UiText>(includeInactive: true).Single(t => t.gameObject.name == name && t.transform.parent!.parent!.gameObject.name == "Settings screen").text;
}
