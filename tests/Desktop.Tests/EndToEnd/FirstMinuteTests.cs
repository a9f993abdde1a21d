using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game on a fresh save, played with the real pointer and keyboard of the X display: what a new
/// player does in the first minute, checked on the screen and in the save the game leaves when it quits.
/// These share the display and the pointer with the other window tests, so they run in their collection.
/// </summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class FirstMinuteTests : IDisposable
{
    // Sandwich 0 sells every 3 s of game time; slow software drawing (each frame counted as 0.25 s at most) can
    // stretch that many times over.
    private static readonly TimeSpan SellingLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ScreenLimit = NewGame.ScreenLimit;

    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-e2e-").FullName;
    private readonly PlayingSceneLayout layout = PlayingSceneLayout.For(NewGame.Width, NewGame.Height);

    private string Save => Path.Combine(folder, "save.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_new_player_puts_sandwich_0_in_the_first_slot_and_it_sells_until_the_game_quits()
    {
        OnFreshGame((game, view) =>
        {
            var menuButton = PlayingSceneLayout.Inside(layout.MenuButton);
            var use = PlayingSceneLayout.Inside(layout.UseSandwich0);

            view.Click(layout.MenuButton.center);
            view.Await("menu screen with sandwich 0 ready to use", ScreenLimit, new Look(use, Palette.Lettuce), Look.Not(menuButton, Palette.Lettuce));
            view.Click(layout.UseSandwich0.center);
            view.Await("slot-choice screen over the menu", ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.ChooseSlot0), Palette.Bun), Look.Not(use, Palette.Lettuce));
            view.Click(layout.ChooseSlot0.center);
            view.Await("game screen once the slot is chosen", ScreenLimit, new Look(menuButton, Palette.Lettuce));
            // A poll lasts far less than the 3 s between two sales, so the first count seen is one sale: more were counted twice.
            Assert.Equal(1, AwaitFirstSale(game));

            Quit(game);
            using var save = SqliteStateStore.Open(Save, new MemoryLog(), new FixedClock(new DateTime(2026, 12, 5, 10, 0, 0)));
            Assert.True(save.contains(MenuKeys.SandCarregado(0)), "slot 0 was never given a sandwich");
            Assert.Equal(0, save.readInt(MenuKeys.SandCarregado(0)));
            Assert.True(save.readInt(MenuKeys.TotalSold) >= 1, "the sale seen while playing was not kept");
            Assert.True(MoneyText.Read(save.readText("valorTotal")) > 0, $"the money is \"{save.readText("valorTotal")}\"");
        });
    }

    [SkippableFact]
    public void A_new_player_follows_the_tutorial_through_a_chest_and_a_level_up_to_the_walk_that_pays_250()
    {
        OnFreshGame((game, view) =>
        {
            NewGame.FollowTutorial(view, layout, Save);
            Quit(game);
            using var save = SqliteStateStore.Open(Save, new MemoryLog(), new FixedClock(new DateTime(2026, 12, 5, 10, 0, 0)));
            Assert.Equal(1, save.readInt(MenuKeys.NivelSanduiche(0)));
            Assert.Equal(0, save.readInt("numComum"));
            Assert.True(MoneyText.Read(save.readText("valorTotal")) >= 250, $"the money is \"{save.readText("valorTotal")}\"");
        });
    }

    [SkippableFact]
    public void The_music_switch_turns_grey_when_pressed_and_Esc_closes_the_settings()
    {
        OnFreshGame((game, view) =>
        {
            var menuButton = PlayingSceneLayout.Inside(layout.MenuButton);
            var panel = PlayingSceneLayout.Inside(layout.SettingsPanel);
            var music = PlayingSceneLayout.Inside(layout.MusicSwitch);

            view.Click(layout.SettingsButton.center);
            view.Await("settings screen with the music on", ScreenLimit, new Look(panel, Palette.PanelLight), new Look(music, Palette.Lettuce), Look.Not(menuButton, Palette.Lettuce));
            view.Click(layout.MusicSwitch.center);
            view.Await("grey music switch", ScreenLimit, new Look(music, Palette.Locked), new Look(panel, Palette.PanelLight));
            view.Tap("Escape");
            view.Await("game screen once Esc closed the settings", ScreenLimit, new Look(menuButton, Palette.Lettuce), Look.Not(music, Palette.Locked));

            Quit(game);
        });
    }

    [SkippableFact]
    public void The_settings_Quit_button_quits_as_closing_the_window_does()
    {
        OnFreshGame((game, view) =>
        {
            view.Click(layout.SettingsButton.center);
            view.Await("settings screen", ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.SettingsPanel), Palette.PanelLight), new Look(PlayingSceneLayout.Inside(layout.QuitButton), Palette.Ketchup));
            view.Click(layout.QuitButton.center);

            Assert.True(game.WaitForExit(NewGame.ExitLimit) == 0, $"The game did not exit cleanly. {game.Output}");
            Assert.Contains("Quit chosen in the game: quitting and saving.", game.Output);
        });
    }

    /// <summary>Starts the game on a fresh save and runs the check once its playing scene shows; where this machine cannot, the test is skipped with the reason.</summary>
    private void OnFreshGame(Action<RunningGame, GameView> check)
    {
        using var screen = NewGame.Prerequisites();
        using var game = RunningGame.Start("--save", Save, "--size", $"{NewGame.Width}x{NewGame.Height}");
        check(game, NewGame.Play(screen, game, layout));
    }

    /// <summary>Polls the save the game commits each frame until it shows a sale, and returns the count it shows.</summary>
    private long AwaitFirstSale(RunningGame game)
    {
        long sold = 0;
        NewGame.AwaitSaved(game, () => (sold = LiveSave.ReadInt(Save, MenuKeys.TotalSold)) > 0, "sale", SellingLimit);
        return sold;
    }

    private static void Quit(RunningGame game) => NewGame.Quit(game);
}
