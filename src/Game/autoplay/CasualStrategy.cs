namespace Grillhouse.Game.Autoplay;

/// <summary>
/// A person who pays attention but not all the time: looks at the game every 15 to 45 seconds, takes a free-prize
/// card only one time in two, and then buys as the greedy bot does, the affordable offer worth most for its price.
/// Like every strategy it walks to a zone only to buy there.
/// </summary>
public sealed class CasualStrategy : BotStrategy
{
    public const string StrategyName = "casual";

    public override string Name => StrategyName;

    public override float ShortestPause => 15;

    public override float LongestPause => 45;

    public override float FreePrizeChance => 0.5f;

    public override Offer? Choose(IReadOnlyList<Offer> offers, double money, double income) =>
        Best(offers.Where(o => o.Price <= money));
}
