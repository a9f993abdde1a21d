using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Device;

public static class RewardOfferExtensions
{
    /// <summary>The device's reward-offer service, joined to the world's frames on first use.</summary>
    public static IRewardOffers RewardOffers(this World world)
    {
        world.GetSystem<RewardOfferDelivery>();
        return world.Device.RewardOffers;
    }
}
