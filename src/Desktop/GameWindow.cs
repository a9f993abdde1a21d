using Grillhouse.Desktop.Audio;
using Grillhouse.Desktop.Input;
using Grillhouse.Desktop.Options;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>
/// The Raylib window: feeds input to the world, runs one world frame per display frame, draws the 3D world and
/// then the screens over it, and captures the last frame if asked.
/// </summary>
public sealed class GameWindow : IDisposable
{
    // A frame longer than this is a stall (a dragged window, a debugger); the game takes it as this long.
    private const float LongestFrame = 0.25f;

    private readonly DesktopOptions options;
    private readonly ILog log;
    private readonly WorldRenderer worldRenderer;
    private readonly UiRenderer uiRenderer;
    private readonly RaylibInput input = new();
    private readonly DebugOverlay overlay = new();
    private readonly IAudioOutput audio;
    private volatile bool interrupted;

    public GameWindow(DesktopOptions options, ILog log)
    {
        this.options = options;
        this.log = log;
        var size = options.Size ?? new WindowSize(1280, 720);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(size.Width, size.Height, "Grillhouse");
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        // Esc belongs to the game's close buttons, not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        worldRenderer = new WorldRenderer();
        uiRenderer = new UiRenderer();
        if (!uiRenderer.HasSystemFont)
        {
            log.Warn("No system font with accents was found (install fonts-dejavu-core); using the built-in font.");
        }
        audio = RaylibAudioOutput.CreateOrSilent(log);
        Console.CancelKeyPress += OnCancelKey;
    }

    /// <summary>Gives the world this window's sound, model photographs and screen size before its first scene.</summary>
    public void Attach(World world)
    {
        world.Audio().UseOutput(audio);
        world.GetSystem<Photography>().photographer = new RaylibPhotographer(worldRenderer);
        world.Input().Feed(input.Read());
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
            world.Input().Feed(input.Read());
            world.Step(deltaTime, () => Draw(world, last));
        }
    }

    private void Draw(World world, bool lastFrame)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        worldRenderer.Draw(world, width, height);
        uiRenderer.Draw(world, width, height);
        overlay.Draw(world, worldRenderer.DrawCalls);
        if (lastFrame && options.ScreenshotPath is { } path)
        {
            Capture(path);
        }
        Raylib.EndDrawing();
    }

    private void Capture(string path)
    {
        // Whatever is still batched must reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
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
        uiRenderer.Dispose();
        worldRenderer.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
    }
}
