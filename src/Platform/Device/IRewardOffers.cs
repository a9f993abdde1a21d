namespace Grillhouse.Platform.Device;

/// <summary>
/// The platform's rewarded-offer service: the game asks it to load an offer and later asks whether one is ready.
/// The game never plays what an offer holds; a ready offer is only a licence to hand out a free prize.
/// </summary>
public interface IRewardOffers
{
    /// <summary>Raised on the game thread, from <see cref="Advance"/>, when a load request has an offer ready.</summary>
    event Action? Loaded;

    /// <summary>Raised on the game thread, from <see cref="Advance"/>, when a load request came to nothing.</summary>
    event Action? FailedToLoad;

    /// <summary>True while a loaded offer is held and not yet replaced by a new load request.</summary>
    bool IsReady { get; }

    /// <summary>
    /// Asks for an offer for the ad unit; exactly one of the notifications follows later. A request drops the offer
    /// held, since the game asks for the next one only after it has used the last.
    /// </summary>
    void Load(string adUnitId);

    /// <summary>Lets the seconds of a frame pass for the requests in flight; the world calls it first thing in a frame.</summary>
    void Advance(float seconds);
}
