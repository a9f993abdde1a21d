using System.Diagnostics;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Bench;

/// <summary>
/// Resident memory of the process after a game hour of the headless playing scene at 1/60 s frames (the cook
/// walking, customers coming and going), against the goal of 250 MB, beside what it held once the scene had loaded:
/// what grows with play time shows as the difference. "--hours H" plays longer or shorter.
/// </summary>
public static class MemoryBench
{
    private const double GoalMegabytes = 250;

    public static void Run(string[] args)
    {
        var hours = 1.0;
        var at = Array.IndexOf(args, "--hours");
        if (at >= 0 && at + 1 < args.Length)
        {
            hours = double.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture);
        }
        var store = new MemoryStateStore();
        using var host = new HeadlessHost(new WorldSetup { Store = store, Device = Devices.Headless(new DateTime(2026, 12, 5)) }, GameScenes.All);
        BenchSave.Playing(store);
        host.Load(GameScenes.Playing);
        host.Step(300);
        var loaded = Resident();
        var frames = (int)(hours * 3600 / HeadlessHost.DefaultFrameTime);
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            host.World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(frame / 60 % 2 == 0 ? Key.D : Key.A) });
            host.Step();
        }
        var played = Resident();
        Console.WriteLine($"resident memory, scene loaded:        {loaded,7:F0} MB");
        Console.WriteLine($"resident memory, after {hours:F1} game h:     {played,7:F0} MB  ({played / GoalMegabytes:F2}x the goal of {GoalMegabytes:F0} MB; "
            + $"{played - loaded:+0;-0} MB over the loaded scene; played in {clock.Elapsed.TotalSeconds:F0} s)");
    }

    private static double Resident()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
