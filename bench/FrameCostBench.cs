/*
 * Times the same number of headless frames in two fresh worlds, one empty and one full of store
 * counters, so that the gap between them is the cost of the components.
 */
using System.Diagnostics;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Bench;

/// <summary>Headless cost of one frame of a world of busy components that read and write the store, against an empty world.</summary>
public static class FrameCostBench
{
    private const int Components = 1000;
    private const int Frames = 5000;

    public static void Run()
    {
        var empty = Measure(0);
        var busy = Measure(Components);
        Console.WriteLine($"frame cost, empty world:           {empty,8:F2} µs/frame");
        // At 60 frames a second a frame lasts 16,667 µs, so a busy frame of 100 µs would show as
        // 0.60%.
        Console.WriteLine($"frame cost, {Components} store components: {busy,8:F2} µs/frame  ({busy / empty:F1}x empty, {busy / 16_667 * 100:F2}% of a 60 fps frame)");
    }

    private static double Measure(int components)
    {
        using var host = new HeadlessHost(new WorldSetup { Store = new MemoryStateStore(), Device = Devices.Headless(new DateTime(2026, 12, 5)) });
        for (var i = 0; i < components; i++)
        {
            host.World.CreateObject($"counter {i}").AddComponent(new StoreCounter($"count{i}"));
        }
        // These 200 untimed frames keep first-run costs, such as compiling, out of the average.
        host.Step(200);
        var clock = Stopwatch.StartNew();
        host.Step(Frames);
        return clock.Elapsed.TotalMicroseconds / Frames;
    }

    private sealed class StoreCounter(string key) : Component
    {
        /// <summary>
        /// Each counter has its own key, so every update reads and writes a separate entry.
        /// </summary>
        protected override void Update() => World.Store.writeInt(key, World.Store.readInt(key) + 1);
    }
}
