/*
 * Checks how cues asked for through SoundManager's static methods reach the emitters held by the
 * world's SoundBoard. Each test makes its own game, attaches a recording output and adds a manager
 * before playing anything. Sounding then shows the voices being heard, and Plays the clips that
 * were started.
 */
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The rows at 0.7 and 0.6 close in on the switch: 0.7 still goes to the main emitter, 0.6
    /// already to the low one.
    /// </summary>
    [Theory]
    [InlineData(0.7f, "main")]
    [InlineData(1.0f, "main")]
    [InlineData(0.6f, "low")]
    [InlineData(0.12f, "low")]
    public void The_volume_picks_the_emitter(float volume, string emitter)
    {
        using var game = new TestGame();
        var output = SoundFixture.Output(game.World);
        var manager = SoundFixture.AddSoundManager(game.World);
        var board = game.World.GetSystem<SoundBoard>();

        SoundManager.PlaySound(SoundFixture.Clip("cue"), volume);

        var chosen = emitter == "main" ? board.emissor! : board.emissorBaixo!;
        var other = emitter == "main" ? board.emissorBaixo! : board.emissor!;
        Assert.Equal(volume, chosen.volume);
        Assert.True(chosen.isPlaying);
        Assert.False(other.isPlaying);
        Assert.Equal("cue", Assert.Single(output.Sounding).ClipName);
        _ = manager;
    }

    [Fact]
    public void A_quiet_sale_does_not_turn_down_a_purchase_and_clicks_overlap()
    {
        using var game = new TestGame();
        var output = SoundFixture.Output(game.World);
        SoundFixture.AddSoundManager(game.World);

        SoundManager.TocarSomSandVendido();
        SoundManager.TocarSomCompra();
        SoundManager.TocarSelectSound();
        SoundManager.TocarSelectSound();

        // Matched by prefix because a purchase may play either buy1 or buy2. Its volume must still
        // be 1 although the quieter sale came just before.
        var buy = Assert.Single(output.Sounding, v => v.ClipName.StartsWith("buy"));
        Assert.Equal(1f, buy.Volume, 3);
        // Two voices of the same clip: the second click does not cut off the first.
        Assert.Equal(2, output.Sounding.Count(v => v.ClipName == "select"));
    }

    [Fact]
    public void Switched_off_effects_play_no_cue_but_the_music_goes_on()
    {
        using var game = new TestGame();
        var output = SoundFixture.Output(game.World);
        SoundFixture.AddSoundManager(game.World);
        // Thirty seconds, so the track cannot run out during the test.
        var music = SoundFixture.AddMusic(game.World, 30);
        game.World.Scenes.Register(new("PlayArea", _ => { }));
        game.World.Scenes.Load("PlayArea");

        // Mind the sense of this flag: effects are silent while it is false.
        MuteSwitch.isMuted = false;
        SoundManager.TocarSomCompra();
        SoundManager.TocarSomNegativo();
        SoundManager.PlaySound(SoundFixture.Clip("powerUp"), 0.7f);

        // The three calls cover a purchase, the negative cue and a clip passed directly; the track
        // must be the one voice left.
        Assert.Equal("track0", Assert.Single(output.Sounding).ClipName);
        Assert.True(music.emissor!.isPlaying);
    }

    [Fact]
    public void An_empty_clip_list_or_missing_clip_plays_nothing()
    {
        using var game = new TestGame();
        var output = SoundFixture.Output(game.World);
        var manager = SoundFixture.AddSoundManager(game.World);
        var board = game.World.GetSystem<SoundBoard>();
        // The copy differs only in its purchase list, so the other cues keep their clips.
        board.clips = board.clips with { sonsCompra = [] };

        SoundManager.TocarSomCompra();
        SoundManager.PlaySound(null, 1f);

        Assert.Empty(output.Plays);
        _ = manager;
    }

    [Fact]
    public void A_second_sound_manager_removes_itself_and_leaves_the_first_in_use()
    {
        using var game = new TestGame();
        SoundFixture.Output(game.World);
        var first = SoundFixture.AddSoundManager(game.World);
        // Kept from before the second manager arrives, to show later that the board still points
        // at the same source.
        var firstEmitter = game.World.GetSystem<SoundBoard>().emissor;

        var second = SoundFixture.AddSoundManager(game.World);
        // The removal is checked after one frame, not straight after the second manager is added.
        game.Host.Step();

        Assert.True(second.gameObject.IsDestroyed);
        Assert.Same(firstEmitter, game.World.GetSystem<SoundBoard>().emissor);
        Assert.Same(first.gameObject.GetComponent<AudioSource>(), firstEmitter);
    }
}
