using System.Diagnostics;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Bench;

/// <summary>Cost of a frame's writes and commit on the saved store, against the in-memory store.</summary>
public static class StoreCommitBench
{
    private const int WritesPerFrame = 20;
    private const int Frames = 10_000;
    private const int Rounds = 3;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    private static readonly string[] Keys = [.. Enumerable.Range(0, WritesPerFrame).Select(i => $"key{i}")];

    public static void Run()
    {
        var memory = Measure(new MemoryStateStore());
        var folder = Path.Combine(Path.GetTempPath(), "grillhouse-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            double sqlite;
            using (var store = SqliteStateStore.Open(Path.Combine(folder, "save.db"), new MemoryLog(), new SystemClock()))
            {
                sqlite = Measure(store);
            }
            Console.WriteLine($"store commit, memory: {memory,9:F2} µs/frame ({WritesPerFrame} writes + commit)");
            Console.WriteLine($"store commit, sqlite: {sqlite,9:F2} µs/frame  ({sqlite / memory:F0}x memory, {sqlite / 16_667 * 100:F2}% of a 60 fps frame)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The best of a few rounds, after running long enough for the runtime to have compiled the hot code
    /// fully (it waits for a pause in new code before it does).
    /// </summary>
    private static double Measure(IStateStore store)
    {
        var frame = 0;
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp; frame += 100)
        {
            RunFrames(store, frame, 100);
        }
        var best = double.MaxValue;
        for (var round = 0; round < Rounds; round++, frame += Frames)
        {
            var clock = Stopwatch.StartNew();
            RunFrames(store, frame, Frames);
            best = Math.Min(best, clock.Elapsed.TotalMicroseconds / Frames);
        }
        return best;
    }

    // Every write changes its value, as a running game's counters and timers do, so every frame has something to commit.
    private static void RunFrames(IStateStore store, int first, int count)
    {
        for (var frame = first; frame < first + count; frame++)
        {
            foreach (var key in Keys)
            {
                store.writeInt(key, frame);
            }
            store.Commit();
        }
    }
}
