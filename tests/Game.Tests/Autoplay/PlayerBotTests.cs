using Grillhouse.Game.Autoplay;
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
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
    public void With_money_to_spend_the_bot_walks_the_cook_to_a_station_and_the_management_corner_and_buys_there()
    {
        using var game = new BotGame(new GreedyStrategy(), seed: 3, save: store => store.writeText(SanduichesManager.TotalKey, "200000"));
        var view = game.Bot.View;

        game.Bot.Play(60);

        // Only a cook standing in a zone is shown the button that opens its panel.
        Assert.True(view.StationsOwned() >= 1);
        Assert.True(view.Staff >= 1);
        Assert.True(view.SlotOpen(1) && view.InSlot(1) is not null);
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
