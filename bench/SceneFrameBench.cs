using System.Diagnostics;
using Grillhouse.Game.Autoplay;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Bench;

/// <summary>
/// Headless cost of one frame of the real playing scene, selling in slot 0 with every station owned and the cook
/// walking back and forth, and of the same scene at its busiest (see <see cref="BenchPlayArea"/>), against an empty
/// world; and the game seconds the playing scene runs per real second at 1/60 s frames, against the goal of 2,000.
/// Each scene is played for a few seconds first, so that the runtime has finished compiling its hot paths: a long
/// simulation runs at that steady pace. The three are measured in turn, three times, and the best of each kept,
/// because other work on the machine only ever slows a round. Last, the simulator's own pace: the bot playing the
/// playing scene from a new game, its first game half hour (start-up and compiling) left out.
/// </summary>
public static class SceneFrameBench
{
    private const int Frames = 6000;
    private const int Rounds = 3;
    private const double GoalGameSecondsPerSecond = 2000;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    // The simulator's seed, so that this plays the game the simulator charts.
    private const int EconomySimulatorSeed = 1;
    private const double BotWarmUp = 30 * 60;
    private const double BotMeasured = 90 * 60;

    public static void Run()
    {
        var hosts = new[] { Scene.Empty, Scene.Playing, Scene.Busy }.Select(Open).ToArray();
        var best = new double[hosts.Length];
        Array.Fill(best, double.MaxValue);
        try
        {
            for (var i = 0; i < hosts.Length; i++)
            {
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed < WarmUp)
                {
                    Play(hosts[i], 600);
                }
            }
            for (var round = 0; round < Rounds; round++)
            {
                for (var i = 0; i < hosts.Length; i++)
                {
                    best[i] = Math.Min(best[i], Measure(hosts[i]));
                }
            }
        }
        finally
        {
            foreach (var (host, _) in hosts)
            {
                host.Dispose();
            }
        }
        var (empty, scene, busy) = (best[0], best[1], best[2]);
        var gameSeconds = HeadlessHost.DefaultFrameTime * 1e6 / scene;
        Console.WriteLine($"frame cost, empty world:    {empty,8:F2} µs/frame");
        Console.WriteLine($"frame cost, playing scene:  {scene,8:F2} µs/frame  ({scene / empty:F0}x empty, {scene / 16_667 * 100:F2}% of a 60 fps frame)");
        Console.WriteLine($"frame cost, busiest scene:  {busy,8:F2} µs/frame  ({busy / empty:F0}x empty, {busy / 16_667 * 100:F2}% of a 60 fps frame; "
            + $"4 slots selling, {BenchPlayArea.Customers} customers)");
        Console.WriteLine($"headless playing scene:     {gameSeconds,8:F0} game seconds per real second  ({gameSeconds / GoalGameSecondsPerSecond:F2}x the goal of {GoalGameSecondsPerSecond:F0}; "
            + $"24 game hours in {24 * 3600 / gameSeconds:F0} s)");
        var played = BotGameSecondsPerSecond();
        Console.WriteLine($"headless bot game:          {played,8:F0} game seconds per real second  ({played / GoalGameSecondsPerSecond:F2}x the goal; "
            + $"game minutes {BotWarmUp / 60:F0} to {(BotWarmUp + BotMeasured) / 60:F0} of a greedy bot's new game)");
    }

    private static double BotGameSecondsPerSecond()
    {
        using var game = new BotGame(new GreedyStrategy(), EconomySimulatorSeed);
        game.Bot.Play(BotWarmUp);
        var start = game.World.Time.time;
        var clock = Stopwatch.StartNew();
        game.Bot.Play(BotMeasured);
        return (game.World.Time.time - start) / clock.Elapsed.TotalSeconds;
    }

    private enum Scene
    {
        Empty,
        Playing,
        Busy,
    }

    private static (HeadlessHost host, Scene scene) Open(Scene which)
    {
        var store = new MemoryStateStore();
        var host = new HeadlessHost(new WorldSetup { Store = store, Device = Devices.Headless(new DateTime(2026, 12, 5)) }, GameScenes.All);
        if (which == Scene.Playing)
        {
            BenchSave.Playing(store);
            host.Load(GameScenes.Playing);
        }
        else if (which == Scene.Busy)
        {
            BenchPlayArea.Build(host, store);
        }
        host.Step(300);
        return (host, which);
    }

    private static double Measure((HeadlessHost host, Scene scene) played)
    {
        var clock = Stopwatch.StartNew();
        Play(played, Frames);
        return clock.Elapsed.TotalMicroseconds / Frames;
    }

    /// <summary>A second each way, so the cook walks, turns and leaves and enters zones.</summary>
    private static void Play((HeadlessHost host, Scene scene) played, int frames)
    {
        var (host, scene) = played;
        for (var frame = 0; frame < frames; frame++)
        {
            host.World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(host.World.Time.frameCount / 60 % 2 == 0 ? Key.D : Key.A) });
            if (scene == Scene.Busy)
            {
                BenchPlayArea.KeepBusy(host);
            }
            host.Step();
        }
    }
}
