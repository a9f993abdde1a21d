/*
 * Checks when music plays and how the sound switches act. Scene loads drive the music tests:
 * loading PlayArea starts a chain in which each track's end starts the next, and the recording
 * output from SoundFixture counts the plays. The switch tests call MuteSwitch directly and read
 * back volume, flag and icon colour.
 */
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class MusicTests
{
    private static TestGame GameWithScenes()
    {
        var game = new TestGame();
        // The scenes build nothing; only their names matter to the music.
        game.World.Scenes.Register(new("PlayArea", _ => { }));
        game.World.Scenes.Register(new("Shop", _ => { }));
        return game;
    }

    [Fact]
    public void Music_starts_only_when_the_playing_scene_loads_and_each_track_calls_the_next()
    {
        using var game = GameWithScenes();
        var output = SoundFixture.Output(game.World);
        var music = SoundFixture.AddMusic(game.World, 2, 2);

        game.World.Scenes.Load("Shop");
        game.Host.Step(10);
        Assert.Empty(output.Plays);

        game.World.Scenes.Load("PlayArea");
        game.Host.Step(10);
        Assert.Single(output.Plays);
        // Just past the end of the first 2 s track, so exactly one more play is due.
        game.Host.StepSeconds(2.1f);
        Assert.Equal(2, output.Plays.Count);
        Assert.True(music.emissor!.isPlaying);
    }

    [Fact]
    public void Loading_the_playing_scene_again_keeps_one_chain_of_tracks()
    {
        using var game = GameWithScenes();
        var output = SoundFixture.Output(game.World);
        SoundFixture.AddMusic(game.World, 2);

        game.World.Scenes.Load("PlayArea");
        game.Host.StepSeconds(1);
        game.World.Scenes.Load("PlayArea");
        // Ends at 6.9 s, just before the play due at 7 s. Had the first chain survived the reload,
        // it would have added plays at 2, 4 and 6 s.
        game.Host.StepSeconds(5.9f);

        // Started at 0 and 1 s, then every 2 s from the second start: 3 s and 5 s.
        Assert.Equal(4, output.Plays.Count);
    }

    [Fact]
    public void The_music_switch_restores_0_4_whatever_the_slider_set()
    {
        using var game = GameWithScenes();
        SoundFixture.Output(game.World);
        var music = SoundFixture.AddMusic(game.World, 30);
        var slider = game.World.CreateObject("Slider");
        // AlterarVolume is given no slider, so this tag is what links the two.
        slider.tag = SoundtrackManager.SliderTag;
        var control = slider.AddComponent<UiSlider>();
        var switches = game.World.CreateObject("Settings").AddComponent(new MuteSwitch { imgMusic = game.World.CreateObject("Icon").AddComponent<UiImage>() });

        control.value = 0.25f;
        music.AlterarVolume();
        Assert.Equal(0.25f, music.emissor!.volume);

        switches.MuteMusic();
        Assert.Equal(0f, music.emissor.volume);
        Assert.Equal(switches.corPause, switches.imgMusic!.colour);
        // The volume goes 0.25, 0, 0.4: switching back on does not bring back the slider's value.
        switches.MuteMusic();
        Assert.Equal(0.4f, music.emissor.volume);
        Assert.Equal(switches.corPlay, switches.imgMusic.colour);
    }

    [Fact]
    public void The_effects_switch_inverts_and_repaints()
    {
        using var game = GameWithScenes();
        var icon = game.World.CreateObject("Icon").AddComponent<UiImage>();
        var switches = game.World.CreateObject("Settings").AddComponent(new MuteSwitch { imgFXSound = icon });
        game.Host.Step();
        // True is painted corPlay here, the colour the music switch shows while music plays, and
        // false is painted corPause.
        Assert.True(MuteSwitch.isMuted);
        Assert.Equal(switches.corPlay, icon.colour);

        switches.Mute();
        Assert.False(MuteSwitch.isMuted);
        Assert.Equal(switches.corPause, icon.colour);
        _ = game.World.Audio();
    }
}
