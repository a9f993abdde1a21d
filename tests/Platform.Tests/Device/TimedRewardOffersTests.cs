/*
 * Checks when an offer requested from TimedRewardOffers becomes ready, and that Loaded is raised
 * once for each offer. The test drives the world by hand in frames of half a second, so the three
 * seconds given to the constructor come to six frames after Load.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Device;

public sealed class TimedRewardOffersTests
{
    /// <summary>
    /// Keeps the number of the first frame whose Update finds an offer ready. It must match the
    /// frame in which Loaded was raised, which shows that readiness comes before Update and not a
    /// frame later.
    /// </summary>
    private sealed class ReadyWatcher : Component
    {
        public int? FirstSeenReady { get; private set; }

        protected internal override void Update()
        {
            if (FirstSeenReady is null && World.Device.RewardOffers.IsReady)
            {
                FirstSeenReady = World.Time.frameCount;
            }
        }
    }

    [Fact]
    public void A_requested_offer_is_ready_after_its_seconds_of_frames_announced_on_the_game_thread_before_Update()
    {
        using var world = new World(new WorldSetup
        {
            Store = new MemoryStateStore(),
            Device = Devices.Headless(new DateTime(2026, 12, 5), rewardOffers: new TimedRewardOffers(3)),
            RethrowErrors = true,
        });
        var watcher = world.CreateObject("Watcher").AddComponent<ReadyWatcher>();
        var offers = world.RewardOffers();
        var announced = new List<(int Frame, int Thread)>();
        offers.Loaded += () => announced.Add((world.Time.frameCount, Environment.CurrentManagedThreadId));

        offers.Load("unit");
        // Five frames make 2.5 s, just short of the 3 s needed; the sixth reaches it.
        for (var i = 0; i < 5; i++)
        {
            world.Step(0.5f);
        }
        Assert.False(offers.IsReady);
        world.Step(0.5f);

        Assert.True(offers.IsReady);
        // One entry with the test's own thread id proves a single announcement, raised inside Step
        // and not from a timer thread.
        Assert.Equal([(6, Environment.CurrentManagedThreadId)], announced);
        Assert.Equal(6, watcher.FirstSeenReady);

        // Asking for the next offer uses up the one held.
        offers.Load("unit");
        Assert.False(offers.IsReady);
        for (var i = 0; i < 6; i++)
        {
            world.Step(0.5f);
        }
        Assert.True(offers.IsReady);
        Assert.Equal(2, announced.Count);
    }
}
