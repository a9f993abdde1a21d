/*
 * Checks the built-in menu prices and how the parser refuses a bad price file, naming file, entry
 * and field.
 */
using Grillhouse.Game.Content;

namespace Grillhouse.Game.Tests.Content;

public sealed class MenuPriceContentTests
{
    [Fact]
    public void The_shipped_prices_rise_from_slot_to_slot_and_from_tier_to_tier()
    {
        var prices = MenuPriceContent.BuiltIn;
        Assert.Equal(3, prices.SlotPrices.Count);
        Assert.Equal(4, prices.TierPrices.Count);
        // A list equals its sorted copy only if no price is lower than the one before it.
        Assert.Equal(prices.SlotPrices.Order(), prices.SlotPrices);
        Assert.Equal(prices.TierPrices.Order(), prices.TierPrices);
    }

    /// <summary>
    /// Slots are counted from 1 and tiers from 0 in these messages: the 0 in [1, 0, 3] is "slot 2",
    /// while the text "2" in second place is "tier 1".
    /// </summary>
    [Theory]
    [InlineData("""{ "slotPrices": [1, 2], "tierPrices": [1, 2, 3, 4] }""", "the file", "slotPrices")]
    [InlineData("""{ "slotPrices": [1, 2, 3] }""", "the file", "tierPrices")]
    [InlineData("""{ "slotPrices": [1, 0, 3], "tierPrices": [1, 2, 3, 4] }""", "slot 2", "price")]
    [InlineData("""{ "slotPrices": [1, 2, 3.5], "tierPrices": [1, 2, 3, 4] }""", "slot 3", "price")]
    [InlineData("""{ "slotPrices": [1, 2, 3], "tierPrices": [1, "2", 3, 4] }""", "tier 1 (\"Burgers Level 3\")", "price")]
    public void A_bad_price_is_reported_by_file_entry_and_field(string json, string entry, string field)
    {
        var error = Assert.Throws<ContentException>(() => MenuPriceContent.Parse(json, "prices.json"));
        Assert.Equal(("prices.json", entry, field), (error.File, error.Entry, error.Field));
    }
}
