/*
 * Opens one window and runs two workloads through the same Measure method: first a bare cleared
 * frame, then the playing scene stepped and drawn. Measure paces each frame, warms up, then
 * compares the processor time used with the time elapsed. The window has to be open before the
 * renderers are made and has to outlive them.
 */
using System.Diagnostics;
using Grillhouse.Desktop.Pacing;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Raylib_cs;

namespace Grillhouse.Bench;

/// <summary>
/// Processor use, all threads, of the real playing scene held to 60 frames a second by the window's own pacing,
/// beside an empty window held the same way: what a player's machine pays to keep the game open. On a software
/// driver nearly all of it is the rasteriser filling pixels. "--capture FILE" saves the scene's last frame.
/// </summary>
public static class PacedCpuBench
{
    private const int Cap = 60;

    public static void Run(string[] args)
    {
        // Only the window size, the measuring time and the capture path are used from these
        // options.
        var options = DrawBenchOptions.Parse(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.width, options.height, "Grillhouse paced benchmark");
        try
        {
            // The empty window is measured before the world and renderers exist, so none of their
            // work counts towards it.
            var empty = Measure(options.seconds, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                Raylib.EndDrawing();
            });
            var store = new MemoryStateStore();
            using var world = new World(new WorldSetup { Store = store, Device = Devices.Headless(new DateTime(2026, 12, 5)) });
            // Declared inside the try, the renderers and the world are disposed before the finally
            // block closes the window whose graphics context the renderers draw with.
            using var worldRenderer = new WorldRenderer();
            using var uiRenderer = new UiRenderer();
            foreach (var scene in GameScenes.All)
            {
                world.Scenes.Register(scene);
            }
            // The photographer is set before the scene loads, because the scene's first frames
            // already take pictures.
            world.GetSystem<Photography>().photographer = new RaylibPhotographer(worldRenderer);
            world.Input().Feed(new InputSnapshot { screenWidth = options.width, screenHeight = options.height });
            BenchSave.Playing(store);
            world.Scenes.Load(GameScenes.Playing);
            var last = false;
            // Game time advances by a fixed 1/60 s a frame, however long the frame really took.
            var playing = Measure(options.seconds, () => world.Step(1f / Cap, () =>
            {
                Raylib.BeginDrawing();
                // Preparing comes first because the world's drawing is given what the interface
                // covers; the interface itself is drawn last, on top.
                uiRenderer.Prepare(world, options.width, options.height);
                worldRenderer.Draw(world, options.width, options.height, uiRenderer.Covered);
                uiRenderer.DrawPrepared();
                if (last && options.capture is { } path)
                {
                    // Raylib batches its drawing, so the batch is flushed before the pixels are
                    // read, or the picture could lack the latest shapes.
                    Rlgl.DrawRenderBatchActive();
                    var image = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(image, path);
                    Raylib.UnloadImage(image);
                }
                Raylib.EndDrawing();
            }), beforeLast: () => last = true);
            Console.WriteLine($"paced processor use at {Cap} frames/s, {options.width}×{options.height}, all threads");
            Console.WriteLine($"  empty window:  {empty.cores:F2} cores ({empty.framesPerSecond:F1} frames/s)");
            Console.WriteLine($"  playing scene: {playing.cores:F2} cores ({playing.framesPerSecond:F1} frames/s), {playing.cores / empty.cores:F1}x the empty window");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static (double cores, double framesPerSecond) Measure(double seconds, Action frame, Action? beforeLast = null)
    {
        // Each measure gets its own pacer, so no timing carries over from the one before.
        var pacer = new FramePacer(Cap);
        void Paced()
        {
            pacer.Begin(focused: true, minimised: false, out _);
            frame();
            pacer.End();
        }
        // The scene's first frames build it and photograph its sandwiches.
        for (var i = 0; i < 2 * Cap; i++)
        {
            Paced();
        }
        var process = Process.GetCurrentProcess();
        // Process keeps the figures it has read, so it is refreshed before each reading.
        process.Refresh();
        var processorAtStart = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            // The margin is one and a half frames, 25 ms at 60 frames a second. Two frames can
            // start within it, so beforeLast may run twice and must bear repeating; a second
            // capture overwrites the first.
            if (clock.Elapsed.TotalSeconds + 1.5 / Cap >= seconds)
            {
                beforeLast?.Invoke();
            }
            Paced();
            frames++;
        }
        process.Refresh();
        var elapsed = clock.Elapsed.TotalSeconds;
        // Processor time is summed over all threads: 1.5 s used in 3 s gives 0.50 cores, and
        // several busy threads can pass 1. The real elapsed time is the divisor because the last
        // frame may overrun.
        return ((process.TotalProcessorTime - processorAtStart).TotalSeconds / elapsed, frames / elapsed);
    }
}
