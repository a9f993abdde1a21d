namespace Grillhouse.Game.Autoplay;

/// <summary>Buys, as soon as it can, whatever affordable offer adds the most income for its price.</summary>
public sealed class GreedyStrategy : BotStrategy
{
    public const string StrategyName = "greedy";

    public override string Name => StrategyName;

    public override Offer? Choose(IReadOnlyList<Offer> offers, double money, double income) =>
        Best(offers.Where(o => o.Price <= money));
}
