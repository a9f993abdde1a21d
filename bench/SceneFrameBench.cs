using System.Diagnostics;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Bench;

/// <summary>
/// Headless cost of one frame of the real playing scene, selling in slot 0 with every station owned and the cook
/// walking back and forth, and of the same scene at its busiest (see <see cref="BenchPlayArea"/>), against an empty world.
/// </summary>
public static class SceneFrameBench
{
    private const int Frames = 3000;

    public static void Run()
    {
        var empty = Measure(Scene.Empty);
        var scene = Measure(Scene.Playing);
        var busy = Measure(Scene.Busy);
        Console.WriteLine($"frame cost, empty world:    {empty,8:F2} µs/frame");
        Console.WriteLine($"frame cost, playing scene:  {scene,8:F2} µs/frame  ({scene / empty:F0}x empty, {scene / 16_667 * 100:F2}% of a 60 fps frame)");
        Console.WriteLine($"frame cost, busiest scene:  {busy,8:F2} µs/frame  ({busy / empty:F0}x empty, {busy / 16_667 * 100:F2}% of a 60 fps frame; "
            + $"4 slots selling, {BenchPlayArea.Customers} customers)");
    }

    private enum Scene
    {
        Empty,
        Playing,
        Busy,
    }

    private static double Measure(Scene which)
    {
        var store = new MemoryStateStore();
        using var host = new HeadlessHost(new WorldSetup { Store = store, Device = Devices.Headless(new DateTime(2026, 12, 5)) }, GameScenes.All);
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
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < Frames; frame++)
        {
            // A second each way, so the cook walks, turns and leaves and enters zones.
            host.World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(frame / 60 % 2 == 0 ? Key.D : Key.A) });
            if (which == Scene.Busy)
            {
                BenchPlayArea.KeepBusy(host);
            }
            host.Step();
        }
        return clock.Elapsed.TotalMicroseconds / Frames;
    }
}
