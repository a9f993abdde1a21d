/*
 * Holds the rendered music to its limits on count, length, level and repeatability, working on the
 * raw samples without playing anything. The background tracks and the lottery loop go through the
 * same signal checks, with the peak and byte helpers borrowed from the sound effect tests. The
 * search for silent stretches is done here, window by window.
 */
using Grillhouse.Game.Art;
using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Tests.Art;

public sealed class MusicBankTests
{
    private const float Window = 2f;

    [Fact]
    public void There_are_at_least_two_different_background_tracks_of_20_to_60_seconds()
    {
        var tracks = MusicBank.Tracks;

        Assert.True(tracks.Count >= 2);
        Assert.All(tracks, track => Assert.InRange(track.length, 20f, 60f));
        Assert.Equal(tracks.Count, tracks.Select(t => t.name).Distinct().Count());
    }

    [Fact]
    public void Every_track_plays_from_silence_to_silence_below_the_peak_with_no_gap_on_the_way()
    {
        Assert.All(MusicBank.Tracks.Append(MusicBank.Lottery), track =>
        {
            Assert.Equal((44100, 1), (track.sampleRate, track.channels));
            Assert.InRange(Math.Abs(track.samples[0]), 0f, 1e-3f);
            Assert.InRange(Math.Abs(track.samples[^1]), 0f, 1e-3f);
            Assert.InRange(SoundBankTests.Peak(track), 0.5f, 0.9f);
            // The floor applies to the weakest window, so one silent stretch fails a track however
            // loud the rest is.
            Assert.True(QuietestWindow(track) > 0.03f, $"{track} has a silent stretch");
        });
    }

    [Fact]
    public void The_lottery_loop_is_shorter_than_the_background_tracks()
    {
        Assert.InRange(MusicBank.Lottery.length, 8f, MusicBank.Tracks.Min(t => t.length));
    }

    [Fact]
    public void Music_renders_the_same_samples_every_time()
    {
        // Fresh renders are compared with the bank's clips, which also pins the lazy grill track
        // to index 1.
        Assert.Equal(SoundBankTests.Bytes(MusicBank.Lottery), SoundBankTests.Bytes(LuckyDrawTrack.Render()));
        Assert.Equal(SoundBankTests.Bytes(MusicBank.Tracks[1]), SoundBankTests.Bytes(LazyGrillTrack.Render()));
    }

    /// <summary>The loudness (RMS) of the quietest stretch of the given length, leaving out the fade at the end.</summary>
    private static double QuietestWindow(AudioClip clip)
    {
        var size = (int)(Window * clip.sampleRate);
        var quietest = double.MaxValue;
        // Windows do not overlap and an incomplete last one is skipped: at 44100 Hz a window is
        // 88200 samples, so a 21 s clip gives ten and its last second is not measured.
        for (var start = 0; start + size <= clip.frames; start += size)
        {
            var sum = 0.0;
            foreach (var sample in clip.samples.Slice(start, size))
            {
                sum += sample * sample;
            }
            quietest = Math.Min(quietest, Math.Sqrt(sum / size));
        }
        return quietest;
    }
}
