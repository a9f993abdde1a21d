using System.Diagnostics;
using System.Numerics;
using Grillhouse.Desktop.Tests.Host;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game selling about every frame while seeded random clicks and keys reach its window, killed outright
/// at seeded moments and started again on the same save each time: what it had committed before each kill is
/// there after it, the file stays sound, and it starts again with no word of damage.
/// </summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class KilledGameTests : IDisposable
{
    private const int Kills = 20;
    private const double StartingMoney = 10000;
    private static readonly TimeSpan SellingLimit = TimeSpan.FromSeconds(30);

    // Most kills come while the game sells, counted from the first sale of the run; one in four comes during
    // the start (the save's opening and backup, the loading screen, the scene's building), counted from the window.
    private const int OneInDuringStart = 4;
    private static readonly TimeSpan LatestKillInPlay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LatestKillInStart = TimeSpan.FromSeconds(4);

    // Long enough for the frame that takes the last input to commit, so only sales change the save after the last read.
    private static readonly TimeSpan InputSettles = TimeSpan.FromMilliseconds(300);

    // The settings button, whose screen holds the Quit button and a web link.
    private static readonly Rect Settings = new(1180, 0, 100, 90);

    private static readonly string[] Keys = ["w", "a", "s", "d", "Up", "Down", "Left", "Right", "e", "Escape"];

    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Save => Path.Combine(folder, "save.db");

    [SkippableFact]
    public void A_game_killed_at_twenty_moments_keeps_all_it_committed_in_a_sound_save_and_starts_again_undamaged()
    {
        GameProcess.RequireDisplay();
        Skip.IfNot(Xdotool.Available, "xdotool is missing: the game's window cannot be found or clicked (.ci/run installs it).");
        SellingSave.Make(Save, StartingMoney);
        var random = new Random(15);
        var last = new Committed(0, StartingMoney);

        for (var kill = 1; kill <= Kills; kill++)
        {
            var duringStart = random.Next(OneInDuringStart) == 0;
            var moment = (duringStart ? LatestKillInStart : LatestKillInPlay) * random.NextDouble();
            Committed before;
            using (var game = RunningGame.Start("--save", Save, "--size", $"{NewGame.Width}x{NewGame.Height}"))
            {
                var window = game.AwaitWindow(NewGame.WindowLimit);
                Assert.True(window is not null, $"Start {kill} showed no window. {game.Output}");
                PlayUntil(window, duringStart ? null : last.Sold, moment, random);
                Thread.Sleep(InputSettles);
                Assert.False(game.HasExited, $"Start {kill} exited before its kill. {game.Output}");
                before = Read();
                game.Signal("KILL");
                game.WaitForExit(NewGame.ExitLimit);
                AssertStartedUndamaged(game.Output, kill);
            }

            Assert.Equal("ok", LiveSave.IntegrityCheck(Save));
            var after = Read();
            Assert.True(after.Sold >= before.Sold && after.Money >= before.Money,
                $"Kill {kill}, {moment.TotalSeconds:F2} s into {(duringStart ? "the start" : "play")}, lost committed frames: {before} was committed before it, {after} after.");
            // Money may fall within a run, since the random clicks can buy; only sales count up whatever is pressed.
            Assert.True(before.Sold >= last.Sold, $"Start {kill} went back from {last}, where the previous kill left the save, to {before}.");
            last = after;
        }

        using (var game = RunningGame.Start("--save", Save, "--size", $"{NewGame.Width}x{NewGame.Height}"))
        {
            Assert.True(game.AwaitWindow(NewGame.WindowLimit) is not null, $"The start after the last kill showed no window. {game.Output}");
            game.Signal("TERM");
            Assert.True(game.WaitForExit(NewGame.ExitLimit) == 0, $"The start after the last kill did not exit cleanly. {game.Output}");
            AssertStartedUndamaged(game.Output, Kills + 1);
        }
        var final = Read();
        Assert.True(final.Sold >= last.Sold && final.Money >= last.Money, $"The last start went back from {last} to {final}.");
        // Without sales between the kills the comparisons above would prove nothing.
        Assert.True(final.Sold >= Kills, $"Only {final.Sold} sales in {Kills} runs: the game hardly played between kills.");
    }

    /// <summary>
    /// Random clicks anywhere but the settings, and random movement and screen keys, until the moment comes: counted
    /// from now, or when <paramref name="soldBefore"/> is given, from the first sale past it.
    /// </summary>
    private void PlayUntil(string window, long? soldBefore, TimeSpan moment, Random random)
    {
        var clock = soldBefore is null ? Stopwatch.StartNew() : null;
        var limit = Stopwatch.StartNew();
        while (clock is null || clock.Elapsed < moment)
        {
            if (clock is null && LiveSave.ReadInt(Save, MenuKeys.TotalSold) > soldBefore)
            {
                clock = Stopwatch.StartNew();
            }
            Assert.True(limit.Elapsed < SellingLimit, $"The game made no sale within {SellingLimit.TotalSeconds} s.");
            if (random.Next(3) == 0)
            {
                Xdotool.Tap(window, Keys[random.Next(Keys.Length)]);
                continue;
            }
            Vector2 point;
            do
            {
                point = new(random.Next(NewGame.Width), random.Next(NewGame.Height));
            }
            while (Settings.Contains(point));
            Xdotool.Click(window, point);
        }
    }

    /// <summary>No word of damage in the log, no copy of the save made aside, and no component failed.</summary>
    private void AssertStartedUndamaged(string output, int start)
    {
        var copies = Directory.GetFiles(folder).Where(file => file.Contains(".damaged-", StringComparison.Ordinal) || file.Contains(".unreadable-", StringComparison.Ordinal));
        var damaged = output.Contains("could not be read", StringComparison.Ordinal) || output.Contains("cannot be read", StringComparison.Ordinal) || copies.Any();
        Assert.False(damaged, $"Start {start} found its save damaged. {output}");
        Assert.False(output.Contains("[error]", StringComparison.Ordinal), $"Start {start} logged an error. {output}");
    }

    private Committed Read()
    {
        var money = LiveSave.ReadText(Save, SanduichesManager.TotalKey);
        return new(LiveSave.ReadInt(Save, MenuKeys.TotalSold), money is null ? 0 : MoneyText.Read(money) ?? double.NaN);
    }

    private readonly record struct Committed(long Sold, double Money)
    {
        public override string ToString() => $"{Sold} sold and ${Money}";
    }
}
