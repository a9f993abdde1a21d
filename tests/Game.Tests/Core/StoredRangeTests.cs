/*
 * Plays saves holding out-of-range numbers in the real playing scene and compares them with saves
 * that hold the value the game should use instead. Save prepares the store, Play runs a headless
 * host on it for ten seconds, and Money reads the outcome. Both runs share the clock, the seed and
 * the rest of the save, so equal money means the bad number played exactly like the valid one.
 */
using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Tests.Core;

/// <summary>Stored numbers outside what they can mean, played in the real playing scene against a save holding the mended value.</summary>
public sealed class StoredRangeTests
{
    private static readonly DateTime Now = new(2026, 12, 5, 10, 0, 0);

    /// <summary>
    /// A save with the coffee station bought and three days away: the delivery pays its cap, the station earns,
    /// the menu's first slot sells, and each row puts one stored number outside its range.
    /// </summary>
    private static MemoryStateStore Save(string key, int value, ILog log)
    {
        var store = new MemoryStateStore(log);
        store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        // Both stored days are the clock's own day, so the run does not start as a new day.
        store.writeText(DailyRewardKeys.LastDay, StoredDate.Day(Now));
        store.writeText(MissionKeys.LastDay, StoredDate.Day(Now));
        store.writeText(DeliveyServiceManager.LastDeliveryKey, StoredDate.Moment(Now.AddDays(-3)));
        store.writeInt(StationKeys.OwnStation("CoffeeStation"), 1);
        store.writeInt(MenuKeys.SandCarregado(0), 0);
        // Written last so that it wins over the values above: the "tutorial" row replaces
        // TutorialOver with -9.
        store.writeInt(key, value);
        return store;
    }

    /// <summary>
    /// The host is returned undisposed, so the caller must dispose it once done with the world and
    /// the store.
    /// </summary>
    private static (MemoryStateStore Store, MemoryLog Log, World World, HeadlessHost Host) Play(string key, int value)
    {
        var device = Devices.Headless(Now, "en-US", SystemLanguage.English);
        var log = (MemoryLog)device.Log;
        var store = Save(key, value, log);
        var host = new HeadlessHost(new WorldSetup { Store = store, Device = device, Seed = 7, RethrowErrors = true }, GameScenes.All);
        using (host.World.Enter())
        {
            host.Load(GameScenes.Playing);
            host.StepSeconds(10);
        }
        return (store, log, host.World, host);
    }

    /// <summary>
    /// Numbers past a bound play as that bound, such as level 9999 as 50 or -100 as 0. The skin
    /// differs: 99 plays as 0.
    /// </summary>
    [Theory]
    [InlineData("lvlCoffeeStation", -1000, 0)]
    [InlineData("lvlCoffeeStation", int.MaxValue, 50)]
    [InlineData("lvlStock", -100, 0)]
    [InlineData("nivelDelivery", -100, 0)]
    [InlineData("nivelFuncionarios", 1000, 50)]
    [InlineData("nivelVelo", -5, 0)]
    [InlineData("nivelSanduiche0", 9999, 50)]
    [InlineData("LVLAtual", 5000, 150)]
    [InlineData("numComum", -3, 0)]
    [InlineData("qtdBolts", -7, 0)]
    [InlineData("tutorial", -9, -1)]
    [InlineData("skinAtual", 99, 0)]
    public void A_stored_number_out_of_range_plays_as_its_nearest_valid_value_said_once_and_stays_until_written(string key, int stored, int used)
    {
        var (store, log, world, host) = Play(key, stored);
        var (baseline, _, _, baselineHost) = Play(key, used);
        using (host)
        using (baselineHost)
        {
            // The scene runs for ten seconds, yet the mended key may give only one notice and one
            // warning.
            var notice = Assert.Single(store.Notices);
            Assert.Equal((SaveNoticeKind.ValueMended, key, used.ToString(CultureInfo.InvariantCulture)), (notice.Kind, notice.Key, notice.Used));
            Assert.Single(log.Entries, e => e.Level == LogLevel.Warn && e.Message.Contains($"\"{key}\""));
            var banner = world.FindObjectOfType<AvisoSave>()!;
            Assert.Contains($"(\"{key}\": {stored})", banner.textos[0].text);
            // The store still returns the raw number, so mending changes what the game uses and
            // not what is saved.
            Assert.Equal(stored, store.readInt(key));

            Assert.Empty(baseline.Notices);
            Assert.Equal(Money(baseline), Money(store));
            // Also catches an unreadable total: two NaN values pass as equal above, but NaN is not
            // at least 5000.
            Assert.True(Money(store) >= 5000, $"the money fell to {Money(store)}");
        }
    }

    [Fact]
    public void A_count_at_the_int_limit_stays_there_when_it_grows()
    {
        var (store, _, _, host) = Play(DailyRewardKeys.DiasLogados, int.MaxValue);
        using (host)
        using (host.World.Enter())
        {
            ((FixedClock)host.World.Device.Clock).Advance(TimeSpan.FromDays(1));
            // With the clock a day further, loading the scene again makes the login count due to
            // grow, while the epic chests already stand at their limit.
            store.writeInt(ChestKeys.Epic, int.MaxValue);
            host.Load(GameScenes.Playing);
            host.Step();
            LevelUpManager.SomarXP(1_000_000);

            Assert.Equal(int.MaxValue, store.readInt(DailyRewardKeys.DiasLogados));
            Assert.Equal(int.MaxValue, store.readInt(ChestKeys.Epic));
        }
    }

    /// <summary>
    /// A missing total reads as "0" and so as no money, while a text that cannot be read becomes
    /// NaN.
    /// </summary>
    private static double Money(MemoryStateStore store) => MoneyText.Read(store.readText(SanduichesManager.TotalKey, "0")) ?? double.NaN;
}
