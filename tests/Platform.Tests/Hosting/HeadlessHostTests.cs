/*
 * Checks how HeadlessHost steps its world and loads scenes. StepSeconds and StepUntil are judged
 * by the world's frame count, and Load by what a registered build function leaves in the world.
 * That function belongs to the Kitchen scene and notes the current world, so the load test can
 * tell which one was in scope.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly List<World> inScopeWhileBuilding = [];
    private readonly HeadlessHost host;

    public HeadlessHostTests() => host = new(
        new WorldSetup { Store = new MemoryStateStore(), Device = Devices.Headless(new DateTime(2026, 12, 5)), RethrowErrors = true },
        [new SceneDefinition("Kitchen", w =>
        {
            // World.Current must be read in here, because it throws once the scope of the load has
            // ended.
            inScopeWhileBuilding.Add(World.Current);
            w.CreateObject("Grill").tag = "Grill";
        })]);

    /// <summary>
    /// Part frames round up: 0.25 s in frames of 0.1 s takes 3. A time that divides evenly must not
    /// gain a frame through float rounding, so 1 s at 1/60 s stays at 60. Zero seconds runs no
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(0.01f, 1f / 60f, 1)]
    [InlineData(2.5f, 0.1f, 25)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(0f, 1f / 60f, 0)]
    public void StepSeconds_steps_the_whole_frames_that_cover_the_time(float seconds, float frameTime, int expectedFrames)
    {
        host.StepSeconds(seconds, frameTime);

        Assert.Equal(expectedFrames, host.World.Time.frameCount);
        // The tolerance covers summed frame times that end a hair below the requested seconds.
        Assert.True(host.World.Time.time >= seconds - 1e-6, $"Only {host.World.Time.time} s passed.");
    }

    [Fact]
    public void StepUntil_stops_at_the_first_frame_where_the_condition_holds()
    {
        host.StepUntil(() => host.World.Time.frameCount == 7);

        Assert.Equal(7, host.World.Time.frameCount);
    }

    [Fact]
    public void StepUntil_gives_up_with_a_timeout_after_its_frame_limit()
    {
        var error = Assert.Throws<TimeoutException>(() => host.StepUntil(() => false, maxFrames: 30));

        Assert.Equal(30, host.World.Time.frameCount);
        Assert.Contains("30 frames", error.Message);
    }

    [Fact]
    public void Load_builds_the_registered_scene_in_the_hosts_world_and_its_scope()
    {
        // A second world, created after the host's, is alive during the load, so building into the
        // wrong one would show in the asserts below.
        using var other = new World(new WorldSetup { Store = new MemoryStateStore(), Device = Devices.Headless(new DateTime(2026, 12, 5)) });

        host.Load("Kitchen");

        Assert.Same(host.World, Assert.Single(inScopeWhileBuilding));
        Assert.Throws<InvalidOperationException>(() => World.Current);
        Assert.Equal("Kitchen", host.World.Scenes.ActiveScene);
        Assert.NotNull(host.World.FindWithTag("Grill"));
        Assert.Null(other.FindWithTag("Grill"));
    }

    public void Dispose() => host.Dispose();
}
