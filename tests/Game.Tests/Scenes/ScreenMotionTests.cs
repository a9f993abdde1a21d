/*
 * Checks that screens grow in and shrink out without getting stuck when they are opened or closed
 * partway through. A screen and its panel are separate objects: the panel's scale is animated, and
 * the screen is hidden once the shrinking ends. The tests therefore watch the panel's scale and
 * the screen's active state at chosen moments of the motion. Closing takes less than the 0.4
 * seconds they allow for it.
 */
using System.Numerics;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>The screens of the real playing scene growing in and shrinking out while they are used.</summary>
public sealed class ScreenMotionTests : IDisposable
{
    private readonly TestGame game = new(scenes: GameScenes.All);

    /// <summary>
    /// Claims the login reward and gives its pop-up half a second to shrink away, so it does not
    /// cover the buttons the tests click.
    /// </summary>
    public ScreenMotionTests()
    {
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        Click(Button("Claim"));
        game.Host.StepSeconds(0.5f);
    }

    public void Dispose() => game.Dispose();

    private UiButton Button(string name, Func<UiButton, bool>? where = null) =>
        game.World.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == name && (where?.Invoke(b) ?? true));

    private void Click(UiButton button) => game.Host.Click(button);

    /// <summary>The panels of the screens, each hiding its screen when closed.</summary>
    private List<TweenerAnimation> Panels() =>
        [.. game.World.FindObjectsOfType<TweenerAnimation>(includeInactive: true).Where(p => p.objetoParaDesativar is not null)];

    private static GameObject ScreenOf(TweenerAnimation panel) => panel.objetoParaDesativar!;

    /// <summary>
    /// Find looks for a direct child of the panel, so each panel that hides a screen needs a child
    /// named Close with a button on it.
    /// </summary>
    private static UiButton CloseOf(TweenerAnimation panel) => panel.transform.Find("Close")!.gameObject.GetComponent<UiButton>()!;

    [Fact]
    public void Every_screen_closed_while_it_grows_is_closed_and_opens_again_whole_and_usable()
    {
        var panels = Panels();
        Assert.NotEmpty(panels);
        foreach (var panel in panels)
        {
            var screen = ScreenOf(panel);
            UiKit.Open(screen);
            // A tenth of a second leaves the panel partly grown, so the close below interrupts the
            // growth.
            game.Host.StepSeconds(0.1f);
            Assert.True(panel.transform.localScale.X < 1, $"{screen.name} grows in");
            CloseOf(panel).Press();
            game.Host.StepSeconds(0.4f);
            Assert.False(screen.activeSelf, $"{screen.name} closed mid-growth");

            // Opening again after an interrupted growth shows that the earlier close left nothing
            // behind to block or hide the screen.
            UiKit.Open(screen);
            Click(CloseOf(panel));
            Assert.True(screen.activeSelf, $"{screen.name} shrinks before it hides");
            game.Host.StepSeconds(0.4f);
            Assert.False(screen.activeSelf, $"{screen.name} closed by its close control");
            // The hidden panel must be back at full scale, not left at the size where the
            // shrinking ended.
            Assert.Equal(Vector3.One, panel.transform.localScale);
        }
    }

    [Fact]
    public void The_settings_opened_again_while_they_shrink_stay_open_whole_and_close_again()
    {
        var open = Button("Settings button");
        // The mute switch occurs once in the scene, so its parent leads to the settings screen
        // without relying on that screen's name.
        var screen = game.World.FindObjectsOfType<MuteSwitch>(includeInactive: true).Single().transform.parent!.gameObject;
        Click(open);
        Click(Button("Close", b => b.transform.parent!.parent == screen.transform));
        game.Host.StepSeconds(0.1f);

        // The shade covers the settings button; a key bound to it presses it all the same.
        open.Press();
        // A full second is well past the time a close takes, so if the interrupted close were
        // still pending, it would have hidden the screen by now.
        game.Host.StepSeconds(1);
        Assert.True(screen.activeSelf);
        Assert.Equal(Vector3.One, screen.transform.Find("Panel")!.localScale);

        Click(Button("Close", b => b.transform.parent!.parent == screen.transform));
        game.Host.StepSeconds(0.4f);
        Assert.False(screen.activeSelf);
    }

    [Fact]
    public void At_the_lowest_quality_the_menu_screen_and_its_cards_stand_whole_at_once_and_take_a_click_straight_away()
    {
        // Level 0 turns the growth off, so the card is checked for full scale right after the
        // click, with no wait between.
        game.World.Quality().level = 0;
        Click(Button("Menu button"));

        var card = game.World.FindObjectsOfType<BotaoCardapioSanduiche>().Single(c => c.idSanduiche == 0);
        Assert.Equal(Vector3.One, card.transform.localScale);
        var before = game.World.Time.frameCount;
        Click(card.btnSelecionar!);
        // The click itself runs two frames; a higher count would mean that time was spent waiting
        // for the card to become usable.
        Assert.Equal(before + 2, game.World.Time.frameCount);
        Assert.True(game.World.FindObjectOfType<CardapioManager>()!.telaEscolhaPosicao!.activeSelf);
    }
}
