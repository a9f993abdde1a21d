using System.Diagnostics;
using Grillhouse.Desktop.Tests.Host;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The steps every real-input test of a new game shares: what this machine needs to run one, the window and the
/// login reward it opens on, the tutorial from its first arrow to the walk that pays 250, and the clean quit.
/// </summary>
internal static class NewGame
{
    public const int Width = 1280;
    public const int Height = 720;
    public static readonly TimeSpan WindowLimit = TimeSpan.FromSeconds(15);
    public static readonly TimeSpan LoadingLimit = TimeSpan.FromSeconds(20);
    // A screen answers a press within a few frames; the limit is for a machine busy with the other tests' games.
    public static readonly TimeSpan ScreenLimit = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(8);

    // A tutorial step brings its controls back a second or so of game time after it begins; slow drawing stretches that.
    public static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(20);
    public static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);

    /// <summary>The X screen; skips the test when this machine cannot run the game under real input.</summary>
    public static XScreen Prerequisites()
    {
        GameProcess.RequireDisplay();
        Skip.IfNot(Xdotool.Available, "xdotool is missing: the end-to-end tests were not run (.ci/run installs it).");
        var screen = XScreen.Open();
        Skip.If(screen is null, "The X display cannot be opened: the end-to-end tests were not run.");
        return screen;
    }

    /// <summary>
    /// Waits for the game's window and its playing scene, and claims the login reward a new game opens on; skips
    /// the test when the screen is too small to see the window whole.
    /// </summary>
    public static GameView Play(XScreen screen, RunningGame game, PlayingSceneLayout layout)
    {
        var window = game.AwaitWindow(WindowLimit);
        Assert.True(window is not null, $"The game showed no window within {WindowLimit.TotalSeconds} s. {game.Output}");
        var view = new GameView(screen, window, game);
        Skip.IfNot(view.FitsOnScreen(Width, Height), $"The {screen.Width}×{screen.Height} screen cannot show the whole {Width}×{Height} window: the end-to-end test was not run.");
        view.Await("login reward pop-up", LoadingLimit, new Look(PlayingSceneLayout.Inside(layout.RewardPanel), Palette.PanelLight), new Look(PlayingSceneLayout.Inside(layout.ClaimReward), Palette.Lettuce));
        view.Click(layout.ClaimReward.center);
        view.Await("playing scene", ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce));
        return view;
    }

    /// <summary>
    /// Follows the tutorial's arrows: sandwich 0 into the first slot, the chest it points to opened, sandwich 0
    /// levelled with the chest's cards, and the walk that ends it, until the save shows it over.
    /// </summary>
    public static void FollowTutorial(GameView view, PlayingSceneLayout layout, string save)
    {
        var menuButton = PlayingSceneLayout.Inside(layout.MenuButton);
        var chestButton = PlayingSceneLayout.Inside(layout.ChestButton);
        var open = PlayingSceneLayout.Inside(layout.OpenCommonChest);
        var upgrade = PlayingSceneLayout.Inside(layout.UpgradeSandwich0);

        view.Click(layout.MenuButton.center);
        view.Await("menu screen", ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.UseSandwich0), Palette.Lettuce));
        view.Click(layout.UseSandwich0.center);
        view.Await("slot-choice screen", ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.ChooseSlot0), Palette.Bun));
        view.Click(layout.ChooseSlot0.center);
        view.Await("the chest button the tutorial brings back", StepLimit, new Look(chestButton, Palette.Bun), new Look(menuButton, Palette.Lettuce));

        view.Click(layout.ChestButton.center);
        view.Await("chest screen", ScreenLimit, new Look(open, Palette.Lettuce));
        view.Click(layout.OpenCommonChest.center);
        view.Await("the chest's prizes", StepLimit, new Look(PlayingSceneLayout.Inside(layout.CollectPrizes), Palette.Lettuce), Look.Not(open, Palette.Lettuce));
        view.Click(layout.CollectPrizes.center);
        view.Await("chest screen again", ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.CloseChests), Palette.Ketchup));
        view.Click(layout.CloseChests.center);
        view.Await("game screen", ScreenLimit, new Look(menuButton, Palette.Lettuce));

        // The cards come with the step's line, a second after the chest screen closes.
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        view.Click(layout.MenuButton.center);
        view.Await("sandwich 0 ready to level up", StepLimit, new Look(upgrade, Palette.Bun));
        view.Click(layout.UpgradeSandwich0.center);
        view.Await("game screen once the tutorial closes the menu", StepLimit, new Look(menuButton, Palette.Lettuce));

        // The last step pays once the cook walks: the up arrow walks it, as a player does.
        AwaitSaved(view.Game, () => LiveSave.ReadInt(save, MenuKeys.Tutorial) == MenuKeys.TutorialOver, "the tutorial's end", StepLimit, () => view.Tap("Up"));
    }

    /// <summary>
    /// Polls the save the game commits each frame until it shows what is awaited, doing something between polls
    /// (or only waiting); fails when the game exits first or the limit passes.
    /// </summary>
    public static void AwaitSaved(RunningGame game, Func<bool> saved, string what, TimeSpan limit, Action? meanwhile = null)
    {
        var clock = Stopwatch.StartNew();
        while (!saved())
        {
            Assert.False(game.HasExited, $"The game exited while waiting for {what}. {game.Output}");
            Assert.True(clock.Elapsed < limit, $"No {what} reached the save within {limit.TotalSeconds} s.");
            if (meanwhile is null)
            {
                Thread.Sleep(Poll);
            }
            else
            {
                meanwhile();
            }
        }
    }

    /// <summary>Quits by a signal ("INT" as Ctrl+C, "TERM" as the system) and expects the clean exit that commits the save.</summary>
    public static void Quit(RunningGame game, string signal = "INT")
    {
        game.Signal(signal);
        Assert.True(game.WaitForExit(ExitLimit) == 0, $"The game did not exit cleanly. {game.Output}");
    }
}
