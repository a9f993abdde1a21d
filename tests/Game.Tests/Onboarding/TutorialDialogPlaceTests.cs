/*
 * Checks the screen place of the tutorial's dialog in a running playing scene. Both tests start
 * with the tutorial unfinished, claim the login reward and let a second pass before they measure.
 * Rectangles come from GetScreenRect, which takes the window size as arguments, so one scene can
 * be measured at many sizes without being rebuilt.
 */
using Grillhouse.Game.Tests.Scenes;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Onboarding;

/// <summary>Where the tutorial's dialog sits in the playing scene, against the status bar and the top controls.</summary>
public sealed class TutorialDialogPlaceTests
{
    /// <summary>
    /// Three 16:9 sizes, then 4:3 and an ultra-wide one of about 2.37:1.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(800, 450), (1280, 720), (1920, 1080), (1024, 768), (2560, 1080)];

    [Fact]
    public void Over_the_game_it_leaves_the_money_the_income_and_the_top_controls_in_sight_at_every_window_shape()
    {
        using var play = new PlayArea(tutorialOver: false);
        play.Click("Claim");
        play.Host.StepSeconds(1);
        var rects = play.World.FindObjectsOfType<UiRect>();
        // Single throws when a name is missing or shared, so a renamed control fails the test
        // instead of going unchecked.
        UiRect Named(string name) => rects.Single(r => r.gameObject.name == name);
        var dialog = Named("Dialog");
        Assert.True(dialog.gameObject.activeInHierarchy);

        foreach (var (width, height) in Sizes)
        {
            var place = dialog.GetScreenRect(width, height);
            foreach (var clear in new[] { "Money", "Income", "Bolts", "Level bar", "Settings button", "Skin button" })
            {
                var overlap = place.Intersect(Named(clear).GetScreenRect(width, height));
                // An overlap with no width or no height has no area, so the dialog may touch a
                // control's edge.
                Assert.True(overlap.width * overlap.height == 0, $"at {width}×{height} the dialog covers the {clear}");
            }
        }
    }

    [Fact]
    public void Over_a_screen_it_goes_to_the_top_edge_above_the_screen_and_comes_back_down_after()
    {
        using var play = new PlayArea(tutorialOver: false);
        play.Click("Claim");
        play.Host.StepSeconds(1);
        var dialog = play.World.FindObjectsOfType<UiRect>().Single(r => r.gameObject.name == "Dialog");
        var overGame = dialog.GetScreenRect(1280, 720);

        play.Click("Menu button");
        play.Host.Step();
        var overScreen = dialog.GetScreenRect(1280, 720);
        // Screen y grows downwards, so the smaller value is the higher place.
        Assert.True(overScreen.y < overGame.y, "the dialog stayed low over the menu screen");
        var menuPanel = play.Find<Grillhouse.Game.Menu.CardapioManager>().telaCardapio!.transform.Find("Panel")!.gameObject.GetComponent<UiRect>()!.GetScreenRect(1280, 720);
        // Allows the dialog's top to lie up to 20 pixels below the panel's top at this size.
        Assert.True(overScreen.y < menuPanel.y + 20, "the dialog sits below the screen's top edge");

        play.PressEscape();
        play.Host.StepSeconds(1);
        // The whole rectangle is compared, so both its place and its size have to come back.
        Assert.Equal(overGame, dialog.GetScreenRect(1280, 720));
    }
}
