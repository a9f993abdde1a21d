using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Hosting;

/// <summary>
/// Runs a world with no window: loads a scene, steps frames of a fixed length, and sends pause, resume and quit
/// as an operating system would. Tests, benchmarks and tools drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(WorldSetup setup, IEnumerable<SceneDefinition>? scenes = null)
    {
        World = new World(setup);
        foreach (var scene in scenes ?? [])
        {
            World.Scenes.Register(scene);
        }
    }

    public World World { get; }

    /// <summary>The interface as last laid out for a click, kept so that a bot clicking all day does not allocate a list each time.</summary>
    internal List<UiNode> ShownNodes { get; } = [];

    public void Load(string scene) => World.Scenes.Load(scene);

    public void Step(int frames = 1, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(frameTime);
        }
    }

    /// <summary>Steps whole frames until at least the given seconds of world time have passed.</summary>
    public void StepSeconds(float seconds, float frameTime = DefaultFrameTime) =>
        Step((int)Math.Ceiling(seconds / frameTime - 1e-4), frameTime);

    /// <summary>Steps until the condition holds; fails after the given number of frames so a test cannot hang.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 10_000, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }
            World.Step(frameTime);
        }
        if (!condition())
        {
            throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
        }
    }

    public void Pause() => World.SendPause(true);

    public void Resume() => World.SendPause(false);

    public void Quit() => World.SendQuit();

    public void Dispose() => World.Dispose();
}
