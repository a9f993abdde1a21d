/*
 * Plays the loaded scene through fed key snapshots, to show that Tab, the arrows, Enter, E and
 * Escape are enough to reach, press and close what the tests visit. The constructor loads a game
 * past the tutorial with the login reward's pop-up showing, so a test that needs the game screen
 * first calls ClaimByKeys. Tap sends one press and its release; Focused, Walk and TabTo read the
 * focus from the world's UI between such presses. As Tab moves the focus, a Walk can leave it in
 * another place than it found it.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>The whole game worked without a pointer: every screen opened, walked and closed by keys alone.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    private readonly TestGame game = new(scenes: Grillhouse.Game.Scenes.GameScenes.All);

    public KeyboardPlayTests()
    {
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(Grillhouse.Game.Scenes.GameScenes.Playing);
        // The login reward's pop-up grows in.
        game.Host.StepSeconds(1);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_login_reward_opens_with_the_focus_on_Claim_and_Enter_claims_it()
    {
        Tap(Key.Tab);
        Assert.Equal("Claim", Focused());
        Tap(Key.Enter);
        game.Host.StepSeconds(1);
        Assert.DoesNotContain("Claim", Walk());
        Assert.Contains("Settings button", Walk());
    }

    /// <summary>Each case: the game screen's button that opens the screen, and buttons its walk must reach.</summary>
    [Theory]
    [InlineData("Settings button", new[] { "Effects switch", "Music switch", "Quality 0", "Quality 2", "Quit button", "Notation button", "Language button", "Export button", "Import button", "Statistics settings button" })]
    [InlineData("Statistics button", new[] { "Span 0", "Span 1", "Span 2" })]
    [InlineData("Missions button", new string[0])]
    [InlineData("Skin button", new string[0])]
    [InlineData("Chest button", new string[0])]
    [InlineData("Menu button", new string[0])]
    public void Each_screen_opens_by_Tab_and_Enter_walks_its_own_buttons_and_closes_by_Esc(string opener, string[] reached)
    {
        ClaimByKeys();
        var onGame = Walk();
        Assert.Contains(opener, onGame);

        TabTo(opener);
        Tap(Key.Enter);
        game.Host.StepSeconds(1);
        var onScreen = Walk();

        Assert.Contains("Close", onScreen);
        Assert.All(reached, name => Assert.Contains(name, onScreen));
        // Tab stays within the open screen: the game's own buttons behind it must not turn up in
        // the round.
        Assert.DoesNotContain(opener, onScreen);
        Assert.DoesNotContain("Settings button", onScreen);

        Tap(Key.Escape);
        game.Host.StepSeconds(1);
        // Sorted on both sides, because a walk starts from wherever the focus stands and that may
        // differ after the screen has closed.
        Assert.Equal(onGame.Order(), Walk().Order());
    }

    [Fact]
    public void The_rating_card_waiting_behind_the_login_reward_is_answered_by_keys_alone()
    {
        // A game of its own, since the shared one has loaded its scene already and the "RateUs"
        // value is written before the load.
        using var rated = new TestGame(scenes: Grillhouse.Game.Scenes.GameScenes.All);
        rated.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        rated.Store.writeInt("RateUs", 4);
        rated.Host.Load(Grillhouse.Game.Scenes.GameScenes.Playing);
        // The built-in content has no store page yet, and without one the card never comes up.
        rated.World.FindObjectOfType<RateUsScreen>(includeInactive: true)!.oneLink = "https://example.com/store/grillhouse";
        rated.Host.StepSeconds(1);
        // ToList keeps the very same buttons, so the check that they are hidden can be repeated
        // after the card has been answered.
        var card = rated.World.FindObjectsOfType<UiButton>(includeInactive: true).Where(b => b.gameObject.name is "Rate now" or "Rate later" or "Never ask").ToList();
        Assert.All(card, b => Assert.False(b.gameObject.activeInHierarchy));

        Tap(rated, Key.Tab);
        Assert.Equal("Claim", rated.World.Ui().focusedButton?.gameObject.name);
        Tap(rated, Key.Enter);
        rated.Host.StepSeconds(1);

        Tap(rated, Key.Tab);
        var focused = rated.World.Ui().focusedButton;
        Assert.Equal("Rate now", focused?.gameObject.name);
        Tap(rated, Key.Enter);
        rated.Host.StepSeconds(1);
        Assert.All(card, b => Assert.False(b.gameObject.activeInHierarchy));
        Assert.Equal(["https://example.com/store/grillhouse"], ((RecordingWebLinks)rated.Device.WebLinks).Opened);
    }

    [Fact]
    public void At_a_station_E_opens_its_screen_which_walks_and_closes_by_keys_alone()
    {
        ClaimByKeys();
        // Puts the cook straight at the management spot; the half second lets the game notice and
        // show its button.
        game.World.FindObjectOfType<PlayerControl>()!.transform.position = ManagementBuilder.Position;
        game.Host.StepSeconds(0.5f);
        Assert.Contains("Management button", Walk());

        Tap(Key.E);
        game.Host.StepSeconds(1);
        // The panel keeps to one side and covers nothing else: the game's buttons stay in the walk, and the arrows walk.
        var onScreen = Walk();
        Assert.Contains("Close", onScreen);
        Assert.Contains("Button", onScreen);

        Tap(Key.Escape);
        game.Host.StepSeconds(1);
        Assert.DoesNotContain("Close", Walk());
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_the_arrows_move_the_focus_over_a_screen()
    {
        ClaimByKeys();
        TabTo("Settings button");
        Tap(Key.Enter);
        game.Host.StepSeconds(1);
        TabTo("Notation button");
        Tap(Key.Enter);
        Assert.Equal("scientific", game.Store.readText(SettingsKeys.Notation));

        Tap(Key.Down);
        Assert.Equal("Language button", Focused());
        Tap(Key.Up);
        Assert.Equal("Notation button", Focused());
    }

    [Fact]
    public void An_import_question_opens_on_Cancel()
    {
        ClaimByKeys();
        TabTo("Settings button");
        Tap(Key.Enter);
        game.Host.StepSeconds(1);
        // A save written from the running game's own entries gives the import something it can
        // read, so it gets as far as asking.
        game.Device.Clipboard.Text = SaveFile.Write(game.Store.Entries(), GameVersion.Text, new DateTime(2026, 12, 1));
        TabTo("Import button");
        Tap(Key.Enter);
        Tap(Key.Tab);
        Assert.Equal("Cancel button", Focused());
        // Just these two in the round: while the question is up, Tab does not reach the settings
        // behind it.
        Assert.Equal(["Cancel button", "Replace button"], Walk().Order());
        Tap(Key.Escape);
        Assert.False(game.World.FindObjectOfType<SaveTransferDialog>(includeInactive: true)!.gameObject.activeSelf);
    }

    private void ClaimByKeys()
    {
        Tap(Key.Tab);
        Tap(Key.Enter);
        game.Host.StepSeconds(1);
    }

    /// <summary>The names of the buttons Tab goes through, once round, starting where the focus is.</summary>
    private List<string> Walk()
    {
        // Moves on before noting anything, so the list begins with the button after the focused
        // one. With A, B and C in the round and the focus on A it gives B, C, A and leaves the
        // focus on B.
        Tap(Key.Tab);
        var first = game.World.Ui().focusedButton;
        var seen = new List<string>();
        for (var i = 0; i < 100; i++)
        {
            seen.Add(Focused()!);
            Tap(Key.Tab);
            // Compares the buttons themselves, not their names, so two buttons of one name do not
            // end the round early.
            if (game.World.Ui().focusedButton == first)
            {
                return seen;
            }
        }
        throw new InvalidOperationException("Tab did not come round in 100 presses.");
    }

    /// <summary>
    /// Presses nothing if the focus is already there. After 100 presses without success the final
    /// Assert fails and gives the name it stopped at.
    /// </summary>
    private void TabTo(string name)
    {
        for (var i = 0; i < 100 && Focused() != name; i++)
        {
            Tap(Key.Tab);
        }
        Assert.Equal(name, Focused());
    }

    private void Tap(Key key) => Tap(game, key);

    /// <summary>
    /// Two frames per press: the first has the key down, the second has none down, so that tapping
    /// the same key again counts as a new press. It takes the game as a parameter for the test that
    /// runs a second one.
    /// </summary>
    private static void Tap(TestGame game, Key key)
    {
        game.World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(key), keysPressed = KeySet.Of(key) });
        game.Host.Step();
        game.World.Input().Feed(new InputSnapshot());
        game.Host.Step();
    }

    private string? Focused() => game.World.Ui().focusedButton?.gameObject.name;
}
