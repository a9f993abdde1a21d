/*
 * Builds the worlds the runtime tests run on and steps them by fixed frame times, so that results
 * depend on the number of frames and not on the real clock.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Runtime;

/// <summary>Worlds for tests: in-memory store, headless device, failures rethrown unless asked otherwise.</summary>
internal static class TestWorlds
{
    public const float Frame = 1f / 60f;

    public static World Create(IStateStore? store = null, bool rethrowErrors = true, int maxFixedSteps = 8) => new(new WorldSetup
    {
        Store = store ?? new MemoryStateStore(),
        Device = Devices.Headless(new DateTime(2026, 12, 5)),
        RethrowErrors = rethrowErrors,
        MaxFixedStepsPerFrame = maxFixedSteps,
    });

    public static void StepFrames(this World world, int frames, float frameTime = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(frameTime);
        }
    }

    /// <summary>
    /// Needs a world whose device logs to a MemoryLog, as the headless one does; with another log
    /// the cast throws.
    /// </summary>
    public static MemoryLog Log(this World world) => (MemoryLog)world.Device.Log;
}
