using Grillhouse.Game.Content;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>The skin screen of the real playing scene, and the look it chose after the game is started again on the same save.</summary>
public sealed class SkinRestartTests
{
    /// <summary>One start of the game on a save: the playing scene loaded and one frame run.</summary>
    private sealed class Run : IDisposable
    {
        private readonly HeadlessHost host;
        private readonly WorldScope scope;

        public Run(IStateStore store)
        {
            var device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0), "en-US", SystemLanguage.English);
            host = new HeadlessHost(new WorldSetup { Store = store, Device = device, Seed = 7, RethrowErrors = true }, GameScenes.All);
            scope = host.World.Enter();
            host.Load(GameScenes.Playing);
            host.Step();
        }

        public PlayerSkinLoader Cook => host.World.FindObjectOfType<PlayerSkinLoader>()!;

        public MudadorSkins Screen => host.World.FindObjectOfType<MudadorSkins>(includeInactive: true)!;

        public int Worn => Cook.skins.FindIndex(s => s.activeInHierarchy);

        public void Click(string button) =>
            host.Click(host.World.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == button));

        public void Dispose()
        {
            scope.Dispose();
            host.Dispose();
        }
    }

    [Fact]
    public void A_reached_look_chosen_on_the_skin_screen_is_worn_at_once_and_again_after_a_restart()
    {
        var store = new MemoryStateStore();
        store.writeInt(LevelUpManager.LevelKey, SkinContent.BuiltIn[1].Level);
        store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        using (var first = new Run(store))
        {
            Assert.Equal(0, first.Worn);
            // A new save's first start greets the player with the day's login reward.
            first.Click("Claim");
            first.Click("Skin button");
            first.Click("Next skin");
            Assert.Equal(1, first.Worn);
        }

        using var second = new Run(store);

        Assert.Equal(1, store.readInt(SkinKeys.SkinAtual));
        Assert.Equal(1, second.Worn);
        Assert.Single(second.Cook.skins, s => s.activeSelf);
        var screen = second.Screen;
        Assert.Same(screen.fotosSkins[1], screen.imgBotaoSkin!.picture);
    }
}
