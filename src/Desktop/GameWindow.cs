using Grillhouse.Desktop.Audio;
using Grillhouse.Desktop.Input;
using Grillhouse.Desktop.Options;
using Grillhouse.Desktop.Pacing;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>
/// The Raylib window: feeds input to the world, runs one world frame per display frame, draws the 3D world and
/// then the screens over it, and captures the last frame if asked.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private readonly DesktopOptions options;
    private readonly ILog log;
    private readonly WorldRenderer worldRenderer;
    private readonly UiRenderer uiRenderer;
    private readonly RaylibInput input = new();
    private readonly DebugOverlay overlay = new();
    private IAudioOutput? audio;
    private readonly SaveFailureNotice saveNotice;
    private bool saveFailing;
    private bool drawing;
    private string language = SystemLanguage.English;
    private WindowMemory? memory;

    /// <summary>True when --screenshot was asked for and the picture could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    public GameWindow(DesktopOptions options, ILog log)
    {
        this.options = options;
        this.log = log;
        var size = options.Size ?? new WindowSize(1280, 720);
        LibraryLog.Route(log);
        Raylib.SetConfigFlags(Flags(options.Fps));
        if (!Display.Present)
        {
            throw new WindowUnavailableException(NoWindow);
        }
        Raylib.InitWindow(size.Width, size.Height, "Grillhouse");
        Display.ReleaseProbe();
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException(NoWindow);
        }
        WindowIcon.Set();
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        // Esc belongs to the game's close buttons, not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        worldRenderer = new WorldRenderer();
        uiRenderer = new UiRenderer();
        saveNotice = new SaveFailureNotice(uiRenderer.Fonts);
        if (!uiRenderer.HasSystemFont)
        {
            log.Warn("No system font with accents was found (install fonts-dejavu-core); using the built-in font.");
        }
    }

    /// <summary>Gives the world this window's model photographs, screen size and frame capture before its first scene; its sound comes after the first frame.</summary>
    public void Attach(World world)
    {
        language = world.Device.SystemLanguage;
        world.Device.Clipboard = new RaylibClipboard();
        world.GetSystem<Photography>().photographer = new RaylibPhotographer(worldRenderer);
        world.GetSystem<Screen>().capture = new RaylibScreenCapture();
        world.Input().Feed(input.Read());
    }

    /// <summary>Opens the window as the save says it was left, and keeps how it is left for the next run.</summary>
    public void Remember(IStateStore store)
    {
        memory = new WindowMemory(store);
        memory.Restore(sizeGiven: options.Size is not null);
    }

    /// <summary>Writes the window's place and state into the save; call before the last commit.</summary>
    public void KeepPlace() => memory?.Keep();

    /// <summary>
    /// Runs frames until the window is closed, a quit signal arrives, the --frames budget is spent or
    /// <paramref name="finished"/> says so (asked before each frame). Minimising the window pauses the game and
    /// restoring it resumes it; while minimised it only takes the window's events, a few times a second. A stop
    /// from the terminal (Ctrl+Z) pauses it too, until the process is continued.
    /// </summary>
    public void RunUntilClosed(World world, QuitSignals quit, Func<bool>? finished = null)
    {
        var frame = 0;
        var gate = new PauseGate();
        var pacer = new FramePacer(options.Fps);
        using var stop = new StopSignal();
        while (!Raylib.WindowShouldClose() && !quit.Received && (options.Frames is null || frame < options.Frames) && finished?.Invoke() != true)
        {
            frame++;
            var stopping = stop.Requested;
            var away = stopping || Raylib.IsWindowMinimized();
            // --fps, when given, overrides the game's own setting.
            pacer.Cap = options.Fps ?? ChosenCap(world);
            pacer.Begin(Raylib.IsWindowFocused(), away, out var elapsed);
            var turn = gate.Frame(away, elapsed);
            if (turn.Pause is { } paused)
            {
                Saving(() => world.SendPause(paused));
                // Away, nothing is heard and nothing steps to update the sound; it opens again with the next frame's sounds.
                if (paused && audio is RaylibAudioOutput device)
                {
                    device.Suspend();
                }
            }
            if (stopping)
            {
                stop.StopNow();
            }
            if (turn.Step is { } deltaTime)
            {
                world.Input().Feed(input.Read());
                Saving(() => world.Step(deltaTime, () => Draw(world, options.Frames is not null && frame == options.Frames)));
                Present(world);
                OpenSound(world);
            }
            else
            {
                // Drawing takes the window's events; a frame not drawn must take them itself to see the restore.
                Raylib.PollInputEvents();
            }
            pacer.End();
        }
    }

    /// <summary>The window's flags for a frame rate cap as --fps takes it; the benchmarks open their windows alike.</summary>
    // Always run: left to itself, the drawing library stops in its event wait while the window is minimised,
    // deaf to quit signals, and the game would never hear of its pause.
    public static ConfigFlags Flags(int? cap) =>
        ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | VsyncFlag(cap) | (LikelySoftwareGl() ? 0 : ConfigFlags.Msaa4xHint);

    private static int? ChosenCap(World world) => world.GetSystem<Screen>().frameRate is var rate and > 0 ? rate : null;

    // No cap asked for means none from the display either.
    private static ConfigFlags VsyncFlag(int? cap) => cap == 0 ? 0 : ConfigFlags.VSyncHint;

    // Multisampling on a software rasteriser costs more than the rest of the frame; without a GPU device, go without.
    private static bool LikelySoftwareGl() =>
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true"
        || (OperatingSystem.IsLinux() && !(Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any()));

    private const string NoWindow = "Grillhouse could not open its window: there is no display here (on a machine without a screen, run it under xvfb-run).";

    // A save that cannot be written (a full disk) keeps its changes and retries each frame; the game plays on.
    private void Saving(Action frame)
    {
        try
        {
            frame();
            saveFailing = false;
        }
        catch (SaveUnavailableException error)
        {
            if (!saveFailing)
            {
                log.Error(error.Message);
                saveNotice.Show(language);
            }
            saveFailing = true;
        }
    }

    private void Draw(World world, bool lastFrame)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        drawing = true;
        Raylib.ClearBackground(Color.Black);
        uiRenderer.Prepare(world, width, height);
        worldRenderer.Draw(world, width, height, uiRenderer.Covered);
        uiRenderer.DrawPrepared();
        FocusRing.Draw(world);
        overlay.Draw(world, worldRenderer.DrawCalls);
        saveNotice.Draw(width);
        if (lastFrame && options.ScreenshotPath is { } path && !FrameCapture.TryWrite(path, log))
        {
            ScreenshotFailed = true;
        }
    }

    private void OpenSound(World world)
    {
        // Opening the sound device takes a while, and nothing sounds on the loading screen's first frame: the
        // window shows first. Whatever sounded before went to the world's silent output.
        if (audio is null)
        {
            audio = RaylibAudioOutput.CreateOrSilent(log);
            world.Audio().UseOutput(audio);
        }
    }

    /// <summary>
    /// Shows the frame drawn in the step just run. It comes after the whole step, not at the end of the drawing,
    /// so that the game's end-of-frame waits can still read the frame back (the sandwich photos).
    /// </summary>
    private void Present(World world)
    {
        if (!drawing)
        {
            return;
        }
        drawing = false;
        Raylib.EndDrawing();
        FullscreenKey.Check(world);
        memory?.Track();
    }

    public void Dispose()
    {
        uiRenderer.Dispose();
        worldRenderer.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
    }
}
