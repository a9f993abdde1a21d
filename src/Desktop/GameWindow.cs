using System.Numerics;
using Grillhouse.Desktop.Options;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>The Raylib window: runs one world frame per display frame, draws it, and captures the last frame if asked.</summary>
public sealed class GameWindow : IDisposable
{
    // A frame longer than this is a stall (a dragged window, a debugger); the game takes it as this long.
    private const float LongestFrame = 0.25f;

    private readonly DesktopOptions options;
    private readonly ILog log;
    private volatile bool interrupted;

    public GameWindow(DesktopOptions options, ILog log)
    {
        this.options = options;
        this.log = log;
        var size = options.Size ?? new WindowSize(1280, 720);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(size.Width, size.Height, "Grillhouse");
        // Esc belongs to the game's close buttons, not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        Console.CancelKeyPress += OnCancelKey;
    }

    public void RunUntilClosed(World world)
    {
        var frame = 0;
        var paused = false;
        while (!Raylib.WindowShouldClose() && !interrupted && (options.Frames is null || frame < options.Frames))
        {
            frame++;
            var minimised = Raylib.IsWindowMinimized();
            if (minimised != paused)
            {
                paused = minimised;
                world.SendPause(paused);
            }
            var last = options.Frames is not null && frame == options.Frames;
            var deltaTime = frame == 1 ? 1f / 60f : Math.Min(Raylib.GetFrameTime(), LongestFrame);
            world.Step(deltaTime, () => Draw(last));
        }
    }

    private void Draw(bool lastFrame)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(135, 190, 235, 255));
        DrawPlaceholder();
        if (lastFrame && options.ScreenshotPath is { } path)
        {
            Capture(path);
        }
        Raylib.EndDrawing();
    }

    private static void DrawPlaceholder()
    {
        var camera = new Camera3D(new Vector3(0, 9, 12), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(16, 12), new Color(200, 170, 130, 255));
        Raylib.DrawCube(new Vector3(0, 0.6f, -2), 6, 1.2f, 1.2f, new Color(180, 60, 40, 255));
        Raylib.EndMode3D();
        Raylib.DrawText("Grillhouse", 20, 20, 32, Color.White);
    }

    private void Capture(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                log.Error($"Could not write the screenshot to {path}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void OnCancelKey(object? sender, ConsoleCancelEventArgs e)
    {
        // Finish the frame and quit cleanly, so the save is committed.
        e.Cancel = true;
        interrupted = true;
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKey;
        Raylib.CloseWindow();
    }
}
