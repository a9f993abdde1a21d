using System.Globalization;
using Grillhouse.Game.Autoplay;
using Grillhouse.Game.Core;
using Grillhouse.Game.Scenes;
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
    public void After_the_scene_is_loaded_again_the_bot_reads_and_buys_in_the_new_one()
    {
        using var game = new BotGame(new GreedyStrategy(), seed: 3, save: store => store.writeText(SanduichesManager.TotalKey, "200000"));
        var view = game.Bot.View;
        var hands = new BotHands(game.Host);
        var errands = new Errands(hands, view);
        var first = (view.Stations[0], view.MenuCards[0], view.Management);

        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        new Chores(hands, view, errands).Dismiss();

        Assert.True(first.Item1.IsDestroyed && first.Item2.IsDestroyed && first.Item3!.IsDestroyed);
        Assert.DoesNotContain(view.Stations, s => s.IsDestroyed);
        Assert.DoesNotContain(view.MenuCards, c => c.IsDestroyed);
        Assert.False(view.Management!.IsDestroyed);
        Assert.True(errands.BuyStation(view.Stations[0]));
    }

    [Theory]
    [InlineData("greedy")]
    [InlineData("casual")]
    public void Two_bots_with_one_seed_on_a_new_save_play_alike_in_one_call_or_in_pieces(string strategy)
    {
        // What it bought and when: a call that ends mid-look runs on to the look's end, so the money at the end of
        // each call may differ while the play does not.
        static List<string> Run(string strategy, int seed, int pieces)
        {
            using var game = new BotGame(BotStrategy.Named(strategy)!, seed);
            var bought = new List<string>();
            game.Bot.Bought += offer => bought.Add($"{game.World.Time.time:F2} {offer.What}");
            for (var i = 0; i < pieces; i++)
            {
                game.Bot.Play(120.0 / pieces);
            }
            return bought;
        }

        var once = Run(strategy, 5, 1);
        Assert.NotEmpty(once);
        Assert.Equal(once, Run(strategy, 5, 1));
        Assert.Equal(once, Run(strategy, 5, 12));
    }

    [Fact]
    public void The_free_prize_card_is_taken_only_at_a_look_that_wants_it()
    {
        using var game = new BotGame(new GreedyStrategy(), seed: 3);
        var view = game.Bot.View;
        var hands = new BotHands(game.Host);
        var errands = new Errands(hands, view);
        new Chores(hands, view, errands).Dismiss();
        Assert.True(hands.WaitFor(() => hands.Shown("Free prize card") is not null, 90));

        new Chores(hands, view, errands, wantsFreePrize: () => false).All();
        Assert.NotNull(hands.Shown("Free prize card"));

        new Chores(hands, view, errands, wantsFreePrize: () => true).All();
        Assert.Null(hands.Shown("Free prize card"));
    }
}
