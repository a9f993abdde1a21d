namespace Grillhouse.Game.Autoplay;

/// <summary>
/// Saves up for the offer that adds the most income for its price among those within a few minutes' income,
/// rather than spending on the cheapest thing in reach; free offers it takes at once.
/// </summary>
public sealed class SaverStrategy : BotStrategy
{
    public const string StrategyName = "saver";

    /// <summary>How far ahead it saves, in seconds of the income it has.</summary>
    public const double Horizon = 600;

    public override string Name => StrategyName;

    public override Offer? Choose(IReadOnlyList<Offer> offers, double money, double income)
    {
        var target = Best(offers.Where(o => o.Price <= money + income * Horizon));
        return target is not null && target.Price <= money ? target : null;
    }
}
