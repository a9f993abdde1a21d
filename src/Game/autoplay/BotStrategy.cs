namespace Grillhouse.Game.Autoplay;

/// <summary>How the bot chooses what to buy next and how closely it watches the game, by name on the simulator's command line.</summary>
public abstract class BotStrategy
{
    public const string DefaultName = GreedyStrategy.StrategyName;

    /// <summary>
    /// Every strategy the bot has, in the order the simulator lists them: the one place a new strategy is added,
    /// so that the command line, its help and the balance lab all take it by name. Each call makes a fresh one,
    /// so that runs in parallel never share a strategy's state.
    /// </summary>
    private static readonly IReadOnlyList<(string Name, Func<BotStrategy> Make)> All =
    [
        (GreedyStrategy.StrategyName, () => new GreedyStrategy()),
        (SaverStrategy.StrategyName, () => new SaverStrategy()),
        (CasualStrategy.StrategyName, () => new CasualStrategy()),
    ];

    public abstract string Name { get; }

    /// <summary>Seconds between looks at the game, the shortest and the longest.</summary>
    public virtual float ShortestPause => 2;

    public virtual float LongestPause => 6;

    /// <summary>The chance, at each look, that the bot takes a free-prize card it sees.</summary>
    public virtual float FreePrizeChance => 1;

    /// <summary>The offer to buy now, or null to wait; <paramref name="income"/> is money per second.</summary>
    public abstract Offer? Choose(IReadOnlyList<Offer> offers, double money, double income);

    public static IReadOnlyList<string> Names { get; } = [.. All.Select(s => s.Name)];

    /// <summary>A new strategy of that name, in any case; null for a name no strategy has.</summary>
    public static BotStrategy? Named(string name)
    {
        foreach (var (known, make) in All)
        {
            if (known.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return make();
            }
        }
        return null;
    }

    protected static Offer? Best(IEnumerable<Offer> offers) => offers.Where(o => o.Gain > 0).MaxBy(o => o.Worth);
}
