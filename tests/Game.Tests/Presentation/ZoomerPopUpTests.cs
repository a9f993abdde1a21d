using System.Numerics;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class ZoomerPopUpTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly RecordingAudioOutput sounds;
    private readonly GameObject popUp;

    public ZoomerPopUpTests()
    {
        sounds = SoundFixture.Output(game.World);
        SoundFixture.AddSoundManager(game.World);
        popUp = game.World.CreateObject("Pop-up");
        // Made inactive before the component is added, so no showing begins until a test makes it
        // active.
        popUp.SetActive(false);
        popUp.AddComponent<ZoomerPopUp>();
    }

    public void Dispose() => game.Dispose();

    private int Buzzes => ((NoVibrator)game.Device.Vibrator).Count;

    private int Played(string clip) => sounds.Plays.Count(p => p.ClipName == clip);

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void It_grows_in_with_a_buzz_and_the_reward_cue_then_shrinks_away_by_itself_at_every_quality(int quality)
    {
        game.World.Quality().level = quality;
        var scale = () => popUp.transform.localScale;
        var clock = new MotionClock(game);
        popUp.SetActive(true);
        // Checked before any frame, so the pop-up never flashes at full size.
        Assert.Equal(Vector3.Zero, scale());

        // All times count from the same start: the cue at 0.05 s, full size 0.3 s later, shrinking
        // from 3.05 s and gone at 3.35 s.
        MotionClock.AtOrJustAfter(0.05, clock.StepUntil(() => Played("daily") == 1));
        Assert.Equal(1, Buzzes);
        MotionClock.AtOrJustAfter(0.35, clock.StepUntil(() => scale() == Vector3.One));

        MotionClock.AtOrJustAfter(3.05, clock.StepUntil(() => scale() != Vector3.One));
        Assert.True(popUp.activeSelf);
        MotionClock.AtOrJustAfter(3.35, clock.StepUntil(() => !popUp.activeSelf));
        Assert.Equal(1, Played("back"));
        // The scale is put back to full once the pop-up is hidden.
        Assert.Equal(Vector3.One, scale());
        Assert.Equal(1, Played("daily"));
    }

    [Fact]
    public void Closed_early_by_its_button_it_drops_its_close_so_the_next_showing_runs_its_full_time()
    {
        popUp.SetActive(true);
        game.Host.StepSeconds(2);
        popUp.SetActive(false);
        // Four seconds have now passed since the showing began, beyond the 3.35 s at which it
        // would have closed, so a close left pending would have sounded "back".
        game.Host.StepSeconds(2);
        Assert.Equal(0, Played("back"));

        var clock = new MotionClock(game);
        popUp.SetActive(true);
        MotionClock.AtOrJustAfter(3.35, clock.StepUntil(() => !popUp.activeSelf));
        Assert.Equal(1, Played("back"));
        Assert.Equal(2, Played("daily"));
    }

    [Fact]
    public void One_left_to_its_button_grows_in_with_its_buzz_and_cue_and_stays_until_it_is_closed()
    {
        // Set while the pop-up is still inactive, so it holds from the start of the showing.
        popUp.GetComponent<ZoomerPopUp>()!.fechaSozinho = false;
        popUp.SetActive(true);
        game.Host.StepSeconds(10);

        Assert.True(popUp.activeSelf);
        Assert.Equal(Vector3.One, popUp.transform.localScale);
        Assert.Equal(1, Buzzes);
        Assert.Equal(1, Played("daily"));
        Assert.Equal(0, Played("back"));
    }
}
