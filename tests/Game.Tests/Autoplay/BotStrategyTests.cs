/*
 * Gives each named strategy the same offers with varying money and income, and compares the name
 * of the offer chosen, or null for waiting.
 */
using Grillhouse.Game.Autoplay;

namespace Grillhouse.Game.Tests.Autoplay;

/// <summary>What each strategy buys from one set of offers: a cheap one, a better one further off, a free one.</summary>
public sealed class BotStrategyTests
{
    /// <summary>
    /// Per unit of price Better gives twice what Cheap does, 20/1000 against 1/100. With 150 in
    /// hand it is 850 short: 85 units of time at income 10, where saver waits, but 8500 at income
    /// 0.1, where it takes Cheap.
    /// </summary>
    private static readonly Offer Cheap = new("cheap", 100, 1, () => true);
    private static readonly Offer Better = new("better", 1000, 20, () => true);
    private static readonly Offer Free = new("free", 0, 0.5, () => true);
    private static readonly Offer Useless = new("useless", 10, 0, () => true);

    [Theory]
    [InlineData("greedy", 150, 10, false, "cheap")]
    [InlineData("greedy", 1000, 10, false, "better")]
    [InlineData("greedy", 150, 10, true, "free")]
    [InlineData("greedy", 50, 10, false, null)]
    [InlineData("saver", 150, 10, false, null)]
    [InlineData("saver", 1000, 10, false, "better")]
    [InlineData("saver", 150, 0.1, false, "cheap")]
    [InlineData("saver", 150, 10, true, "free")]
    [InlineData("casual", 150, 10, false, "cheap")]
    [InlineData("casual", 50, 10, false, null)]
    public void Each_strategy_picks_its_offer_or_waits(string strategy, double money, double income, bool withFree, string? expected)
    {
        // Useless comes first and is affordable in every case, so with 50 in hand the expected
        // null shows that an offer gaining nothing is passed over.
        List<Offer> offers = withFree ? [Useless, Cheap, Better, Free] : [Useless, Cheap, Better];

        var chosen = BotStrategy.Named(strategy)!.Choose(offers, money, income);

        Assert.Equal(expected, chosen?.What);
    }

    [Theory]
    [InlineData("GREEDY", "greedy")]
    [InlineData("Saver", "saver")]
    [InlineData("Casual", "casual")]
    [InlineData("lazy", null)]
    public void Strategies_are_found_by_name_in_any_case(string name, string? found) =>
        Assert.Equal(found, BotStrategy.Named(name)?.Name);
}
