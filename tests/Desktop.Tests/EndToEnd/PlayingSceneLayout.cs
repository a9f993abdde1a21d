using System.Numerics;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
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
    Rect MenuButton, Rect UseSandwich0, Rect ChooseSlot0, Rect SettingsButton, Rect SettingsPanel, Rect MusicSwitch, Rect QuitButton, Rect RewardPanel, Rect ClaimReward)
{
    public static PlayingSceneLayout For(int width, int height)
    {
        var setup = new WorldSetup { Store = new MemoryStateStore(), Device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0)), Seed = 1 };
        using var host = new HeadlessHost(setup, GameScenes.All);
        host.Load(GameScenes.Playing);
        // Past the login reward pop-up's growth, so that it is measured at its full size.
        host.StepSeconds(1);
        var world = host.World;
        Rect Of(Component widget) => widget.gameObject.GetComponent<UiRect>()!.GetScreenRect(width, height);

        var menu = world.FindObjectOfType<CardapioManager>()!;
        var card = world.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true).Single(c => c.idSanduiche == 0);
        var switches = world.FindObjectOfType<MuteSwitch>(includeInactive: true)!;
        var settingsButton = world.FindObjectsOfType<UiButton>().Single(b => b.gameObject.name == "Settings button");
        var menuButton = world.FindObjectsOfType<UiButton>().Single(b => b.gameObject.name == "Menu button");
        var quitButton = world.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == "Quit button");
        var claim = world.FindObjectsOfType<UiButton>().Single(b => b.gameObject.name == "Claim");
        return new(Of(menuButton), Of(card.btnSelecionar), Of(menu.botoesPosicaoParaCarregar[0]), Of(settingsButton), Of(switches), Of(switches.imgMusic!), Of(quitButton),
            Of(claim.transform.parent!.gameObject.GetComponent<UiRect>()!), Of(claim));
    }

    /// <summary>A point just inside a widget's left edge, half-way down: its own colour, clear of its centred caption.</summary>
    public static Vector2 Inside(Rect widget) => new(widget.x + 8, widget.y + widget.height / 2);
}
