/*
 * Checks how an experience award turns into levels, epic chests and level-up cues, and how the
 * level bar displays the outcome. Each test opens its own TestGame and goes through the static
 * LevelUpManager.SomarXP or writes the store keys directly. Stored values are read straight after
 * an award, but the bar is read only after a further host step, because it picks up the store when
 * a frame runs.
 */
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Tests.Progression;

public sealed class ExperienceTests
{
    /// <summary>
    /// The clip and its speaker must be in place before an award, since the tests count plays by
    /// the clip name "level up".
    /// </summary>
    private static RecordingAudioOutput ListenForCues(TestGame game)
    {
        var output = new RecordingAudioOutput();
        game.World.Audio().UseOutput(output);
        var board = game.World.GetSystem<SoundBoard>();
        board.clips = new CueClips { somLevelUp = AudioClip.FromSamples("level up", 8000, new float[800]) };
        board.emissor = game.World.CreateObject("Speaker").AddComponent<AudioSource>();
        return output;
    }

    /// <summary>
    /// The cap is set before the first step, so the manager's first frame already runs under it.
    /// </summary>
    private static LevelUpManager LevelBar(TestGame game, int levelCap = 150)
    {
        var canvas = UiKit.Canvas(game.World, "Canvas");
        var manager = LevelBarBuilder.Build(game.World, canvas.transform);
        manager.LevelCap = levelCap;
        game.Host.Step();
        return manager;
    }

    /// <summary>
    /// Leaving level 0 costs 500 and leaving a higher level n costs n x 1000. From level 4, 39100
    /// pays 4000 + 5000 + 6000 + 7000 + 8000 + 9000 = 39000, which gives level 10 with 100 left.
    /// With the cap at 7, the climb takes 21500 and the remaining 78500 is dropped.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 200, 300, 1, 0, 1, 0)] // exactly the remainder: one level, nothing left over
    [InlineData(150, 3, 1000, 1999, 3, 2999, 0, 0)] // one short of the remainder
    [InlineData(150, 0, 0, 10000, 4, 3500, 4, 0)] // 500 + 1000 + 2000 + 3000, then 3500 into level 4
    [InlineData(150, 4, 3000, 1000, 5, 0, 1, 1)] // level 5 brings an epic chest
    [InlineData(150, 4, 0, 39100, 10, 100, 6, 2)] // levels 5 and 10 in one award: two chests
    [InlineData(150, 149, 0, 1_000_000, 150, 0, 1, 1)] // the cap: the rest is dropped
    [InlineData(150, 150, 0, 5000, 150, 0, 0, 0)] // after the cap nothing changes
    [InlineData(7, 0, 0, 100_000, 7, 0, 7, 1)] // a lower cap stops there
    [InlineData(7, 9, 0, 50_000, 9, 0, 0, 0)] // a level above a lowered cap gains nothing
    public void An_award_gains_the_levels_it_pays_for(int levelCap, int level, int xp, int award, int endLevel, int endXp, int cues, int epicChests)
    {
        using var game = new TestGame();
        var output = ListenForCues(game);
        LevelBar(game, levelCap);
        game.Store.writeInt("LVLAtual", level);
        game.Store.writeInt("XPAtual", xp);

        LevelUpManager.SomarXP(award);

        Assert.Equal(endLevel, game.Store.readInt("LVLAtual"));
        Assert.Equal(endXp, game.Store.readInt("XPAtual"));
        Assert.Equal(cues, output.Plays.Count(p => p.ClipName == "level up"));
        Assert.Equal(epicChests, game.Store.readInt("numEpico"));
    }

    [Fact]
    public void A_chest_count_at_its_limit_stays_there()
    {
        using var game = new TestGame();
        LevelBar(game);
        game.Store.writeInt("LVLAtual", 4);
        // Reaching level 5 earns a chest, and adding one to int.MaxValue would wrap to a negative
        // count, so the count has to saturate.
        game.Store.writeInt("numEpico", int.MaxValue);

        LevelUpManager.SomarXP(4000);

        Assert.Equal(5, game.Store.readInt("LVLAtual"));
        Assert.Equal(int.MaxValue, game.Store.readInt("numEpico"));
    }

    /// <summary>
    /// No bar is built here, so the award must work through the store alone: 700 less the 500 for
    /// level 0 leaves 200.
    /// </summary>
    [Fact]
    public void An_award_before_the_level_bar_starts_still_counts()
    {
        using var game = new TestGame();

        LevelUpManager.SomarXP(700);

        Assert.Equal(1, game.Store.readInt("LVLAtual"));
        Assert.Equal(200, game.Store.readInt("XPAtual"));
    }

    /// <summary>
    /// The fill is experience over the price of the next level: 125 / 500 and 3000 / 12000 both
    /// give 0.25. At the cap there is no next level, so the bar stands full although the stored
    /// experience is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 125, "LvL 0", 0.25f)]
    [InlineData(12, 3000, "LvL 12", 0.25f)]
    [InlineData(150, 0, "LvL 150", 1f)]
    public void The_level_bar_shows_the_stored_level_and_experience(int level, int xp, string label, float fill)
    {
        using var game = new TestGame();
        var manager = LevelBar(game);
        Assert.Equal("LvL 0", manager.txtLevelAtual!.text);
        Assert.Equal(0f, manager.slXP!.fillAmount);

        game.Store.writeInt("LVLAtual", level);
        game.Store.writeInt("XPAtual", xp);
        game.Host.Step();

        Assert.Equal(label, manager.txtLevelAtual.text);
        Assert.Equal(fill, manager.slXP.fillAmount, 4);
    }

    [Fact]
    public void The_bar_follows_an_award_on_the_next_frame()
    {
        using var game = new TestGame();
        var manager = LevelBar(game);

        // 500 of the 1000 pays for level 1 and the other 500 is half of the next 1000.
        LevelUpManager.SomarXP(1000);
        game.Host.Step();

        Assert.Equal("LvL 1", manager.txtLevelAtual!.text);
        Assert.Equal(0.5f, manager.slXP!.fillAmount, 4);
    }
}
