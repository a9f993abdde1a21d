/*
 * Steps through the skin screen by its real buttons and compares what is previewed with what is
 * worn and saved. Each test gets its scene from the Scene helper, which fills the store before
 * building. Three indexes can differ: the stored skin, the figure on the cook and the figure on
 * the screen. A locked look moves only the last of them.
 */
using Grillhouse.Game.Floor;
using Grillhouse.Game.Progression;

namespace Grillhouse.Game.Tests.Floor;

public sealed class SkinTests
{
    // Look 1 needs level 4, look 2 level 2, look 3 level 9: unlocking is by level, not by place in the list.
    private static readonly int[] Levels = [0, 4, 2, 9];

    /// <summary>
    /// Null leaves the skin key unwritten, as for a new player, which is not the same as storing 0.
    /// Both values must be in the store before Build, which runs the first frame.
    /// </summary>
    private static SkinScene Scene(int level, int? stored = null)
    {
        var scene = new SkinScene(Levels);
        scene.Game.Store.writeInt(LevelUpManager.LevelKey, level);
        if (stored is { } skin)
        {
            scene.Game.Store.writeInt(SkinKeys.SkinAtual, skin);
        }
        return scene.Build();
    }

    [Theory]
    [InlineData(null)]
    [InlineData(17)]
    [InlineData(-1)]
    public void With_no_usable_skin_stored_the_cook_wears_skin_0_and_the_screen_opens_on_it_unlocked(int? stored)
    {
        using var scene = Scene(level: 0, stored);

        Assert.Equal(0, scene.Worn);
        // Worn finds the first active figure only, so this rules out a second one showing at the
        // same time.
        Assert.Single(scene.Cook.skins, s => s.activeSelf);
        scene.Click(scene.OpenButton);
        Assert.Equal(0, scene.Previewed);
        Assert.False(scene.Screen.crdLocked!.activeSelf);
        Assert.Equal("Look 0", scene.Screen.txtNomeSkin!.text);
    }

    [Theory]
    // level, stored skin, steps pressed, then: previewed, saved and worn, lock text ("" when open)
    [InlineData(0, 0, new[] { 1 }, 1, 0, "Level 4!")]
    [InlineData(0, 0, new[] { -1 }, 3, 0, "Level 9!")]
    [InlineData(4, 0, new[] { 1 }, 1, 1, "")]
    [InlineData(3, 0, new[] { 1, 1 }, 2, 2, "")]
    [InlineData(9, 3, new[] { 1 }, 0, 0, "")]
    [InlineData(9, 1, new[] { -1 }, 0, 0, "")]
    [InlineData(8, 2, new[] { 1, 1 }, 0, 0, "")]
    [InlineData(8, 2, new[] { 1 }, 3, 2, "Level 9!")]
    public void Stepping_wraps_round_wears_and_saves_a_reached_look_at_once_and_leaves_a_locked_one_unworn(
        int level, int stored, int[] steps, int previewed, int worn, string lockText)
    {
        using var scene = Scene(level, stored);
        scene.Click(scene.OpenButton);

        // Steps count from the previewed look, not the worn one. At level 8 wearing look 2, the
        // first press shows look 3, locked until 9, and look 2 stays on; the second wraps to look
        // 0, which is worn and saved.
        foreach (var step in steps)
        {
            scene.Click(step < 0 ? scene.Previous : scene.Next);
        }

        Assert.Equal(previewed, scene.Previewed);
        Assert.Equal($"Look {previewed}", scene.Screen.txtNomeSkin!.text);
        Assert.Equal(worn, scene.Game.Store.readInt(SkinKeys.SkinAtual));
        Assert.Equal(worn, scene.Worn);
        // The button's picture follows the worn look, even while a locked one is previewed.
        Assert.Same(scene.Screen.fotosSkins[worn], scene.Screen.imgBotaoSkin!.picture);
        Assert.Equal(lockText.Length > 0, scene.Screen.crdLocked!.activeSelf);
        if (lockText.Length > 0)
        {
            Assert.Equal(lockText, scene.Screen.txtLevelToUnlock!.text);
        }
    }

    [Fact]
    public void A_locked_look_plays_the_negative_cue_and_a_reached_one_the_select_cue()
    {
        using var scene = Scene(level: 2);
        scene.Click(scene.OpenButton);
        // Counted after opening, so a cue from the opening click does not enter the comparison. At
        // level 2 the next look needs 4 and is locked; the one after needs 2 and is open.
        var selects = scene.Played("select");

        scene.Click(scene.Next);
        Assert.Equal(1, scene.Played("negative"));
        Assert.Equal(selects, scene.Played("select"));

        scene.Click(scene.Next);
        Assert.Equal(1, scene.Played("negative"));
        Assert.Equal(selects + 1, scene.Played("select"));
    }

    [Fact]
    public void Reopening_the_screen_after_leaving_it_on_a_locked_look_shows_the_worn_one_without_the_lock()
    {
        using var scene = Scene(level: 2, stored: 2);
        scene.Click(scene.OpenButton);
        scene.Click(scene.Next);
        Assert.True(scene.Screen.crdLocked!.activeSelf);

        // The screen is closed while look 3 is previewed and locked. Opening it again must start
        // from the worn look 2 and not from where the preview was left.
        scene.Screen.gameObject.SetActive(false);
        scene.Game.Host.Step();
        scene.Click(scene.OpenButton);

        Assert.Equal(2, scene.Previewed);
        Assert.False(scene.Screen.crdLocked.activeSelf);
        Assert.Equal(2, scene.Worn);
    }
}
