namespace Grillhouse.Game.Content;

/// <summary>What the menu's extra slots and burger tiers cost: slot prices from slot 1 on (slot 0 is free), tier prices from the first tier past the common list.</summary>
public sealed record MenuPrices(IReadOnlyList<int> SlotPrices, IReadOnlyList<float> TierPrices)
{
    public int SlotPrice(int slot) => SlotPrices[slot - 1];
}
