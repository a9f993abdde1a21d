/*
 * Plays the loaded scene from a new save whose tutorial is over: selling a sandwich, buying a
 * staff level, a slot and a sandwich, closing screens with Escape and quitting. The constructor
 * takes the login reward away by pressing Claim, so the tests begin on the bare game screen. They
 * press buttons found by name, move time on with StepSeconds, and check the store, the managers'
 * public fields and the recorded sounds. Money for a purchase is put in through the static
 * SomarAoTotal.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>The real playing scene, headless, played through its buttons as a new player would.</summary>
public sealed class PlayingSceneTests : IDisposable
{
    private readonly TestGame game = new(scenes: GameScenes.All);
    private readonly RecordingAudioOutput sound = new();

    public PlayingSceneTests()
    {
        // Replaces the output before the load, so that the music the scene starts is recorded too.
        game.World.Audio().UseOutput(sound);
        // Past the tutorial, which has its own tests: these play the game it leaves.
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        // A new game opens on the login reward's pop-up.
        Click(Button("Claim"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Hidden buttons are searched as well; the where condition separates those that share a name,
    /// as the "Slot 0" buttons on the game screen and in the slot choice do.
    /// </summary>
    private UiButton Button(string name, Func<UiButton, bool>? where = null) =>
        game.World.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == name && (where?.Invoke(b) ?? true));

    private BotaoCardapioSanduiche Card(int id) =>
        game.World.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true).Single(c => c.idSanduiche == id);

    private void Click(UiButton button) => game.Host.Click(button);

    [Fact]
    public void A_new_game_shows_no_money_no_bolts_an_empty_first_slot_and_three_locked_ones()
    {
        var stats = game.World.FindObjectOfType<StatsLoader>()!;
        Assert.Equal("$0.00", stats.txtMoney!.text);
        Assert.Equal(": 0", stats.txtQtdBolts!.text);
        Assert.False(stats.imgNotificMissionAvailableToCollect!.activeSelf);

        var menu = game.World.FindObjectOfType<CardapioManager>()!;
        Assert.Same(menu.sprEmpty, menu.imgSanduiche[0].picture);
        Assert.Equal(0, menu.slTempoParaVender[0].fillAmount);
        Assert.All(menu.imgSanduiche.Skip(1), image => Assert.Same(menu.sprLocked, image.picture));
        // Counts only sounds named as a music track, so an effect still sounding does not matter;
        // exactly one track may play.
        Assert.True(sound.Sounding.Count(v => MusicBank.Tracks.Any(t => t.name == v.ClipName)) == 1, "the music plays");
    }

    [Fact]
    public void Placing_sandwich_0_in_slot_0_from_its_plus_sells_it_and_the_money_shows_in_the_status_bar()
    {
        Click(Button("Slot 0", b => b.transform.parent!.gameObject.name == "Menu slots"));
        Click(Card(0).btnSelecionar);
        // Same name, other button: this one lies two levels below "Slot choice", the first one
        // directly under "Menu slots".
        Click(Button("Slot 0", b => b.transform.parent!.parent!.gameObject.name == "Slot choice"));

        Assert.Equal(0, game.Store.readInt("sandCarregado0"));
        // Long enough for one sale and too short for a second: one sold, $5.00 earned.
        game.Host.StepSeconds(3.1f);

        Assert.Equal(1, game.Store.readInt("totalSold"));
        Assert.Equal("$5.00", game.World.FindObjectOfType<StatsLoader>()!.txtMoney!.text);
        Assert.Contains(sound.Plays, v => SoundBank.BuiltIn.SandwichSold.Any(c => c.name == v.ClipName));
    }

    [Fact]
    public void A_staff_level_bought_on_the_management_mat_speeds_the_loaded_slot()
    {
        Click(Button("Slot 0", b => b.transform.parent!.gameObject.name == "Menu slots"));
        Click(Card(0).btnSelecionar);
        Click(Button("Slot 0", b => b.transform.parent!.parent!.gameObject.name == "Slot choice"));
        var menu = game.World.FindObjectOfType<CardapioManager>()!;
        game.Host.StepSeconds(0.5f);
        // Without staff the slot's timer runs at plain speed: one second of play adds 1 to it.
        var start = menu.auxTempos[0];
        game.Host.StepSeconds(1);
        Assert.Equal(1, menu.auxTempos[0] - start, 2);

        SanduichesManager.SomarAoTotal(5000);
        game.World.FindObjectOfType<PlayerControl>()!.transform.position = ManagementBuilder.Position;
        game.Host.StepSeconds(0.1f);
        Click(Button("Management button"));
        Click(Button("Button", b => b.transform.parent!.gameObject.name == "Staff"));
        Assert.Equal(1, game.Store.readInt("nivelFuncionarios"));
        var before = menu.auxTempos[0];
        // Half a second, so the timer does not come round to a sale while it is measured.
        game.Host.StepSeconds(0.5f);

        // One staff level adds 5%: 0.5 s × 1.05 = 0.525.
        Assert.Equal(0.525f, menu.auxTempos[0] - before, 3);
    }

    [Fact]
    public void Slot_1_bought_from_the_game_screen_opens_the_menu_and_then_holds_a_sandwich()
    {
        var slot = game.World.FindObjectOfType<CompraSlotCard>()!;
        SanduichesManager.SomarAoTotal(slot.precoCartao);
        var button = Button("Slot 1", b => b.transform.parent!.gameObject.name == "Menu slots");
        Click(button);
        game.Host.StepSeconds(1);

        // The same button again: the first press bought the slot, this one opens the menu to fill
        // it.
        Click(button);
        Click(Card(0).btnSelecionar);
        Click(Button("Slot 1", b => b.transform.parent!.parent!.gameObject.name == "Slot choice"));

        Assert.Equal(0, game.Store.readInt("sandCarregado1"));
    }

    [Fact]
    public void Escape_closes_the_topmost_screen_only()
    {
        Click(Button("Menu button"));
        // Opens the slot choice on top of the menu, so two screens are up when Escape is first
        // pressed.
        Click(Card(0).btnSelecionar);
        var menu = game.World.FindObjectOfType<CardapioManager>()!;
        Assert.True(menu.telaEscolhaPosicao!.activeSelf);

        PressEscape();
        game.Host.StepSeconds(ShrinkSeconds);
        Assert.False(menu.telaEscolhaPosicao.activeSelf);
        Assert.True(menu.telaCardapio!.activeSelf);
        PressEscape();
        game.Host.StepSeconds(ShrinkSeconds);
        Assert.False(menu.telaCardapio.activeSelf);
    }

    /// <summary>A closed screen's panel shrinks away before the screen hides.</summary>
    private const float ShrinkSeconds = 0.4f;

    /// <summary>
    /// The empty snapshot after the press lets the key go, so a second call counts as a press of
    /// its own.
    /// </summary>
    private void PressEscape()
    {
        game.World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(Key.Escape), keysPressed = KeySet.Of(Key.Escape) });
        game.Host.Step();
        game.World.Input().Feed(new InputSnapshot());
        game.Host.Step();
    }

    [Fact]
    public void The_settings_Quit_button_asks_the_application_to_quit()
    {
        // Found while the settings are still closed, as the search takes in hidden buttons.
        var quit = Button("Quit button");
        Assert.Equal("Quit", quit.gameObject.GetComponentInChildren<UiText>(includeInactive: true)!.text);
        Assert.False(game.World.GetSystem<Application>().quitRequested);

        Click(Button("Settings button"));
        Click(quit);

        Assert.True(game.World.GetSystem<Application>().quitRequested);
    }

    [Fact]
    public void Buying_a_sandwich_is_refused_with_a_shake_until_the_money_suffices()
    {
        Click(Button("Menu button"));
        var cheeseburger = Card(1);
        // Buying costs a hundred times the sale price in the catalogue; the total of $0.00 at the
        // end shows that this exact sum was taken.
        var price = SanduichesManager.listaSanduiches[1].precoSanduiche * 100;

        Click(cheeseburger.btnSelecionar);
        Assert.Equal(0, game.Store.readInt("ownSand1"));
        Assert.Equal(SoundBank.BuiltIn.Negative.name, sound.Plays[^1].ClipName);
        Assert.True(game.World.Tweens().IsTweening(cheeseburger.crdSanduba.gameObject));

        game.Host.StepSeconds(1);
        SanduichesManager.SomarAoTotal(price);
        // The button that refused before now buys, and its label then turns to UseText because the
        // sandwich is owned.
        Click(cheeseburger.btnSelecionar);

        Assert.Equal(1, game.Store.readInt("ownSand1"));
        Assert.Equal("$0.00", SanduichesManager.ListarTotal());
        Assert.Equal(BotaoCardapioSanduiche.UseText, cheeseburger.txtSelecionarComprar.text);
    }
}
