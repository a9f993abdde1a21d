using System.Diagnostics;
using Grillhouse.Desktop.Tests.Host;
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game minimised, its wall clock moved two hours on while it is away, and restored: the delivery
/// service pays for the time away. The clock is moved by libfaketime reading its offset from a file at every
/// call, so the game runs on the real clock until the test moves it; the monotonic clock that paces frames is left alone.
/// </summary>
[Trait("Category", "Window")]
public sealed class AwayEarningsTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-away-").FullName;

    private readonly FakeWallClock clock;

    public AwayEarningsTests() => clock = new FakeWallClock(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Save => Path.Combine(folder, "save.db");

    [SkippableFact]
    public void Restoring_a_window_minimised_for_two_hours_pays_two_hours_of_deliveries()
    {
        var (game, window) = StartMinimised();
        using (game)
        {
            clock.Move(TimeSpan.FromHours(2));
            XIconify.Restore(window);
            AwaitSaved(game, () => Money() > 0, "the delivery payment");
            game.Signal("TERM");
            Assert.True(game.WaitForExit(Limit) == 0, $"The game did not exit cleanly. {game.Output}");
        }

        // Two hours at 500 an hour, and the few seconds the window took to go and come back.
        Assert.InRange(Money(), 1000, 1005);
    }

    [SkippableFact]
    public void A_clock_set_back_a_day_and_forward_again_pays_only_the_hour_really_away()
    {
        var (game, window) = StartMinimised();
        using (game)
        {
            var left = LiveSave.ReadText(Save, DeliveyServiceManager.LastDeliveryKey);

            // Back a day: the restore pays nothing and restarts the delivery clock at the earlier time.
            clock.Move(TimeSpan.FromDays(-1));
            XIconify.Restore(window);
            AwaitSaved(game, () => LiveSave.ReadText(Save, DeliveyServiceManager.LastDeliveryKey) != left, "the clock written a day back");
            var resumed = LiveSave.ReadText(Save, DeliveyServiceManager.LastDeliveryKey);
            Assert.Equal(0, Money());

            // A minute on, so that the pause's write of the clock can be told from the restore's.
            clock.Move(TimeSpan.FromMinutes(1));
            XIconify.Minimise(window);
            AwaitSaved(game, () => LiveSave.ReadText(Save, DeliveyServiceManager.LastDeliveryKey) != resumed, "the pause a day back");

            // Forward again, to an hour after the first pause: only that hour is new.
            clock.Move(TimeSpan.FromDays(1) + TimeSpan.FromHours(1) - TimeSpan.FromMinutes(1));
            XIconify.Restore(window);
            AwaitSaved(game, () => Money() > 0, "the delivery payment");
            game.Signal("TERM");
            Assert.True(game.WaitForExit(Limit) == 0, $"The game did not exit cleanly. {game.Output}");
        }

        // An hour at 500 an hour, and the seconds the window took; a day and an hour would have paid the 5,000 cap.
        Assert.InRange(Money(), 500, 505);
    }

    /// <summary>
    /// Starts the game, on the real time, on a save past the tutorial with nothing on the menu (so that only the
    /// deliveries pay), and minimises it once the playing scene is up: the first start pays nothing, and the delivery
    /// clock starts with that first pause.
    /// </summary>
    private (RunningGame Game, string Window) StartMinimised()
    {
        GameProcess.RequireDisplay();
        Skip.IfNot(Xdotool.Available, "xdotool is missing: the game's window cannot be found (.ci/run installs it).");
        FakeWallClock.Require();
        using (var save = SqliteStateStore.Open(Save, new MemoryLog(), new SystemClock()))
        {
            save.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
            save.Commit();
        }
        clock.Set(TimeSpan.Zero);
        var game = RunningGame.Start(clock.Environment, "--save", Save, "--size", "1280x720");
        var window = game.AwaitWindow(Limit);
        Assert.True(window is not null, $"The game showed no window. {game.Output}");
        // The login reward of the day is written as the playing scene starts.
        AwaitSaved(game, () => LiveSave.ReadText(Save, DailyRewardKeys.LastDay) is not null, "the playing scene");
        XIconify.Minimise(window);
        AwaitSaved(game, () => LiveSave.ReadText(Save, DeliveyServiceManager.LastDeliveryKey) is not null, "the delivery clock");
        return (game, window);
    }

    private double Money() => LiveSave.ReadText(Save, "valorTotal") is { } text ? MoneyText.Read(text) ?? 0 : 0;

    private static void AwaitSaved(RunningGame game, Func<bool> saved, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!saved())
        {
            Assert.False(game.HasExited, $"The game exited while waiting for {what}. {game.Output}");
            Assert.True(clock.Elapsed < Limit, $"No {what} reached the save within {Limit.TotalSeconds} s. {game.Output}");
            Thread.Sleep(100);
        }
    }
}
