using Grillhouse.Desktop.Rendering;
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Bench;

/// <summary>
/// The real playing scene in an open window, built by a save-making step and stepped at 1/60 s frames, each drawn
/// as the game draws it. Make it after the window opens; call <see cref="Frame"/> between the drawing's begin and end.
/// </summary>
public sealed class PlayingWindow : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly WorldRenderer worldRenderer = new();
    private readonly UiRenderer uiRenderer = new();
    private readonly int width;
    private readonly int height;

    public PlayingWindow(int width, int height, Action<HeadlessHost, IStateStore> build)
    {
        (this.width, this.height) = (width, height);
        var store = new MemoryStateStore();
        Host = new HeadlessHost(new WorldSetup { Store = store, Device = Devices.Headless(new DateTime(2026, 12, 5)) }, GameScenes.All);
        Host.World.GetSystem<Photography>().photographer = new RaylibPhotographer(worldRenderer);
        Host.World.Input().Feed(new InputSnapshot { screenWidth = width, screenHeight = height });
        build(Host, store);
    }

    public HeadlessHost Host { get; }

    /// <summary>The main screen: the benchmarks' save (a sandwich selling, every station owned) past the tutorial, the day's login reward taken.</summary>
    public static void MainScreen(HeadlessHost host, IStateStore store)
    {
        BenchSave.Playing(store);
        store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        store.writeText(DailyRewardKeys.LastDay, StoredDate.Day(host.World.Device.Clock.Now));
        host.Load(GameScenes.Playing);
        host.Step(120);
    }

    /// <summary>Steps the world one frame and draws it; <paramref name="drawn"/> runs after the drawing, inside the frame.</summary>
    public void Frame(Action? drawn = null)
    {
        var world = Host.World;
        world.Step(FrameTime, () =>
        {
            // The game's own order: the interface laid out first, so that the world leaves out what it covers.
            uiRenderer.Prepare(world, width, height);
            worldRenderer.Draw(world, width, height, uiRenderer.Covered);
            uiRenderer.DrawPrepared();
            drawn?.Invoke();
        });
    }

    public void Dispose()
    {
        uiRenderer.Dispose();
        worldRenderer.Dispose();
        Host.Dispose();
    }
}
