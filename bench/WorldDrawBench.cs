/*
 * Measures an empty window first, then builds a scene and measures the same window drawing it, and
 * prints both. Run owns the window, world and renderers, and hands Measure a delegate for one
 * frame. That delegate steps the world and draws inside the step's callback, calling Lap on the
 * FramePhases it is given as each part ends. Measure discards a warm-up, then runs frames until
 * the time is up, and Report turns the totals into per-frame figures. A playing scene gets a
 * further run under a FramePacer.
 */
using System.Diagnostics;
using Grillhouse.Desktop.Pacing;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Raylib_cs;

namespace Grillhouse.Bench;

/// <summary>
/// Frames per second of an empty window against the same window drawing the benchmark's street and a playing
/// screen's interface over it, frame rate unlimited. The frame is split into the world's step, the world's drawing
/// and the interface's (what the processor spends handing work to the driver) and the end of the frame, where a
/// software driver rasterises what it was given; the split tells per-call cost from the cost of filling pixels.
/// </summary>
public static class WorldDrawBench
{
    /// <summary>
    /// The world advances by this fixed amount however long a frame really takes, so a slow machine
    /// simulates the same steps as a fast one.
    /// </summary>
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// Counted from the scene's first frame, warm-up included. It must stay within Measure's 60
    /// warm-up frames, or the cost of reading back and writing the picture would land in the
    /// measured times.
    /// </summary>
    private const int CapturedFrame = 30;

    public static void Run(string[] args)
    {
        var options = DrawBenchOptions.Parse(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when the window is created, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(options.msaa ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(options.width, options.height, "Grillhouse world benchmark");
        // Zero lifts Raylib's own frame cap; otherwise EndDrawing would wait and the waiting would
        // count as drawing cost.
        Raylib.SetTargetFPS(0);
        try
        {
            var store = new MemoryStateStore();
            using var host = new HeadlessHost(new WorldSetup { Store = store, Device = Devices.Headless(new DateTime(2026, 12, 5)) }, GameScenes.All);
            var world = host.World;
            using var worldRenderer = new WorldRenderer();
            using var uiRenderer = new UiRenderer();
            world.Quality().level = options.level;
            world.Input().Feed(new InputSnapshot { screenWidth = options.width, screenHeight = options.height });
            // This run calls no Lap, so only its whole-frame and processor figures mean anything;
            // its per-phase totals stay zero.
            var empty = Measure(options.seconds, phases =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                Raylib.EndDrawing();
            });
            if (options.play)
            {
                BenchPlayArea.Build(host, store);
            }
            else
            {
                BenchCrowd.Build(world);
                if (options.ui)
                {
                    BenchInterface.Build(world);
                }
            }
            // Shared by the full and paced runs and never reset, so the capture happens once at
            // most.
            var frame = 0;
            var pacer = new FramePacer(60);
            void Frame(FramePhases phases)
            {
                if (options.play)
                {
                    BenchPlayArea.KeepBusy(host);
                }
                world.Step(FrameTime, () =>
                {
                    // This lap also takes in what came before the callback: KeepBusy and, from the
                    // second frame on, whatever the previous world.Step did after its callback
                    // returned.
                    phases.Lap(Phase.Step);
                    Raylib.BeginDrawing();
                    if (options.ui)
                    {
                        // Ahead of the world, as the game does, so that the world leaves out what the interface covers.
                        uiRenderer.Prepare(world, options.width, options.height);
                    }
                    worldRenderer.Draw(world, options.width, options.height, options.ui ? uiRenderer.Covered : null);
                    phases.Lap(Phase.World);
                    if (options.ui)
                    {
                        uiRenderer.DrawPrepared();
                    }
                    // Taken even with the interface off, when it records next to nothing, so that
                    // the End lap starts from here either way.
                    phases.Lap(Phase.Interface);
                    if (++frame == CapturedFrame && options.capture is { } path)
                    {
                        // Done before EndDrawing, which swaps the buffers; after that the finished
                        // picture can no longer be relied on to be in the one being read.
                        Capture(path);
                    }
                    Raylib.EndDrawing();
                    phases.Lap(Phase.End);
                });
            }
            var full = Measure(options.seconds, Frame);
            // Reported before the paced run, because the renderers' counters describe only their
            // last frame and more drawing would replace them.
            Report(options, empty, full, worldRenderer, uiRenderer, options.play ? $"the playing scene, {BenchPlayArea.Active(host)} customers" : null);
            if (options.play)
            {
                // Only the overall rate is read from this run, since time spent in the pacer falls
                // into the step's lap.
                var paced = Measure(options.seconds, phases =>
                {
                    _ = pacer.Begin(focused: true, minimised: false, out _);
                    Frame(phases);
                    pacer.End();
                });
                Console.WriteLine($"  with the game's 60 frames/s cap: {paced.FramesPerSecond:F1} frames/s");
            }
        }
        finally
        {
            // The renderers are declared inside the try, so they are disposed before this closes
            // the window and its graphics context.
            Raylib.CloseWindow();
        }
    }

    private static void Report(DrawBenchOptions options, FramePhases empty, FramePhases full, WorldRenderer drawn, UiRenderer ui, string? scene)
    {
        Console.WriteLine($"world drawing benchmark, {options}");
        Console.WriteLine($"  empty window: {empty.FramesPerSecond,7:F1} frames/s {empty.FrameMilliseconds,7:F2} ms/frame");
        // The ratio divides rates to compare times: 1000 frames/s empty against 250 full gives
        // 4.0x.
        Console.WriteLine($"  full scene:   {full.FramesPerSecond,7:F1} frames/s {full.FrameMilliseconds,7:F2} ms/frame  "
            + $"({scene ?? $"{BenchCrowd.Customers} customers, {BenchCrowd.Cars} cars{(options.ui ? ", interface" : "")}"}; "
            + $"{empty.FramesPerSecond / full.FramesPerSecond:F1}x the empty window's frame time; {drawn.DrawCalls} world draw calls)");
        Console.WriteLine($"  sent in the last frame: {drawn.Triangles} triangles (back faces left out), {drawn.Vertices} vertices");
        if (options.ui)
        {
            var sent = ui.LastFrame;
            Console.WriteLine($"  interface in the last frame: {sent.drawCalls} draw calls, {sent.flushes} flushes, {sent.pixels / 1000.0:F0}k blended pixels");
        }
        Console.WriteLine($"  per frame: world step {full.Milliseconds(Phase.Step):F2} ms, world drawing {full.Milliseconds(Phase.World):F2} ms, "
            + $"interface {full.Milliseconds(Phase.Interface):F2} ms, end of frame (rasterising, swap) {full.Milliseconds(Phase.End):F2} ms");
        // This can exceed the frame time, as threads add up: four threads busy for 5 ms make 20
        // ms.
        Console.WriteLine($"  processor time per frame, all threads: {full.ProcessorMilliseconds:F1} ms (empty window {empty.ProcessorMilliseconds:F1} ms)");
        Console.WriteLine($"  allocated per frame: world step {full.Bytes(Phase.Step):F0} B, world drawing {full.Bytes(Phase.World):F0} B, "
            + $"interface {full.Bytes(Phase.Interface):F0} B");
    }

    private static void Capture(string path)
    {
        // Raylib queues draw calls in a batch; without this flush the picture would lack those not
        // yet sent.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// The warm-up goes to a FramePhases that is thrown away, which keeps first-use costs out of
    /// the result. Time is checked only between frames, so a run overshoots by up to one frame. The
    /// seconds must be above zero, or no frame is counted and the averages divide by zero.
    /// </summary>
    private static FramePhases Measure(double seconds, Action<FramePhases> frame)
    {
        var warmUp = new FramePhases();
        for (var i = 0; i < 60; i++)
        {
            frame(warmUp);
        }
        var phases = new FramePhases();
        phases.Start();
        while (phases.Seconds < seconds)
        {
            frame(phases);
            phases.Frames++;
        }
        phases.Stop();
        return phases;
    }

    /// <summary>
    /// The values index the arrays in FramePhases, which are sized by their count, so they must run
    /// from zero without gaps.
    /// </summary>
    private enum Phase
    {
        Step,
        World,
        Interface,
        End,
    }

    /// <summary>Time spent and bytes allocated in each part of the frame over a run of frames, and the processor time of the whole process.</summary>
    private sealed class FramePhases
    {
        private readonly Stopwatch clock = new();
        private readonly double[] spent = new double[Enum.GetValues<Phase>().Length];
        private readonly long[] allocated = new long[Enum.GetValues<Phase>().Length];
        private double lapTime;
        private long lapBytes;
        private TimeSpan processorAtStart;
        private TimeSpan processor;

        public int Frames { get; set; }
        public double Seconds => clock.Elapsed.TotalSeconds;
        public double FramesPerSecond => Frames / Seconds;
        public double FrameMilliseconds => 1000 * Seconds / Frames;

        /// <summary>Processor time of every thread, the software driver's rasterising threads among them.</summary>
        public double ProcessorMilliseconds => processor.TotalMilliseconds / Frames;

        public double Milliseconds(Phase phase) => spent[(int)phase] / Frames;
        public double Bytes(Phase phase) => allocated[(int)phase] / (double)Frames;

        public void Start()
        {
            processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            // The thread's count is cumulative, so it needs a starting mark. It is read after the
            // process query, whose own allocations would otherwise be charged to the first step.
            lapBytes = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
        }

        public void Stop()
        {
            // The clock stops first, so that querying the process is not timed.
            clock.Stop();
            processor = Process.GetCurrentProcess().TotalProcessorTime - processorAtStart;
        }

        /// <summary>Charges the time and bytes since the last lap to the phase; the last phase of a frame wraps to the next.</summary>
        public void Lap(Phase phase)
        {
            var now = clock.Elapsed.TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            // With laps at 10.0 and 12.5 ms, the second phase is charged 2.5 ms.
            spent[(int)phase] += now - lapTime;
            allocated[(int)phase] += bytes - lapBytes;
            lapTime = now;
            lapBytes = bytes;
        }
    }
}
