/*
 * Plays the start of a returning player's day against the running game and judges it by screen
 * colours, then by the save left on quitting. The test seeds a save first, starts the game on it,
 * and drives pointer and keyboard through a GameView, waiting for each screen's colours before the
 * next input. Places supplies the two rectangles that the shared layout is not used for, measured
 * at the same window size as the game is started with. The income line is never read as text: its
 * pixels are reduced to a true/false grid, and a later grid is compared with an earlier one.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// A player's first minutes of a day, on a save whose deliveries have run for three hours, checked on the screen:
/// the two pop-ups the start brings show one after the other, each until it is closed, and the income line beside
/// the money changes as the first sandwich goes on the menu. (A save that holds anything is a returning player's,
/// so the tutorial does not run.)
/// </summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class FirstMinutesOnScreenTests : IDisposable
{
    /// <summary>Longer than a pop-up that closes by itself stays.</summary>
    private static readonly TimeSpan LongerThanASelfClose = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan IncomeLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit builds a new instance for each test, so a test gets a folder and a save of its own,
    /// deleted by Dispose once the test's own usings have closed the game and the store.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-minutes-").FullName;
    private readonly PlayingSceneLayout layout = PlayingSceneLayout.For(NewGame.Width, NewGame.Height);
    private readonly Places places = Places.For(NewGame.Width, NewGame.Height);

    private string Save => Path.Combine(folder, "save.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed record Places(Rect Deliveries, Rect Income)
    {
        public static Places For(int width, int height) => PlayingSceneLayout.Measure<Places>(width, height, (world, of) =>
        {
            // Inactive widgets are included because a pop-up's panel has to be measured even while
            // it is closed.
            var rects = world.FindObjectsOfType<UiRect>(includeInactive: true);
            // The parent's name is part of the match because a name such as "Panel" is not
            // distinctive; Single throws if the pair matches no widget or several.
            UiRect Named(string name, string parent) => rects.Single(r => r.gameObject.name == name && r.transform.parent!.gameObject.name == parent);
            return new(of(Named("Panel", "Delivery screen")), of(Named("Rate", "Income")));
        });
    }

    [SkippableFact]
    public void The_start_s_pop_ups_wait_their_turn_and_the_income_line_counts_the_first_sandwich_placed()
    {
        using var screen = NewGame.Prerequisites();
        // Must come before the game starts, since the game has to find the old delivery time when
        // it loads.
        AwayForThreeHours();
        using var game = RunningGame.Start("--save", Save, "--size", $"{NewGame.Width}x{NewGame.Height}");
        var window = game.AwaitWindow(NewGame.WindowLimit);
        Assert.True(window is not null, $"The game showed no window. {game.Output}");
        var view = new GameView(screen, window, game);
        Skip.IfNot(view.FitsOnScreen(NewGame.Width, NewGame.Height), "The screen cannot show the whole window: the end-to-end test was not run.");

        // The palette colour's alpha is replaced by 1, so the look asks for the opaque colour.
        var deliveries = new Look(PlayingSceneLayout.Inside(places.Deliveries), Palette.PanelDark with { a = 1 });
        var login = new Look(PlayingSceneLayout.Inside(layout.RewardPanel), Palette.PanelLight);
        view.Await("the deliveries' pop-up alone", NewGame.LoadingLimit, deliveries, Look.Not(login.Point, login.Colour));
        // Outlasts a self-closing pop-up: had it closed by itself, the same look would fail in the
        // wait that follows.
        Thread.Sleep(LongerThanASelfClose);
        view.Await("the deliveries' pop-up still alone", NewGame.ScreenLimit, deliveries, Look.Not(login.Point, login.Colour));

        view.Tap("Escape");
        view.Await("the login card in its turn", NewGame.ScreenLimit, login, new Look(PlayingSceneLayout.Inside(layout.ClaimReward), Palette.Lettuce));
        Thread.Sleep(LongerThanASelfClose);
        view.Await("the login card waiting for its claim", NewGame.ScreenLimit, login);
        view.Click(layout.ClaimReward.center);

        var menuButton = PlayingSceneLayout.Inside(layout.MenuButton);
        view.Await("the game screen", NewGame.ScreenLimit, new Look(menuButton, Palette.Lettuce));
        // Taken only once the menu button shows, with no sandwich placed yet; this is the baseline
        // for AwaitChange.
        var nothingYet = Lettering(view);
        Assert.True(nothingYet.Cast<bool>().Any(), "no income line shows beside the money");

        view.Click(layout.MenuButton.center);
        view.Await("menu screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.UseSandwich0), Palette.Lettuce));
        view.Click(layout.UseSandwich0.center);
        view.Await("slot-choice screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.ChooseSlot0), Palette.Bun));
        view.Click(layout.ChooseSlot0.center);
        // The game screen must be back before the comparison, or a screen covering the income line
        // could pass for a change in it.
        view.Await("game screen", NewGame.ScreenLimit, new Look(menuButton, Palette.Lettuce));
        AwaitChange(view, nothingYet);

        NewGame.Quit(game);
        using var save = SqliteStateStore.Open(Save, new MemoryLog(), new SystemClock());
        Assert.True(MoneyText.Read(save.readText(SanduichesManager.TotalKey)) >= 1500, "the deliveries were not paid");
    }

    private void AwayForThreeHours()
    {
        using var save = SqliteStateStore.Open(Save, new MemoryLog(), new SystemClock());
        save.writeText(DeliveyServiceManager.LastDeliveryKey, StoredDate.Moment(DateTime.Now - TimeSpan.FromHours(3)));
        // The store is closed on return, after this commit, so the game opens a finished save.
        save.Commit();
    }

    /// <summary>Which pixels of the income line show its lettering's colour.</summary>
    private bool[,] Lettering(GameView view)
    {
        var colours = view.ColoursIn(places.Income);
        var lettering = new bool[colours.GetLength(0), colours.GetLength(1)];
        for (var row = 0; row < colours.GetLength(0); row++)
        {
            for (var column = 0; column < colours.GetLength(1); column++)
            {
                // The pixel's colour is already in hand, so the look's point is left at its
                // default and only its colour test is used.
                lettering[row, column] = new Look(default, Palette.Mint).HoldsFor(colours[row, column]);
            }
        }
        return lettering;
    }

    /// <summary>Waits for the income line to read otherwise than it did: the first sale price counted in.</summary>
    private void AwaitChange(GameView view, bool[,] before)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Cast flattens both grids row by row; the rectangle is the same each time, so one
        // differing pixel is enough to end the wait.
        while (Lettering(view).Cast<bool>().SequenceEqual(before.Cast<bool>()))
        {
            Assert.True(clock.Elapsed < IncomeLimit, $"The income line did not change within {IncomeLimit.TotalSeconds} s of a sandwich going on the menu.");
            Thread.Sleep(NewGame.Poll);
        }
    }
}
