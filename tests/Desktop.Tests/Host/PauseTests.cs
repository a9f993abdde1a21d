/*
 * Pauses a running showcase from outside, by minimising its window or sending it SIGTSTP, and
 * follows it through the values it saves under the PauseProbe keys. StartShown hands over a game
 * whose first frame is already visible, and AwaitSaved then polls the live save until a counter
 * reaches its value. Once the game has exited, the tests open the save themselves and compare what
 * was recorded at the pause with what was recorded at the resume.
 */
using System.Diagnostics;
using Grillhouse.Desktop.Pacing;
using Grillhouse.Desktop.Tests.EndToEnd;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;
using Grillhouse.Showcase;

namespace Grillhouse.Desktop.Tests.Host;

/// <summary>
/// The real executable paused and resumed under the test display: its window minimised and restored, or the
/// process stopped and continued as Ctrl+Z and fg do in a terminal.
/// </summary>
[Trait("Category", "Window")]
public sealed class PauseTests : IDisposable
{
    /// <summary>
    /// Applies to each wait on its own, so a test with several waits may last longer than this in
    /// total.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-pause-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Save => Path.Combine(folder, "save.db");

    [SkippableFact]
    public void Minimising_pauses_the_game_at_once_and_restoring_resumes_it_once_without_a_jump_in_world_time()
    {
        using (var game = StartShown(out var window))
        {
            XIconify.Minimise(window);
            // The pause is saved at once, while the game is still minimised.
            AwaitSaved(game, PauseProbe.Pauses, 1);
            // Long enough for several of the minimised window's wake-ups, each of which could have stepped the world.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // Still 0 after a second minimised: no wake-up was mistaken for a restore.
            Assert.Equal(0, LiveSave.ReadInt(Save, PauseProbe.Resumes));

            XIconify.Restore(window);
            AwaitSaved(game, PauseProbe.Resumes, 1);
            // Some frames after the restore, so a second resume would have come.
            Thread.Sleep(TimeSpan.FromMilliseconds(500));
            game.Signal("TERM");
            Assert.True(game.WaitForExit(Limit) == 0, $"The game did not exit cleanly. {game.Output}");
        }

        using var save = OpenSave();
        // Exact counts, so a repeated event fails: a second resume would give (1, 2).
        Assert.Equal((1, 1), (save.readInt(PauseProbe.Pauses), save.readInt(PauseProbe.Resumes)));
        // Without this, a game paused before its first frame would pass the next comparison with 0
        // equal to 0.
        Assert.True(save.readInt(PauseProbe.UpdatesAtPause) > 0, "The showcase ran no frame before it was minimised.");
        Assert.Equal(save.readInt(PauseProbe.UpdatesAtPause), save.readInt(PauseProbe.UpdatesAtResume));
        // Exact equality is intended: world time must stand still, and the second or more spent
        // minimised would show up as a difference.
        Assert.Equal(save.readFloat(PauseProbe.TimeAtPause), save.readFloat(PauseProbe.TimeAtResume));
        // The first step must be the gate's fixed value, not the real time that passed while the
        // game was away.
        Assert.Equal(PauseGate.FreshFrame, save.readFloat(PauseProbe.FirstStepAfterResume));
    }

    [SkippableFact]
    public void A_minimised_game_still_quits_and_saves_on_a_quit_signal()
    {
        using (var game = StartShown(out var window))
        {
            XIconify.Minimise(window);
            // Waiting for the saved pause makes sure the signal reaches a game that is already
            // paused, not one still handling the minimise.
            AwaitSaved(game, PauseProbe.Pauses, 1);
            game.Signal("TERM");
            Assert.True(game.WaitForExit(Limit) == 0, $"The minimised game did not exit cleanly on SIGTERM. {game.Output}");
        }

        using var save = OpenSave();
        Assert.Equal(1, save.readInt(QuitCounter.Key));
    }

    [SkippableFact]
    public void A_stop_from_the_terminal_pauses_and_saves_before_the_process_stops_and_continuing_resumes()
    {
        using (var game = StartShown(out _))
        {
            // SIGTSTP can be handled by a process, unlike SIGSTOP, which leaves the game a chance
            // to save before it stops.
            game.Signal("TSTP");
            AwaitSaved(game, PauseProbe.Pauses, 1);
            // A stopped process cannot write, so the pause count read above was saved before the
            // stop took hold.
            AwaitState(game, 'T');
            Assert.Equal(0, LiveSave.ReadInt(Save, PauseProbe.Resumes));

            game.Signal("CONT");
            AwaitSaved(game, PauseProbe.Resumes, 1);
            game.Signal("TERM");
            Assert.True(game.WaitForExit(Limit) == 0, $"The continued game did not exit cleanly. {game.Output}");
        }

        using var save = OpenSave();
        Assert.Equal(save.readInt(PauseProbe.UpdatesAtPause), save.readInt(PauseProbe.UpdatesAtResume));
        Assert.Equal(PauseGate.FreshFrame, save.readFloat(PauseProbe.FirstStepAfterResume));
    }

    /// <summary>The showcase, started and awaited until its first frame is on the screen.</summary>
    private RunningGame StartShown(out string window)
    {
        GameProcess.RequireDisplay();
        Skip.IfNot(Xdotool.Available, "xdotool is missing: the game's window cannot be found (.ci/run installs it).");
        // Needed only to watch for the first frame, so it is closed on return while the game runs
        // on. The caller owns the returned game and must dispose of it.
        using var screen = XScreen.Open();
        Skip.If(screen is null, "The X display cannot be opened: the showcase's first frame cannot be awaited.");
        var game = RunningGame.Showcase("--scene", "showcase", "--save", Save);
        try
        {
            var shown = game.AwaitWindow(Limit);
            Assert.True(shown is not null, $"The game showed no window. {game.Output}");
            new GameView(screen, shown, game).Await("the showcase's first frame", Limit, Look.Not(new(126, 176), Platform.Rendering.Rgba.Black));
            window = shown;
            return game;
        }
        catch
        {
            // On a failure here the caller never receives the game, so it has to be ended now or
            // it would outlive the test.
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// For use after the game has exited; while it runs and holds the save, the tests read through
    /// LiveSave instead.
    /// </summary>
    private SqliteStateStore OpenSave() => SqliteStateStore.Open(Save, new MemoryLog(), new FixedClock(new DateTime(2026, 12, 5, 10, 0, 0)));

    /// <summary>Waits for the process's state letter in /proc ('T' is stopped).</summary>
    private static void AwaitState(RunningGame game, char state)
    {
        var clock = Stopwatch.StartNew();
        while (game.State != state)
        {
            Assert.True(clock.Elapsed < Limit, $"The game's process did not reach the state {state} within {Limit.TotalSeconds} s. {game.Output}");
            Thread.Sleep(100);
        }
    }

    private void AwaitSaved(RunningGame game, string key, long value)
    {
        var clock = Stopwatch.StartNew();
        // Waits for the exact value, not for at least that much: a counter that jumped from 0 to 2
        // would never match 1 and would fail at the limit.
        while (LiveSave.ReadInt(Save, key) != value)
        {
            // Fails at once when the game has died, instead of polling a save that will no longer
            // change for the full 90 seconds.
            Assert.False(game.HasExited, $"The game exited while waiting for {key} to reach {value}. {game.Output}");
            Assert.True(clock.Elapsed < Limit, $"{key} did not reach {value} within {Limit.TotalSeconds} s. {game.Output}");
            Thread.Sleep(100);
        }
    }
}
