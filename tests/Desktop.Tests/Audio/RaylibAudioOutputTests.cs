using Grillhouse.Desktop.Audio;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Audio.Synth;
using Grillhouse.Platform.Device;

namespace Grillhouse.Desktop.Tests.Audio;

/// <summary>
/// The real sound device. On a machine without one (not even the ALSA null device) the tests only check the
/// silent fallback was reported, and are skipped.
/// </summary>
public sealed class RaylibAudioOutputTests : IDisposable
{
    private readonly MemoryLog log = new();
    private readonly IAudioOutput output;

    public RaylibAudioOutputTests() => output = RaylibAudioOutput.CreateOrSilent(log);

    public void Dispose() => output.Dispose();

    private void RequireDevice()
    {
        if (output is RaylibAudioOutput)
        {
            return;
        }
        Assert.Equal([SilentAudioOutput.NoDeviceMessage], log.Entries.Select(static e => e.Message));
        throw new SkipException("No sound device on this machine (.ci/run sets up the ALSA null device): the Raylib output was not tried.");
    }

    // The ALSA null device swallows sound hundreds of times faster than real time; played this slowly, a
    // ten-second clip still sounds for a second or so there, ample time to look at its voices.
    private const float Slow = 0.01f;

    private static AudioClip Beep(float seconds) => AudioClip.FromSamples(
        "beep", 22050, new Instrument(Waveform.Sine, new Envelope(0.01f, 0.1f, 0.6f, 0.2f)).Render(660f, seconds, 22050));

    [SkippableFact]
    public void Two_plays_of_one_clip_sound_at_once_and_stop_one_by_one()
    {
        RequireDevice();
        var beep = output.Load(Beep(10f));

        var first = output.Play(beep, 0.5f, Slow, loop: false);
        var second = output.Play(beep, 0.5f, Slow, loop: false);
        output.SetVolume(first, 0.2f);
        output.Update();

        Assert.NotEqual(first, second);
        Assert.True(output.IsPlaying(first));
        Assert.True(output.IsPlaying(second));

        output.Stop(first);
        Assert.False(output.IsPlaying(first));
        Assert.True(output.IsPlaying(second));
        output.Stop(second);
        Assert.False(output.IsPlaying(second));
        Assert.Empty(log.Entries);
    }

    [SkippableFact]
    public void A_play_beyond_the_copies_of_a_clip_takes_over_the_one_that_started_first()
    {
        RequireDevice();
        var beep = output.Load(Beep(10f));

        var plays = Enumerable.Range(0, 9).Select(_ => output.Play(beep, 0.1f, Slow, loop: false)).ToList();

        Assert.False(output.IsPlaying(plays[0]));
        Assert.All(plays.Skip(1), voice => Assert.True(output.IsPlaying(voice)));
    }

    [SkippableFact]
    public void A_voice_that_runs_to_its_end_stops_reporting_playing_and_its_clip_plays_again()
    {
        RequireDevice();
        var blip = output.Load(Beep(0.1f));
        var voice = output.Play(blip, 0.1f, 1f, loop: false);

        // A real device takes the clip's tenth of a second; the deadline only stops a broken device hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (output.IsPlaying(voice) && DateTime.UtcNow < deadline)
        {
            output.Update();
            Thread.Sleep(1);
        }
        output.Update();

        Assert.False(output.IsPlaying(voice));
        Assert.True(output.IsPlaying(output.Play(blip, 0.1f, Slow, loop: false)));
    }

    [SkippableFact]
    public void The_device_closes_while_nothing_is_heard_and_opens_again_for_the_next_sound()
    {
        RequireDevice();
        var device = (RaylibAudioOutput)output;
        var beep = output.Load(Beep(10f));
        var voice = output.Play(beep, 0.5f, Slow, loop: false);

        UpdateFrames(RaylibAudioOutput.SilentFramesBeforeClosing);
        Assert.True(device.DeviceOpen, "The device closed while a voice could be heard.");

        // A voice turned all the way down is not heard: the device closes after the same wait.
        output.SetVolume(voice, 0f);
        UpdateFrames(RaylibAudioOutput.SilentFramesBeforeClosing - 1);
        Assert.True(device.DeviceOpen, "The device closed before the wait was over.");
        output.Update();
        Assert.False(device.DeviceOpen);
        Assert.True(output.IsPlaying(voice), "A voice still playing ended when the device closed.");

        // Turned up again, it carries on.
        output.SetVolume(voice, 0.5f);
        output.Update();
        Assert.True(device.DeviceOpen);
        Assert.True(output.IsPlaying(voice));

        output.Stop(voice);
        UpdateFrames(RaylibAudioOutput.SilentFramesBeforeClosing);
        Assert.False(device.DeviceOpen);
        Assert.True(output.IsPlaying(output.Play(beep, 0.5f, Slow, loop: false)));
        Assert.True(device.DeviceOpen);
        Assert.Empty(log.Entries);
    }

    [SkippableFact]
    public void A_suspended_device_keeps_what_was_playing_and_the_next_update_opens_it_again()
    {
        RequireDevice();
        var device = (RaylibAudioOutput)output;
        var music = output.Play(output.Load(Beep(10f)), 0.4f, Slow, loop: true);

        device.Suspend();
        Assert.False(device.DeviceOpen);
        Assert.True(output.IsPlaying(music));

        output.Update();
        Assert.True(device.DeviceOpen);
        Assert.True(output.IsPlaying(music));
    }

    private void UpdateFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            output.Update();
        }
    }
}
