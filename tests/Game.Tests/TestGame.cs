using Grillhouse.Game.Core;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests;

/// <summary>
/// A headless world on an in-memory store, on 5 December 2026, for one test. Its world is in scope from creation
/// to disposal, so that a test calls the game's static operations (the money ledger, the cues) directly.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly WorldScope scope;

    public TestGame(string culture = "en-US", string language = SystemLanguage.English, IEnumerable<SceneDefinition>? scenes = null, string? desktopFolder = null)
    {
        Store = new MemoryStateStore();
        Device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0), culture, language, desktopFolder);
        Host = new HeadlessHost(new WorldSetup { Store = Store, Device = Device, Seed = 7, RethrowErrors = true }, scenes);
        scope = World.Enter();
    }

    public MemoryStateStore Store { get; }
    public DeviceServices Device { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;

    /// <summary>A game in the playing scene past the tutorial, with the first start's login reward claimed.</summary>
    public static TestGame Playing(string language = SystemLanguage.English, string culture = "en-US", string? desktopFolder = null)
    {
        var game = new TestGame(culture, language, GameScenes.All, desktopFolder);
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        game.Host.Click(game.Button("Claim"));
        return game;
    }

    /// <summary>The one button of that name in the world, shown or not.</summary>
    public UiButton Button(string name) => World.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == name);

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }
}
