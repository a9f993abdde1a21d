namespace Grillhouse.Game.Core;

/// <summary>The store key the management upgrades own; the staff and speed levels live with their readers.</summary>
public static class ManagementKeys
{
    /// <summary>The delivery level, kept here for the earnings while away.</summary>
    public const string DeliveryLevel = "nivelDelivery";

    /// <summary>The highest staff and delivery level.</summary>
    public const int LevelCap = 50;
}
