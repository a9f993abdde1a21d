using System.Globalization;
using Grillhouse.Game.Autoplay;
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Autoplay;

/// <summary>The bot in the real playing scene, from a new save: what a few minutes of its play leave in the store.</summary>
public sealed class PlayerBotTests
{
    [Fact]
    public void On_a_new_save_the_bot_claims_the_chest_opens_it_and_sells_without_overspending()
    {
        using var game = new BotGame(new GreedyStrategy(), seed: 3);
        var view = game.Bot.View;

        for (var second = 0; second < 120; second += 10)
        {
            game.Bot.Play(10);
            Assert.True(view.Money >= 0, $"money {view.Money} at {second} s");
        }

        // The login reward's chest, opened through the chest screen.
        Assert.True(view.ChestsOpened() >= 1);
        Assert.True(view.SandwichesOwned() >= 2);
        Assert.NotNull(view.InSlot(0));
        Assert.True(game.Store.readInt(MenuKeys.TotalSold) > 0);
        // It leaves no screen open behind it.
        Assert.DoesNotContain(game.World.FindObjectsOfType<UiButton>(), b => b.gameObject.name == "Close");
    }

    [Fact]
    public void The_bot_walks_the_cook_into_a_station_zone_and_the_management_corner_to_buy_there()
    {
        using var game = new BotGame(new GreedyStrategy(), seed: 3, save: store => store.writeText(SanduichesManager.TotalKey, "200000"));
        var view = game.Bot.View;
        var hands = new BotHands(game.Host);
        var errands = new Errands(hands, view);
        new Chores(hands, view, errands).Dismiss();
        var stations = view.Stations;

        // Only a cook standing in a zone is shown the button that opens its panel; each errand walks there first,
        // here from one side of the restaurant to the other and back, then to the management corner.
        Assert.True(errands.BuyStation(stations[0]));
        Assert.True(errands.BuyStation(stations[1]));
        Assert.True(errands.BuyStation(stations[0]));
        Assert.True(errands.RaiseStaff());
        Assert.True(errands.BuySlot(1) && errands.BuyAndPlace(1, 1));
        Assert.Equal(1, game.Store.readInt(StationKeys.Lvl(stations[0].idStation)));
        Assert.True(view.Money < 200000 - stations[0].PrecoParaComprar - stations[1].PrecoParaComprar);
    }

    [Fact]
    public void Sandwiches_and_burger_tiers_are_offered_at_what_their_buttons_charge()
    {
        using var game = new BotGame(new GreedyStrategy(), seed: 3, save: store => store.writeText(SanduichesManager.TotalKey, "100000000"));
        var view = game.Bot.View;
        var hands = new BotHands(game.Host);
        var errands = new Errands(hands, view);
        new Chores(hands, view, errands).Dismiss();
        var book = new OfferBook(view, errands);

        double Spent() => double.Parse(game.Store.readText(SanduichesManager.InvestedKey, "0"), CultureInfo.InvariantCulture);

        // Each rarity charges its own multiple of the base price, so each tier's first sandwich costs differently.
        foreach (var what in new[] { "burger tier 1", "burger tier 2", "burger tier 3", "burger tier 4", "sandwich 21 " })
        {
            var offer = book.All().First(o => o.What.StartsWith(what, StringComparison.Ordinal));
            var before = Spent();

            Assert.True(offer.Take(), offer.What);

            Assert.Equal(offer.Price, Spent() - before, 3);
        }
    }

    [Fact]
    public void Two_bots_with_one_seed_on_a_new_save_play_alike()
    {
        static (double, int) Run(int seed)
        {
            using var game = new BotGame(new GreedyStrategy(), seed);
            game.Bot.Play(60);
            return (game.Bot.View.Money, game.Bot.Purchases);
        }

        Assert.Equal(Run(5), Run(5));
    }
}
