namespace Grillhouse.Game.Stations;

/// <summary>The store keys the management upgrades own; the staff and speed levels live with their readers.</summary>
public static class ManagementKeys
{
    /// <summary>The delivery level, kept here for the earnings while away.</summary>
    public const string DeliveryLevel = "nivelDelivery";
    public const string TotalSold = "totalSold";
    public const string Invested = "totaInvestido";
    public const string Total = "valorTotal";
}
