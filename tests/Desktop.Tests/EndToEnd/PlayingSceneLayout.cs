using System.Numerics;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// Where the playing scene's widgets lie in a window of a given size, taken from a headless copy of the scene
/// built by the same builders, so the clicks follow the layout wherever it moves.
/// </summary>
internal sealed record PlayingSceneLayout(
    Rect MenuButton, Rect UseSandwich0, Rect ChooseSlot0, Rect SettingsButton, Rect SettingsPanel, Rect MusicSwitch, Rect QuitButton, Rect RewardPanel, Rect ClaimReward,
    Rect ChestButton, Rect OpenCommonChest, Rect CollectPrizes, Rect CloseChests, Rect UpgradeSandwich0, Rect SaveNotice)
{
    public static PlayingSceneLayout For(int width, int height) => Measure<PlayingSceneLayout>(width, height, (world, of) =>
    {
        var menu = world.FindObjectOfType<CardapioManager>(includeInactive: true)!;
        var card = world.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true).Single(c => c.idSanduiche == 0);
        var switches = world.FindObjectOfType<MuteSwitch>(includeInactive: true)!;
        var settingsButton = world.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == "Settings button");
        var menuButton = world.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == "Menu button");
        var quitButton = world.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == "Quit button");
        var claim = world.FindObjectsOfType<UiButton>().Single(b => b.gameObject.name == "Claim");
        var chestButton = world.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == "Chest button");
        var chests = world.FindObjectOfType<LootBoxManager>(includeInactive: true)!;
        var collect = chests.comumChest!.transform.Find("Collect")!.gameObject.GetComponent<UiButton>()!;
        var closeChests = chests.telaAbrirBau!.transform.Find("Panel/Close")!.gameObject.GetComponent<UiButton>()!;
        var notice = world.FindObjectsOfType<UiImage>(includeInactive: true).Single(i => i.gameObject.name == "Save notice 0");
        return new(of(menuButton), of(card.btnSelecionar), of(menu.botoesPosicaoParaCarregar[0]), of(settingsButton), of(switches), of(switches.imgMusic!), of(quitButton),
            of(claim.transform.parent!.gameObject.GetComponent<UiRect>()!), of(claim),
            of(chestButton), of(chests.btnAbrirComum!.GetComponent<UiRect>()!), of(collect), of(closeChests), of(card.btnUpar), of(notice));
    });

    /// <summary>
    /// Reads widgets' places off a headless playing scene on a fresh save, through a function giving a widget's
    /// rectangle in a window of the given size.
    /// </summary>
    public static T Measure<T>(int width, int height, Func<World, Func<Component, Rect>, T> read)
    {
        var setup = new WorldSetup { Store = new MemoryStateStore(), Device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0)), Seed = 1 };
        using var host = new HeadlessHost(setup, GameScenes.All);
        host.Load(GameScenes.Playing);
        // Past the login reward pop-up's growth, so that it is measured at its full size, and the tutorial's first
        // moment, when it hides the game screen: the layout is the same either way.
        host.StepSeconds(1);
        return read(host.World, widget => widget.gameObject.GetComponent<UiRect>()!.GetScreenRect(width, height));
    }

    /// <summary>A point just inside a widget's left edge, half-way down: its own colour, clear of its centred caption.</summary>
    public static Vector2 Inside(Rect widget) => new(widget.x + 8, widget.y + widget.height / 2);
}
