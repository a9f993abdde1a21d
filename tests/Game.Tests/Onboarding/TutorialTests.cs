/*
 * Plays the tutorial through the real playing scene: the four steps in order, resuming, skipping,
 * and which saves get it at all. Each test writes its save into the store before
 * TutorialScene.Start loads the scene, because the choice of step is checked as made at that load.
 * After that the tests click buttons, step the host's clock, and read progress back from the
 * stored step, the dialog line and the objects shown. Ledger separates tutorial money from
 * sandwich sales that go on in the meantime.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;

namespace Grillhouse.Game.Tests.Onboarding;

/// <summary>The tutorial in the real playing scene, followed through its buttons as a new player does.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Objects of the game world that are expected to be hidden and shown together; the tests
    /// spread them into longer lists of controls.
    /// </summary>
    private static readonly string[] WorldParts = ["Stations", "Management", "Stock room", "Power-ups"];

    [Fact]
    public void A_new_player_follows_the_four_steps_each_waiting_for_its_deed_and_is_paid_250_once()
    {
        using var scene = new TutorialScene();
        // The check after Start expects exactly BoltsGiven, so the stored 9 has to be replaced,
        // not added to.
        scene.Store.writeInt(MenuKeys.Bolts, 9);
        scene.Start();

        // Step 0: the game screen returns after 0.75 s, without the chest, missions, stick and world.
        Assert.Equal(TutorialScript.BoltsGiven, scene.Store.readInt(MenuKeys.Bolts));
        Assert.StartsWith("Welcome", scene.Line);
        scene.Host.StepSeconds(0.75f);
        Assert.True(scene.Shown("Menu button"));
        Assert.All(["Chest button", "Missions button", "Joystick", .. WorldParts], part => Assert.False(scene.Shown(part), part));
        // Ten idle seconds show that time alone does not end the step; only placing the sandwich
        // does.
        scene.Host.StepSeconds(10);
        Assert.Equal(0, scene.Step);
        scene.PlaceSandwich0();
        Assert.Equal(1, scene.Step);

        // Step 1: the chest button after 1.5 s; the step ends only once the player is back on the game screen.
        scene.Host.StepSeconds(1.4f);
        Assert.False(scene.Shown("Chest button"));
        scene.Host.StepSeconds(0.2f);
        Assert.StartsWith("You won a chest", scene.Line);
        scene.Click("Chest button");
        scene.Click("Open", "Kind 0");
        // The stored step moves on as soon as the chest is opened, but the cards of step 2 must
        // not arrive while the chest screen is still up, however long the player stays there.
        Assert.Equal(2, scene.Step);
        scene.Host.StepSeconds(3);
        Assert.NotEqual(TutorialScript.CardsGiven, scene.Store.readInt(MenuKeys.CrdSand(0)));
        var collect = scene.Button("Collect", "Opening 0");
        // The collect button is not clickable until the opening has played, so the click is tried
        // on every frame, for at most 600 frames.
        scene.Host.StepUntil(() => scene.Host.TryClick(collect), maxFrames: 600);
        Assert.True(scene.Shown("Tutorial arrow"), "the arrow at the chest screen's close button");
        scene.Close("Chest screen");

        // Step 2: 175 cards at once, the line after 1 s, done on the upgrade.
        scene.Host.Step();
        Assert.Equal(TutorialScript.CardsGiven, scene.Store.readInt(MenuKeys.CrdSand(0)));
        scene.Host.StepSeconds(1);
        Assert.StartsWith("Cards level", scene.Line);
        scene.UpgradeSandwich0();
        Assert.Equal(3, scene.Step);

        // Step 3: the menu closes, then the stick, the chests, the missions and the world return; the first walk ends it.
        scene.Host.Step();
        Assert.False(scene.Menu.telaCardapio!.activeSelf);
        scene.Host.StepSeconds(1);
        Assert.All(["Chest button", "Missions button", "Joystick", "Tutorial ring", .. WorldParts], part => Assert.True(scene.Shown(part), part));
        scene.Host.StepSeconds(5);
        Assert.Equal(3, scene.Step);
        // Sandwich 0 sells on at level 1 meanwhile.
        var sale = SanduichesManager.listaSanduiches[0].ValorNoNivel(1);
        // Read before the walk, so that sales made during its two frames can be told from the
        // prize. If two sandwiches sell in between, the money must rise by Prize plus twice the
        // level 1 price.
        var (money, sold) = Ledger(scene);
        scene.Walk();
        var (paid, soldAfter) = Ledger(scene);
        Assert.Equal(MenuKeys.TutorialOver, scene.Step);
        Assert.Equal(money + TutorialScript.Prize + (soldAfter - sold) * sale, paid, 3);
        Assert.StartsWith("Well done", scene.Line);
        Assert.False(scene.Shown("Skip tutorial"));
        Assert.False(scene.Shown("Tutorial ring"));

        (money, sold) = Ledger(scene);
        scene.Walk();
        scene.Host.StepSeconds(5);
        (paid, soldAfter) = Ledger(scene);
        // A second walk and five more seconds may add sale money only; a prize paid again would
        // break the equality.
        Assert.Equal(money + (soldAfter - sold) * sale, paid, 3);
    }

    [Theory]
    [InlineData(0, "Welcome", 0.75f, "Menu button")]
    [InlineData(1, "You won a chest", 1.5f, "Chest button")]
    [InlineData(2, "Cards level", 1f, "Menu button")]
    [InlineData(3, "Now walk", 1f, "Joystick")]
    public void A_player_who_quit_comes_back_to_the_step_reached_with_its_line_and_its_control(int step, string line, float wait, string control)
    {
        using var scene = new TutorialScene();
        // The step and the chest are stored before Start, as a player who quit would have left
        // them.
        scene.Store.writeInt(MenuKeys.Tutorial, step);
        scene.Store.writeInt(ChestKeys.Common, 1);
        scene.Start();
        scene.Host.StepSeconds(wait);

        Assert.StartsWith(line, scene.Line);
        Assert.True(scene.Shown(control), control);
        Assert.Equal(step, scene.Step);
        // Only a return to step 2 grants the cards; the other steps must leave the count at 0.
        Assert.Equal(step == 2 ? TutorialScript.CardsGiven : 0, scene.Store.readInt(MenuKeys.CrdSand(0)));
    }

    [Fact]
    public void Lines_follow_the_device_language()
    {
        using var pt = new TutorialScene(SystemLanguage.Portuguese);
        pt.Start();
        Assert.StartsWith("Bem-vindo", pt.Line);
        Assert.Equal("Pular tutorial", pt.Button("Skip tutorial").gameObject.GetComponentInChildren<Platform.Ui.UiText>()!.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Skipping_ends_the_tutorial_at_once_even_when_the_waiting_step_is_then_done(int step)
    {
        using var scene = new TutorialScene();
        scene.Store.writeInt(MenuKeys.Tutorial, step);
        scene.Start();
        // One second is enough for step 2 to have granted its cards, so the skip comes while the
        // step is waiting for its deed.
        scene.Host.StepSeconds(1);

        scene.Click("Skip tutorial");
        Assert.Equal(MenuKeys.TutorialOver, scene.Step);
        Assert.False(scene.DialogShown);
        Assert.All(["Menu button", "Chest button", "Missions button", "Joystick", .. WorldParts], part => Assert.True(scene.Shown(part), part));
        Assert.False(scene.Shown("Tutorial arrow"));

        // Does the very deed the skipped step was waiting for. Were the tutorial still listening,
        // the stored step would move to 1 or 3 instead of staying at TutorialOver.
        if (step == 0)
        {
            scene.PlaceSandwich0();
        }
        else
        {
            scene.UpgradeSandwich0();
        }
        scene.Host.StepSeconds(2);
        Assert.Equal(MenuKeys.TutorialOver, scene.Step);
        Assert.False(scene.Shown("Tutorial arrow"));
        // The sandwich may sell during the wait, so the total is held against Prize and not
        // against zero.
        Assert.False(SanduichesManager.IsTotalBiggerThan(TutorialScript.Prize), "a skip pays nothing");
    }

    [Fact]
    public void The_tier_tabs_and_the_reward_offers_open_once_the_tutorial_is_over()
    {
        using var scene = new TutorialScene();
        scene.Start();
        scene.Host.StepSeconds(1);
        var offers = scene.World.FindObjectOfType<GoogleRewardScript>(includeInactive: true)!;
        var unlock = scene.World.FindObjectOfType<BurgerLevelUnlocker>(includeInactive: true)!.crdCompraCategoria!;

        scene.Click("OK");
        scene.Click("Menu button");
        scene.Click("Tab 1");
        Assert.False(unlock.activeSelf);
        // The offers' timer must stand still for five seconds during the tutorial and fall below
        // this same value in the five seconds after it ends.
        var waiting = offers.timer;
        scene.Host.StepSeconds(5);
        Assert.Equal(waiting, offers.timer);

        scene.Close("Menu screen");
        // Brings the dialog up again after the OK click above, since its skip button is needed
        // next.
        scene.Tutorial.LigarTelaTutorial(0);
        scene.Click("Skip tutorial");
        scene.Click("Menu button");
        scene.Click("Tab 1");
        Assert.True(unlock.activeSelf);
        scene.Host.StepSeconds(5);
        Assert.True(offers.timer < waiting);
    }

    [Fact]
    public void First_visit_hints_wait_while_the_tutorial_runs_and_show_on_the_first_opening_after_it()
    {
        using var scene = new TutorialScene();
        scene.Start();
        scene.Host.StepSeconds(1);
        // Picked by object name, since Single throws if more than one screen with a hint matches.
        var hint = scene.World.FindObjectsOfType<FirstTimeScreenTutorial>(includeInactive: true).Single(h => h.gameObject.name == "Menu screen");

        scene.Click("Menu button");
        scene.Host.StepSeconds(2);
        Assert.False(hint.telaTutorial!.activeInHierarchy);
        // The stored mark must stay 0, otherwise the suppressed opening would use up the hint and
        // the later one would not show it.
        Assert.Equal(0, scene.Store.readInt(OnboardingKeys.Hint(hint.idTela)));

        scene.Click("Skip tutorial");
        scene.Close("Menu screen");
        scene.Click("Menu button");
        // The extra 0.1 s carries the clock past the delay in spite of frame rounding.
        scene.Host.StepSeconds(FirstTimeScreenTutorial.Delay + 0.1f);
        Assert.True(hint.telaTutorial.activeInHierarchy);
    }

    [Theory]
    [InlineData("sandCarregado0")]
    [InlineData("sandCarregado2")]
    [InlineData("totalSold")]
    [InlineData("valorTotal")]
    public void A_save_from_before_the_tutorial_is_not_sent_through_it(string played)
    {
        using var scene = new TutorialScene();
        if (played == SanduichesManager.TotalKey)
        {
            // The total is kept as text, while the other keys hold integers.
            scene.Store.writeText(played, "120");
        }
        else
        {
            // The sandCarregado keys are written with 0, so it is their presence, not their value,
            // that has to count as a sign of play. A sold count is a sign through its value, here
            // 40.
            scene.Store.writeInt(played, played == MenuKeys.TotalSold ? 40 : 0);
        }
        scene.Store.writeInt(MenuKeys.Bolts, 7);
        scene.Start();

        Assert.Equal(MenuKeys.TutorialOver, scene.Step);
        Assert.False(scene.Tutorial.gameObject.activeSelf);
        // An exempt save keeps its own bolts; the tutorial's gift must not replace them.
        Assert.Equal(7, scene.Store.readInt(MenuKeys.Bolts));
        Assert.All(["Menu button", "Chest button", "Joystick", .. WorldParts], part => Assert.True(scene.Shown(part), part));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    public void A_save_that_never_played_still_gets_the_tutorial(string? money)
    {
        using var scene = new TutorialScene();
        if (money is not null)
        {
            // A total of "0" must count the same as no total, and the chest stored below is no
            // sign of play either.
            scene.Store.writeText(SanduichesManager.TotalKey, money);
        }
        scene.Store.writeInt(ChestKeys.Common, 1);
        scene.Start();

        Assert.Equal(0, scene.Step);
        Assert.True(scene.DialogShown);
    }

    [Fact]
    public void A_stored_step_wins_over_signs_of_play_so_a_tutorial_under_way_goes_on()
    {
        using var scene = new TutorialScene();
        // The two keys after this one would each mark the save as already played, but a stored
        // step has to be looked at first, so the tutorial resumes at 1.
        scene.Store.writeInt(MenuKeys.Tutorial, 1);
        scene.Store.writeInt(MenuKeys.SandCarregado(0), 0);
        scene.Store.writeInt(MenuKeys.TotalSold, 12);
        scene.Start();
        scene.Host.StepSeconds(1.5f);

        Assert.Equal(1, scene.Step);
        Assert.StartsWith("You won a chest", scene.Line);
    }

    /// <summary>
    /// Reads money and sold count with no frame between them, so that the two agree. A total that
    /// is missing or cannot be parsed counts as 0.
    /// </summary>
    private static (double Money, int Sold) Ledger(TutorialScene scene) =>
        (MoneyText.Read(scene.Store.readText(SanduichesManager.TotalKey)) ?? 0, scene.Store.readInt(MenuKeys.TotalSold));
}
