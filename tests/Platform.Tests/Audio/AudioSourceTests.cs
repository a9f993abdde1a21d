/*
 * Checks how an AudioSource starts, changes and ends its voices, by stepping a world frame by
 * frame and reading what a RecordingAudioOutput was told. The constructor installs the recorder
 * before making the emitter, and xUnit makes a new instance for each test, so no voices carry
 * over. The recorder's Plays keeps ended voices, while Sounding holds only the live ones. Timings
 * are counted in frames, 60 to the second, and usually checked one frame before the end and again
 * on it.
 */
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tests.Runtime;

namespace Grillhouse.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly World world = TestWorlds.Create();
    private readonly RecordingAudioOutput output = new();
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        world.Audio().UseOutput(output);
        source = world.CreateObject("emitter").AddComponent<AudioSource>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// At 1000 Hz, 0.5 seconds is 500 samples. Rounding before the cast keeps a product just under
    /// a whole number from losing a sample.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        AudioClip.FromSamples(name, 1000, new float[(int)MathF.Round(seconds * 1000)]);

    private string[] Sounding() => [.. output.Sounding.Select(static v => v.ClipName)];

    [Fact]
    public void Two_quick_one_shots_of_one_clip_sound_together_and_the_clip_is_loaded_once()
    {
        var click = Clip("click", 0.5f);

        source.PlayOneShot(click);
        world.Step(TestWorlds.Frame);
        source.PlayOneShot(click);
        world.Step(TestWorlds.Frame);

        Assert.Equal(["click", "click"], Sounding());
        Assert.Equal(["click"], output.Loads);
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// The blip lasts 6 frames, so it has ended by frame 10 and keeps its volume of 1. The others
    /// become scale × emitter × listener: 0.5 × 0.4 × 0.5 = 0.1 and 1 × 0.4 × 0.5 = 0.2.
    /// PlayedVolume keeps the volume each voice started with.
    /// </summary>
    [Fact]
    public void Emitter_and_listener_volume_change_every_voice_still_sounding_but_not_ended_ones()
    {
        source.PlayOneShot(Clip("blip", 0.1f));
        world.StepFrames(10);
        source.PlayOneShot(Clip("sold", 1f), volumeScale: 0.5f);
        source.PlayOneShot(Clip("bought", 1f));

        source.volume = 0.4f;
        // The listener's volume is static and belongs to the current world. This class doesn't
        // keep its world entered, so it enters it just for the assignment.
        using (world.Enter())
        {
            AudioListener.volume = 0.5f;
        }

        Assert.Equal([1f, 0.1f, 0.2f], output.Plays.Select(static v => v.Volume), FloatsWithin(1e-6f));
        Assert.Equal([1f, 0.5f, 1f], output.Plays.Select(static v => v.PlayedVolume), FloatsWithin(1e-6f));
        Assert.False(output.Plays[0].IsSounding);
    }

    /// <summary>
    /// The 0.5 second clip takes 30 frames at pitch 1, 15 at pitch 2 and 60 at pitch 0.5, and Play
    /// must agree with PlayOneShot.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, false)]
    [InlineData(2f, 15, false)]
    [InlineData(0.5f, 60, false)]
    [InlineData(1f, 30, true)]
    [InlineData(2f, 15, true)]
    public void A_voice_ends_after_the_clip_length_divided_by_the_pitch(float pitch, int frames, bool byPlay)
    {
        source.pitch = pitch;
        if (byPlay)
        {
            source.clip = Clip("pop", 0.5f);
            source.Play();
        }
        else
        {
            source.PlayOneShot(Clip("pop", 0.5f));
        }

        // Stopping one frame short pins the end to an exact frame: a voice that ends early fails
        // here, one that ends late fails after the next step.
        world.StepFrames(frames - 1);
        Assert.True(source.isPlaying);
        Assert.Single(output.Sounding);

        world.Step(TestWorlds.Frame);
        Assert.False(source.isPlaying);
        Assert.Empty(output.Sounding);
    }

    /// <summary>
    /// Thirty frames at pitch 1 use up half of the one-second clip. The other half at pitch 2 takes
    /// 15 frames instead of 30, so the voice lives through 14 and ends on the next.
    /// </summary>
    [Fact]
    public void Raising_the_pitch_part_way_through_brings_the_end_forward()
    {
        source.PlayOneShot(Clip("chime", 1f));
        world.StepFrames(30);

        source.pitch = 2f;
        world.StepFrames(14);
        Assert.True(source.isPlaying);
        Assert.Equal(2f, output.Plays[0].Pitch);

        world.Step(TestWorlds.Frame);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_past_its_length()
    {
        source.clip = Clip("music", 0.5f);
        source.loop = true;
        source.Play();

        // Two seconds, four times the clip's length, and still a single voice rather than a new
        // one for each pass.
        world.StepFrames(120);

        Assert.True(source.isPlaying);
        var voice = Assert.Single(output.Sounding);
        Assert.True(voice.Loop);
    }

    /// <summary>
    /// Play owns one voice at a time and replaces it, while a one-shot runs on its own; Stop,
    /// tested next, ends both kinds.
    /// </summary>
    [Fact]
    public void Play_replaces_what_play_started_and_leaves_one_shots_sounding()
    {
        source.PlayOneShot(Clip("cue", 1f));
        source.clip = Clip("first track", 1f);
        source.Play();
        source.clip = Clip("second track", 1f);
        source.Play();

        Assert.Equal(["cue", "second track"], Sounding());
    }

    [Fact]
    public void Stop_silences_everything_on_the_emitter()
    {
        source.clip = Clip("track", 1f);
        source.Play();
        source.PlayOneShot(Clip("cue", 1f));

        source.Stop();

        Assert.Empty(output.Sounding);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Muting sets the voices' volume to 0 without ending them, and a one-shot begun while muted is
    /// tracked too, so both return to 0.8 together.
    /// </summary>
    [Fact]
    public void A_muted_emitter_plays_on_unheard_and_is_heard_again_when_unmuted()
    {
        source.volume = 0.8f;
        source.PlayOneShot(Clip("before", 1f));
        source.mute = true;
        source.PlayOneShot(Clip("while muted", 1f));

        Assert.Equal([0f, 0f], output.Sounding.Select(static v => v.Volume));
        Assert.True(source.isPlaying);

        source.mute = false;
        Assert.Equal([0.8f, 0.8f], output.Sounding.Select(static v => v.Volume));
    }

    /// <summary>
    /// Each name needs a matching case in the switch below. One without a case would silence
    /// nothing, and the test would fail on the voices left sounding.
    /// </summary>
    public static TheoryData<string> Silencers => ["hide object", "hide parent", "disable emitter", "destroy object", "destroy emitter"];

    [Theory]
    [MemberData(nameof(Silencers))]
    public void An_emitter_that_goes_inactive_or_is_destroyed_stops_its_voices_and_plays_nothing_more(string silencer)
    {
        var parent = world.CreateObject("parent");
        source.transform.SetParent(parent.transform);
        // Five seconds and a loop make sure that neither voice can end by itself within the single
        // frame stepped below.
        source.clip = Clip("track", 5f);
        source.loop = true;
        source.Play();
        source.PlayOneShot(Clip("cue", 5f));

        switch (silencer)
        {
            case "hide object": source.gameObject.SetActive(false); break;
            case "hide parent": parent.SetActive(false); break;
            case "disable emitter": source.enabled = false; break;
            case "destroy object": world.Destroy(source.gameObject); break;
            case "destroy emitter": world.Destroy(source); break;
        }
        // Gives the change a frame to take effect before playing again. Both later calls must then
        // be ignored without an exception, so Plays stays at the two made earlier.
        world.Step(TestWorlds.Frame);
        source.Play();
        source.PlayOneShot(Clip("after", 1f));

        Assert.Empty(output.Sounding);
        Assert.Equal(2, output.Plays.Count);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// A world starts with a SilentAudioOutput, and voices still end on time: the 0.5 second clip
    /// sounds through frame 29 and stops on frame 30.
    /// </summary>
    [Fact]
    public void Without_an_output_the_world_plays_silently_and_still_knows_what_is_sounding()
    {
        using var silent = TestWorlds.Create();
        var emitter = silent.CreateObject("emitter").AddComponent<AudioSource>();

        emitter.PlayOneShot(Clip("click", 0.5f));
        silent.StepFrames(29);
        Assert.True(emitter.isPlaying);
        silent.Step(TestWorlds.Frame);

        Assert.IsType<SilentAudioOutput>(silent.Audio().output);
        Assert.False(emitter.isPlaying);
    }

    /// <summary>
    /// The voice on the old output is stopped and not moved across, so the new one holds only the
    /// second play. Loads are kept per output, hence the fresh load.
    /// </summary>
    [Fact]
    public void Switching_output_stops_what_sounds_on_the_old_one_and_reloads_clips_on_the_new_one()
    {
        var click = Clip("click", 1f);
        source.PlayOneShot(click);
        var next = new RecordingAudioOutput();

        world.Audio().UseOutput(next);
        source.PlayOneShot(click);

        Assert.Empty(output.Sounding);
        Assert.Equal(["click"], next.Loads);
        Assert.Single(next.Sounding);
    }

    private static FloatComparer FloatsWithin(float tolerance) => new(tolerance);

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code. A constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
