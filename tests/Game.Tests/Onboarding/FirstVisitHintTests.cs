/*
 * Checks when a screen shows its first-visit hint and when that hint counts as seen. Screen builds
 * a closed screen with a hint, Open activates it and lets time pass, and Showing tells whether the
 * player can see the hint. The hint appears after the screen has been open for a second, and at
 * that moment a flag under "tutoTela" plus the id is stored, which keeps it from showing again.
 * UseDevice replaces the game and the canvas, so it has to run before a test builds its screens.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Core;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Hosting;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Onboarding;

/// <summary>Screens with hints from a small onboarding file: two share the shop's id, the kitchen has its own.</summary>
public sealed class FirstVisitHintTests : IDisposable
{
    /// <summary>
    /// Each entry holds the id, the Portuguese line and the English line, in that order.
    /// </summary>
    private static readonly OnboardingEntries Content = new("", [],
        [new("Loja", "Aqui se compra.", "Buy things here."), new("Cozinha", "Aqui se cozinha.", "Cook things here.")]);

    private TestGame game;
    private Transform screens;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with a store in which
    /// no hint has been seen.
    /// </summary>
    public FirstVisitHintTests() => (game, screens) = Start(SystemLanguage.English);

    public void Dispose() => game.Dispose();

    private static (TestGame, Transform) Start(string language)
    {
        var started = new TestGame(language: language);
        // Past the tutorial, while which the hints wait.
        started.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        return (started, UiKit.Canvas(started.World, "Screens", sortOrder: 10).transform);
    }

    /// <summary>
    /// The constructor has already started an English game. It is disposed here before its
    /// replacement starts, and Dispose then releases only the new one.
    /// </summary>
    private void UseDevice(string language)
    {
        game.Dispose();
        (game, screens) = Start(language);
    }

    private FirstTimeScreenTutorial Screen(string name, string id)
    {
        var screen = UiKit.Fill(screens, name).gameObject;
        UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, new(0, 0), new(600, 400), Palette.PanelDark);
        var hint = FirstVisitHintBuilder.Add(screen, id, Content);
        // Closed before the first frame runs, so the time spent building does not count as an
        // opening.
        screen.SetActive(false);
        game.Host.Step();
        return hint;
    }

    /// <summary>
    /// Checks the whole hierarchy, so a hint whose own flag is still active does not count as
    /// showing when its screen is closed.
    /// </summary>
    private static bool Showing(FirstTimeScreenTutorial hint) => hint.telaTutorial!.activeInHierarchy;

    private void Open(FirstTimeScreenTutorial hint, float seconds)
    {
        hint.gameObject.SetActive(true);
        game.Host.StepSeconds(seconds);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Buy things here.")]
    [InlineData(SystemLanguage.Portuguese, "Aqui se compra.")]
    [InlineData("Spanish", "Buy things here.")]
    public void A_screen_shows_its_hint_a_second_after_its_first_opening_and_never_again(string language, string line)
    {
        UseDevice(language);
        var shop = Screen("Shop", "Loja");

        // The steps stop at 0.9 s and 1.1 s, on either side of the one-second delay. The flag is
        // still 0 at the first and 1 at the second, before OK is clicked: showing the hint is what
        // spends it.
        Open(shop, 0.9f);
        Assert.False(Showing(shop));
        Assert.Equal(0, game.Store.readInt("tutoTelaLoja"));
        game.Host.StepSeconds(0.2f);
        Assert.True(Showing(shop));
        Assert.Equal(line, shop.txtDialogo!.text);
        Assert.Equal(1, game.Store.readInt("tutoTelaLoja"));

        game.Host.Click(shop.telaTutorial!.transform.Find("Hint OK")!.gameObject.GetComponent<UiButton>()!);
        Assert.False(Showing(shop));
        shop.gameObject.SetActive(false);
        Open(shop, 3);
        Assert.False(Showing(shop));
    }

    [Fact]
    public void Screens_sharing_an_id_share_one_hint_and_a_screen_with_another_id_keeps_its_own()
    {
        var shop = Screen("Shop", "Loja");
        var shopCorner = Screen("Shop corner", "Loja");
        var kitchen = Screen("Kitchen", "Cozinha");

        // The corner was built second but is opened first, so the hint goes to the screen that
        // opens first, not the one built first.
        Open(shopCorner, 1.1f);
        Assert.True(Showing(shopCorner));
        shopCorner.gameObject.SetActive(false);

        Open(shop, 3);
        Assert.False(Showing(shop));
        shop.gameObject.SetActive(false);

        Open(kitchen, 1.1f);
        Assert.True(Showing(kitchen));
        Assert.Equal("Cook things here.", kitchen.txtDialogo!.text);
        Assert.Equal(1, game.Store.readInt("tutoTelaCozinha"));
    }

    [Fact]
    public void A_hint_seen_in_an_earlier_start_stays_hidden()
    {
        // Written before the screen exists, as it would be found in a store kept from an earlier
        // run.
        game.Store.writeInt("tutoTelaLoja", 1);
        var shop = Screen("Shop", "Loja");

        Open(shop, 3);

        Assert.False(Showing(shop));
    }

    [Fact]
    public void A_screen_closed_within_the_second_keeps_its_hint_for_the_next_opening()
    {
        var shop = Screen("Shop", "Loja");

        Open(shop, 0.5f);
        shop.gameObject.SetActive(false);
        // Two seconds pass with the screen closed. Time must not run on for a closed screen, or
        // the flag would be spent on a hint that nobody saw.
        game.Host.StepSeconds(2);
        Assert.Equal(0, game.Store.readInt("tutoTelaLoja"));
        Assert.False(shop.telaTutorial!.activeSelf);

        Open(shop, 1.1f);
        Assert.True(Showing(shop));
    }

    [Fact]
    public void A_hint_left_open_goes_with_its_screen()
    {
        var shop = Screen("Shop", "Loja");
        Open(shop, 1.1f);

        // The screen closes without a click on OK. The hint has to be put away with it, or it
        // would be visible again as soon as the screen reopens.
        shop.gameObject.SetActive(false);
        Open(shop, 3);

        Assert.False(Showing(shop));
    }
}
