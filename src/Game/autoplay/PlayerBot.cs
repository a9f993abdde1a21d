using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Autoplay;

/// <summary>
/// A headless player: every few seconds it collects what is due, closes what stands in its way and buys what its
/// strategy picks, through the buttons and zones a player uses. Its pauses between looks, as long as the strategy
/// says, are drawn from its seed, so two bots with one seed on one save play alike.
/// </summary>
public sealed class PlayerBot
{
    /// <summary>Purchases in one look at most, so that time keeps moving while money piles up.</summary>
    private const int MostPurchases = 8;

    /// <summary>Seconds an offer whose buttons did not go through is left alone before it is tried again.</summary>
    private const double RetryAfter = 120;

    private readonly BotHands hands;
    private readonly RestaurantView view;
    private readonly Chores chores;
    private readonly OfferBook book;
    private readonly BotStrategy strategy;
    private readonly GameRandom random;
    private readonly Dictionary<string, double> failed = [];

    public PlayerBot(HeadlessHost host, BotStrategy strategy, int seed)
    {
        hands = new BotHands(host);
        view = new RestaurantView(host.World);
        var errands = new Errands(hands, view);
        // Its own draws, apart from the world's, so the bot's pauses do not shift the game's own luck.
        random = new GameRandom(seed);
        chores = new Chores(hands, view, errands, () => random.Value < strategy.FreePrizeChance);
        book = new OfferBook(view, errands);
        this.strategy = strategy;
    }

    public RestaurantView View => view;

    /// <summary>Purchases that went through.</summary>
    public int Purchases { get; private set; }

    /// <summary>Raised after each purchase that went through.</summary>
    public event Action<Offer>? Bought;

    /// <summary>Raised after each look <see cref="Play"/> takes, before the pause that follows it.</summary>
    public event Action? Looked;

    private double Now => hands.World.Time.time;

    /// <summary>When the next look is due, in game seconds; the first is at once.</summary>
    private double nextLook;

    /// <summary>
    /// Plays for at least the given seconds of game time, looking when each pause is over: the pauses run on from one
    /// call to the next, so playing in short pieces plays as one long call does.
    /// </summary>
    public void Play(double seconds)
    {
        var end = Now + seconds;
        while (Now < end)
        {
            if (Now >= nextLook)
            {
                Look();
                Looked?.Invoke();
                nextLook = Now + random.Range(strategy.ShortestPause, strategy.LongestPause);
            }
            hands.Wait((float)Math.Max(HeadlessHost.DefaultFrameTime, Math.Min(end, nextLook) - Now));
        }
    }

    /// <summary>What the player could buy now, bought or not.</summary>
    public IReadOnlyList<Offer> Offers() => book.All();

    /// <summary>One look at the game: chores first, then as many purchases as the strategy wants.</summary>
    public void Look()
    {
        chores.All();
        for (var i = 0; i < MostPurchases; i++)
        {
            var offers = book.All().Where(o => !failed.TryGetValue(o.What, out var at) || Now - at > RetryAfter).ToList();
            if (strategy.Choose(offers, view.Money, view.IncomePerSecond()) is not { } offer)
            {
                return;
            }
            if (offer.Take())
            {
                Purchases++;
                failed.Remove(offer.What);
                Bought?.Invoke(offer);
            }
            else
            {
                failed[offer.What] = Now;
            }
        }
    }
}
