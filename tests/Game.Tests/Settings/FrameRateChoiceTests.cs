/*
 * Presses the frame rate buttons of the settings screen and checks three results together: the
 * rate the Screen system runs at, the number in the save and the tints of the buttons. Every test
 * starts its game through Playing, which writes any stored rate before the scene loads and clears
 * the login reward out of the way. A restart is played out by handing the saved number to a second
 * Playing.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Settings;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Settings;

public sealed class FrameRateChoiceTests
{
    [Fact]
    public void A_rate_chosen_on_the_settings_screen_is_in_force_at_once_and_again_at_the_next_start()
    {
        // Declared outside the block because the first game, store included, is disposed at its
        // end; this number is what carries the choice over.
        int kept;
        using (var game = Playing())
        {
            Assert.Equal(Screen.DisplayRate, game.World.GetSystem<Screen>().frameRate);
            game.Host.Click(Button(game, "Settings button"));
            // The Lettuce tint marks the rate in force. With nothing stored that is the third
            // button, the display's own rate.
            Assert.Equal([Palette.Locked, Palette.Locked, Palette.Lettuce], Tints(game));

            game.Host.Click(Button(game, "Frame rate 0"));

            Assert.Equal(30, game.World.GetSystem<Screen>().frameRate);
            kept = game.Store.readInt(SettingsKeys.FrameRate);
            Assert.Equal([Palette.Lettuce, Palette.Locked, Palette.Locked], Tints(game));
        }

        // The next start reads the same save.
        using var next = Playing(kept);
        Assert.Equal(30, next.World.GetSystem<Screen>().frameRate);
        next.Host.Click(Button(next, "Settings button"));
        Assert.Equal([Palette.Lettuce, Palette.Locked, Palette.Locked], Tints(next));
    }

    /// <summary>
    /// 60 is one of the choices and stands, while 45 and the negative -5 are not and fall back to
    /// the display's rate.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(45, Screen.DisplayRate)]
    [InlineData(-5, Screen.DisplayRate)]
    public void A_stored_rate_that_is_not_a_choice_is_taken_as_the_display_s(int stored, int inForce)
    {
        using var game = Playing(stored);

        Assert.Equal(inForce, game.World.GetSystem<Screen>().frameRate);
    }

    private static TestGame Playing(int? storedRate = null)
    {
        var game = new TestGame(scenes: GameScenes.All);
        var store = game.Store;
        // Null writes nothing, leaving the key absent as in a new save.
        if (storedRate is { } rate)
        {
            store.writeInt(SettingsKeys.FrameRate, rate);
        }
        // Past the tutorial, which hides the game screen for its first moments.
        store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        var claim = game.World.FindObjectsOfType<UiButton>(includeInactive: true).SingleOrDefault(b => b.gameObject.name == "Claim" && b.gameObject.activeInHierarchy);
        if (claim is not null)
        {
            // A new day opens on the login reward's pop-up, which covers the settings button.
            game.Host.Click(claim);
        }
        return game;
    }

    /// <summary>
    /// Single makes a missing or doubled button name fail at once instead of clicking the wrong
    /// one.
    /// </summary>
    private static UiButton Button(TestGame game, string name) =>
        game.World.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == name);

    private static Rgba[] Tints(TestGame game) =>
        [.. Enumerable.Range(0, FrameRateChoice.Rates.Count).Select(i => Button(game, $"Frame rate {i}").gameObject.GetComponent<UiImage>()!.colour)];
}
