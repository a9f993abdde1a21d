/*
 * Loads the real playing scene and checks that its hints have distinct ids, are not spent at
 * start, and do not block the menu. The constructor brings the game to where a player can act:
 * tutorial over, scene loaded, login reward claimed. The tests then look up objects by name,
 * including inactive ones, and use them through pointer clicks.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Onboarding;

/// <summary>The hints as a new player meets them in the real playing scene.</summary>
public sealed class PlayingSceneHintTests : IDisposable
{
    private readonly TestGame game = new(scenes: GameScenes.All);

    public PlayingSceneHintTests()
    {
        // Past the tutorial, which hides the game screen for its first moments.
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        game.Host.Click(Button("Claim"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Single throws on no match as well as on several, so a button's name has to be unique in the
    /// scene, counting inactive objects.
    /// </summary>
    private UiButton Button(string name) =>
        game.World.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == name);

    private FirstTimeScreenTutorial Hint(string screen) =>
        game.World.FindObjectsOfType<FirstTimeScreenTutorial>(includeInactive: true).Single(h => h.gameObject.name == screen);

    [Fact]
    public void Each_screen_has_its_own_hint_and_none_is_spent_on_a_screen_left_within_the_second()
    {
        // The login reward was claimed in the first frame, and the free-prize card hides itself at start.
        game.Host.StepSeconds(2);

        var ids = game.World.FindObjectsOfType<FirstTimeScreenTutorial>(includeInactive: true).Select(h => h.idTela).ToList();
        // A shared id would make two screens share one flag, and the first to show its hint would
        // silence the other.
        Assert.Equal(ids.Distinct(), ids);
        Assert.All(ids, id => Assert.Equal(0, game.Store.readInt("tutoTela" + id)));
    }

    [Fact]
    public void The_menu_hint_shows_over_the_menu_and_leaves_its_cards_usable()
    {
        var hint = Hint("Menu screen");
        game.Host.Click(Button("Menu button"));
        game.Host.StepSeconds(1.1f);

        Assert.True(hint.telaTutorial!.activeInHierarchy);
        Assert.Equal("Pick a sandwich and put it in a menu slot to sell it.", hint.txtDialogo!.text);
        var sandwich0 = game.World.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true).Single(c => c.idSanduiche == 0);
        // The click goes through the pointer and fails on a covered button, so this proves that
        // the open hint leaves the card reachable.
        game.Host.Click(sandwich0.btnSelecionar);
        Assert.True(game.World.FindObjectOfType<CardapioManager>()!.telaEscolhaPosicao!.activeSelf);
    }
}
