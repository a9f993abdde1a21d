/*
 * Checks the text of the level bar and the overlay label that pops up when a level is gained.
 * LevelScene prepares a save, the cue recording, the bar and the overlay, then runs one frame; a
 * test awards experience through SomarXP and steps the host to watch the result. Timing matters in
 * these tests, because the label grows, holds and hides over about two seconds.
 */
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Device;

namespace Grillhouse.Game.Tests.Progression;

/// <summary>The level widget and the overlay over it, on a save at a given level and experience, with the level-up cue recorded.</summary>
public sealed class LevelBarTests
{
    /// <summary>
    /// Owns the TestGame and disposes it, so a test needs only one using declaration for the whole
    /// setup.
    /// </summary>
    private sealed class LevelScene : IDisposable
    {
        public LevelScene(int level = 0, int xp = 0, string language = SystemLanguage.English)
        {
            Game = new TestGame(language: language);
            // Sounds is already set here, because property initialisers run before the constructor
            // body.
            Game.World.Audio().UseOutput(Sounds);
            var board = Game.World.GetSystem<SoundBoard>();
            board.clips = new CueClips { somLevelUp = AudioClip.FromSamples("level up", 8000, new float[800]) };
            board.emissor = Game.World.CreateObject("Speaker").AddComponent<AudioSource>();
            // The save is written before the bar is built, so its first frame finds the level
            // already there. Written later, a loaded level could pass for one just gained.
            Game.Store.writeInt(LevelUpManager.LevelKey, level);
            Game.Store.writeInt(LevelUpManager.XpKey, xp);
            Bar = LevelBarBuilder.Build(Game.World, UiKit.Canvas(Game.World, "Canvas").transform);
            Moment = OverlayBuilder.Build(Game.World).GetComponent<LevelMoment>()!.rotulo;
            Game.Host.Step();
        }

        public TestGame Game { get; }
        public RecordingAudioOutput Sounds { get; } = new();
        public LevelUpManager Bar { get; }
        public FadingLabel Moment { get; }
        /// <summary>
        /// Counted afresh on every read, so it includes cues played since the last look.
        /// </summary>
        public int Cues => Sounds.Plays.Count(p => p.ClipName == "level up");

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The second number is the price of leaving the current level: 500 at level 0, then level x
    /// 1000, so 149 gives 149000. At 150 there is no price to show and the text becomes MAX.
    /// </summary>
    [Theory]
    [InlineData(0, 35, "35 / 500 XP")]
    [InlineData(3, 1200, "1200 / 3000 XP")]
    [InlineData(149, 148_999, "148999 / 149000 XP")]
    [InlineData(150, 0, "MAX")]
    public void The_bar_writes_the_experience_against_the_next_level(int level, int xp, string text)
    {
        using var scene = new LevelScene(level, xp);
        Assert.Equal(text, scene.Bar.txtXP!.text);
    }

    [Fact]
    public void The_experience_label_follows_an_award_within_a_frame()
    {
        using var scene = new LevelScene(1, 100);

        LevelUpManager.SomarXP(250);
        scene.Game.Host.Step();

        Assert.Equal("350 / 1000 XP", scene.Bar.txtXP!.text);
        Assert.Equal(0.35f, scene.Bar.slXP!.fillAmount, 4);
    }

    /// <summary>
    /// An award of 600 pays 500 for level 1. An award of 3500 pays 500 + 1000 + 2000 and lands
    /// exactly on level 3, so the cue plays three times while the label names only the last level.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 0, 600, "Level 1!", 1)]
    [InlineData(SystemLanguage.Portuguese, 0, 600, "Nível 1!", 1)]
    [InlineData(SystemLanguage.English, 0, 3500, "Level 3!", 3)] // three levels in one award: one moment, for the last
    public void A_level_gained_pops_in_a_short_moment_with_the_cue(string language, int level, int award, string text, int cues)
    {
        using var scene = new LevelScene(level, 0, language);
        Assert.False(scene.Moment.gameObject.activeSelf);

        LevelUpManager.SomarXP(award);
        scene.Game.Host.Step();

        Assert.True(scene.Moment.gameObject.activeSelf);
        Assert.Equal(text, scene.Moment.texto.text);
        // One frame in, the label is still growing, so its scale must be visibly below full size;
        // half a second later it has settled at 1.
        Assert.InRange(scene.Moment.transform.localScale.X, 0.3f, 0.9f);
        Assert.Equal(cues, scene.Cues);
        scene.Game.Host.StepSeconds(0.5f);
        Assert.InRange(scene.Moment.transform.localScale.X, 0.99f, 1.01f);
        // About 2.1 seconds after the award the label must have hidden itself again.
        scene.Game.Host.StepSeconds(1.6f);
        Assert.False(scene.Moment.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(7, 0, 400)] // experience within the level
    [InlineData(7, 0, 0)] // a save already at level 7, just loaded
    [InlineData(150, 0, 5000)] // the cap
    public void No_moment_shows_without_a_level_gained(int level, int xp, int award)
    {
        using var scene = new LevelScene(level, xp);

        LevelUpManager.SomarXP(award);
        // Sixty frames leave room for a label that appears late, which a single step could miss.
        scene.Game.Host.Step(60);

        Assert.False(scene.Moment.gameObject.activeSelf);
        Assert.Equal(0, scene.Cues);
    }
}
