/*
 * Gives the tween tests a world with in-memory state and a headless device, advanced only by
 * explicit steps.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Platform.Tests.Tweens;

/// <summary>A headless world stepped in frames of a tenth of a second, so durations read as frame counts.</summary>
internal sealed class TweenWorld : IDisposable
{
    public const float Frame = 0.1f;

    /// <summary>
    /// By default an error inside a step surfaces in the test; false lets a test read it from the
    /// log. The fixed clock keeps runs alike.
    /// </summary>
    public TweenWorld(bool rethrowErrors = true) =>
        World = new World(new WorldSetup
        {
            Store = new MemoryStateStore(),
            Device = Devices.Headless(new DateTime(2026, 12, 5)),
            RethrowErrors = rethrowErrors,
        });

    public World World { get; }
    public TweenService Tweens => World.Tweens();

    public GameObject Create(string name = "thing") => World.CreateObject(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>
    /// Ends the world with the test's using scope.
    /// </summary>
    public void Dispose() => World.Dispose();
}
