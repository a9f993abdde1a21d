namespace Grillhouse.Platform.Device;

/// <summary>
/// The desktop's offers: it has no video service, so every load request simply comes true a few seconds of game
/// time later. Time passes only while the world steps, so a minimised window loads nothing.
/// </summary>
public sealed class TimedRewardOffers(float secondsToLoad = TimedRewardOffers.DefaultSecondsToLoad) : IRewardOffers
{
    public const float DefaultSecondsToLoad = 3;

    private float? untilLoaded;

    public event Action? Loaded;

    /// <summary>The desktop's loads never fail.</summary>
    public event Action? FailedToLoad { add { } remove { } }

    public bool IsReady { get; private set; }

    public void Load(string adUnitId)
    {
        IsReady = false;
        untilLoaded = secondsToLoad;
    }

    public void Advance(float seconds)
    {
        if (untilLoaded is not { } left)
        {
            return;
        }
        left -= seconds;
        if (left > 0)
        {
            untilLoaded = left;
            return;
        }
        untilLoaded = null;
        IsReady = true;
        Loaded?.Invoke();
    }
}
