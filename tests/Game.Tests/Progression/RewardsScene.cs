using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Progression;

/// <summary>
/// The free-prize card and the delivery panel with their managers, on a clock and reward offers the test drives.
/// Set the store and the offers' script up first, then <see cref="Build"/>. A second scene on the same store is
/// the next start of the game.
/// </summary>
public sealed class RewardsScene : IDisposable
{
    public static readonly DateTime Opening = new(2026, 12, 5, 10, 0, 0);

    private readonly WorldScope scope;

    public RewardsScene(string culture = "en-US", MemoryStateStore? store = null, DateTime? now = null, string language = SystemLanguage.English)
    {
        Store = store ?? new MemoryStateStore();
        Device = Devices.Headless(now ?? Opening, culture, language, rewardOffers: Offers);
        Host = new HeadlessHost(new WorldSetup { Store = Store, Device = Device, Seed = 7, RethrowErrors = true });
        scope = World.Enter();
    }

    public MemoryStateStore Store { get; }
    public DeviceServices Device { get; }
    public ScriptedRewardOffers Offers { get; } = new();
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public FixedClock Clock => (FixedClock)Device.Clock;
    public GoogleRewardScript Rewards { get; private set; } = null!;
    public DeliveyServiceManager Delivery { get; private set; } = null!;

    public UiButton Card => Rewards.crdCliqueFreeChest.GetComponent<UiButton>()!;
    public UiButton Doubler => Delivery.btnDoubleReward!;
    public double Money => MoneyText.Read(Store.readText("valorTotal", "0")) ?? double.NaN;

    public RewardsScene Build()
    {
        var game = UiKit.Canvas(World, "Game screen").transform;
        var screens = UiKit.Canvas(World, "Screens", sortOrder: 10).transform;
        (Rewards, Delivery) = RewardsBuilder.Build(World, game, screens);
        Host.Step();
        return this;
    }

    /// <summary>Stores the delivery clock as the game writes it, the given time before now.</summary>
    public void AwayFor(TimeSpan away) =>
        Store.writeText(DeliveyServiceManager.LastDeliveryKey, StoredDate.Moment(Clock.Now - away));

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }
}
