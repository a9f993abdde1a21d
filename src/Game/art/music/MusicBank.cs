using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Art;

/// <summary>
/// The game's music, composed in code and rendered once on first use: clips never change, so every world shares them.
/// Each background track ends where it can start again, for the loop that plays them one after another.
/// </summary>
public static class MusicBank
{
    private static readonly Lazy<IReadOnlyList<AudioClip>> tracks = new(RenderTracks);
    private static readonly Lazy<AudioClip> lottery = new(LuckyDrawTrack.Render);

    /// <summary>The background tracks of the restaurant, 20 to 60 seconds each.</summary>
    public static IReadOnlyList<AudioClip> Tracks => tracks.Value;

    /// <summary>The short loop of the lottery screen.</summary>
    public static AudioClip Lottery => lottery.Value;

    // The tracks share nothing while rendering, so they render side by side and the first one costs no more than the longest.
    private static AudioClip[] RenderTracks()
    {
        var rendered = new AudioClip[2];
        Parallel.Invoke(() => rendered[0] = SunnyCounterTrack.Render(), () => rendered[1] = LazyGrillTrack.Render());
        return rendered;
    }
}
