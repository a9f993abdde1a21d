using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Device;

/// <summary>
/// Lets frame time reach the reward-offer service at the start of every frame, so that its notifications arrive
/// on the game thread, before any component's Update, and only while the world steps.
/// </summary>
public sealed class RewardOfferDelivery : WorldSystem
{
    protected internal override void BeginFrame() => World.Device.RewardOffers.Advance(World.Time.deltaTime);
}
