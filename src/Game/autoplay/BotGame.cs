using Grillhouse.Game.Core;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Autoplay;

/// <summary>
/// The real playing scene on an in-memory save, with no window, for the bot: fixed frames, a wall clock that
/// follows game time, reward offers that load as on the desktop. The world stays in scope while it lives.
/// </summary>
public sealed class BotGame : IDisposable
{
    /// <summary>A Saturday morning, so that the first day is a whole one.</summary>
    public static readonly DateTime DefaultStart = new(2026, 12, 5, 8, 0, 0);

    private readonly WorldScope scope;

    /// <summary>
    /// Loads the playing scene; <paramref name="tutorialOver"/> starts past the tutorial, as a returning player does,
    /// else the bot presses through it; <paramref name="save"/> writes the save the game starts from, into
    /// <paramref name="store"/> when one is given, else into a new in-memory one.
    /// </summary>
    public BotGame(
        BotStrategy strategy, int seed, bool tutorialOver = true, string language = SystemLanguage.English, Action<IStateStore>? save = null, IStateStore? store = null)
    {
        Store = store ?? new MemoryStateStore();
        if (tutorialOver)
        {
            Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        }
        save?.Invoke(Store);
        var clock = new GameTimeClock(DefaultStart);
        var headless = Devices.Headless(DefaultStart, language: language, rewardOffers: new TimedRewardOffers());
        var device = new DeviceServices
        {
            Clock = clock, Culture = headless.Culture, SystemLanguage = headless.SystemLanguage, Platform = headless.Platform,
            Vibrator = headless.Vibrator, WebLinks = headless.WebLinks, Files = headless.Files, Log = headless.Log, RewardOffers = headless.RewardOffers,
        };
        Host = new HeadlessHost(new WorldSetup { Store = Store, Device = device, Seed = seed }, GameScenes.All);
        clock.Follow(Host.World);
        scope = World.Enter();
        Host.Load(GameScenes.Playing);
        Host.Step();
        Bot = new PlayerBot(Host, strategy, seed);
    }

    public IStateStore Store { get; }

    public HeadlessHost Host { get; }

    public PlayerBot Bot { get; }

    public World World => Host.World;

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }
}
