/*
 * Makes the worlds for the rendering tests, with a memory store, a headless device, a fixed date
 * and a fixed seed, so runs repeat. Errors are rethrown to fail the test that caused them.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Rendering;

internal static class TestWorlds
{
    public const float Frame = 1f / 60f;

    public static World Create(int seed = 1) => new(new WorldSetup
    {
        Store = new MemoryStateStore(),
        Device = Devices.Headless(new DateTime(2026, 12, 5)),
        Seed = seed,
        RethrowErrors = true,
    });

    public static void Run(this World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }
}
