/*
 * Checks the missions screen from the player's side: what a slot shows, what collecting pays, the
 * big prize and buying a new mission. Tests fill the slots and balances first, build a
 * MissionsScreen on the host, open it and then click its controls or call the DailyMissionsCollect
 * methods behind them. Results are read from both the store and the widgets. The last test swaps
 * the usual TestGame for a host with a commit log, to see how the writes are grouped.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Progression;

public sealed class MissionsScreenTests
{
    /// <summary>
    /// The two rows differ by one event: 4 / 5 fills 0.8 of the bar and offers nothing, while 5 / 5
    /// fills it and brings up the collect button.
    /// </summary>
    [Theory]
    [InlineData(4, "4 / 5", 0.8f, false)]
    [InlineData(5, "5 / 5", 1f, true)]
    public void A_slot_shows_its_count_and_bar_and_offers_collection_once_reached(int progress, string count, float fill, bool collectable)
    {
        using var game = new TestGame();
        MissionSlots.Put(game.Store, 0, "upStand", progress, 5);
        var screen = new MissionsScreen(game.Host);

        screen.Open();

        var collect = screen.Collect;
        Assert.Equal("test mission", collect.txtMissao[0].text);
        Assert.Equal(count, collect.txtProgressMission[0].text);
        Assert.Equal(fill, collect.slMissoes[0].fillAmount, 3);
        Assert.Equal(collectable, collect.btnsCollect[0].gameObject.activeInHierarchy);
        Assert.True(collect.crdsMissao[0].activeInHierarchy);
        Assert.False(collect.crdsVolteAmanha[0].activeInHierarchy);
    }

    [Theory]
    [InlineData("coins", 1500, "$1.50K")]
    [InlineData("numComum", 1, "x1")]
    [InlineData("numEpico", 1, "x1")]
    public void Each_prize_kind_has_its_picture_and_card_colour(string prize, int quantity, string amount)
    {
        using var game = new TestGame();
        MissionSlots.Put(game.Store, 1, "upSand", 0, 3);
        MissionsScreen.PutPrize(game.Store, 1, prize, quantity);
        var screen = new MissionsScreen(game.Host);

        screen.Open();

        var collect = screen.Collect;
        // The last arm stands for numEpico, the only other prize among the rows.
        var (picture, colour) = prize switch
        {
            "coins" => (collect.sprCoin, MissionsScreenBuilder.MoneyColour),
            "numComum" => (collect.sprComumChest, MissionsScreenBuilder.CommonChestColour),
            _ => (collect.sprEpicChest, MissionsScreenBuilder.EpicChestColour),
        };
        Assert.Same(picture, collect.imgPremio[1].picture);
        Assert.Equal(colour, collect.crdMissao[1].colour);
        Assert.Equal(amount, collect.txtPremio[1].text);
        // Slot 0 was never given a mission, so its card must keep the empty colour while slot 1
        // takes the colour of its prize.
        Assert.Equal(MissionsScreenBuilder.EmptyColour, collect.crdMissao[0].colour);
    }

    /// <summary>
    /// The points depend on the prize: 2 for coins, 3 for a common chest and 5 for an epic one.
    /// Only the chest prizes move the chestCollect mission in slot 2, so the coins row expects 0
    /// there.
    /// </summary>
    [Theory]
    [InlineData("coins", 1500, "valorTotal", 1500, 2, 0)]
    [InlineData("numComum", 1, "numComum", 1, 3, 1)]
    [InlineData("numEpico", 1, "numEpico", 1, 5, 1)]
    public void Collecting_a_reached_mission_pays_its_prize_and_points_and_shows_the_come_back_tomorrow_card(
        string prize, int quantity, string paidKey, int paid, int points, int chestsCounted)
    {
        using var game = new TestGame();
        MissionSlots.Put(game.Store, 0, "upStand", 5, 5);
        MissionsScreen.PutPrize(game.Store, 0, prize, quantity);
        // A chest mission in another slot hears a chest prize.
        MissionSlots.Put(game.Store, 2, "chestCollect", 0, 3);
        var screen = new MissionsScreen(game.Host);
        screen.Open();

        game.Host.Click(screen.Collect.btnsCollect[0]);

        var store = game.Store;
        // Money is stored as text and has to be parsed, while the chest counts are plain integers.
        var held = paidKey == "valorTotal" ? (int)MoneyText.Read(store.readText(paidKey))! : store.readInt(paidKey);
        Assert.Equal(paid, held);
        Assert.Equal(points, store.readInt("rewardProgress"));
        Assert.Equal(1, store.readInt("completedMissions"));
        Assert.Equal(chestsCounted, MissionSlots.Progress(store, 2));
        // Collecting empties the slot, so the same mission cannot be paid a second time.
        Assert.Equal("", MissionSlots.Id(store, 0));
        Assert.Equal(1, ((NoVibrator)game.Device.Vibrator).Count);
        Assert.True(screen.Collect.crdsVolteAmanha[0].activeInHierarchy);
        Assert.False(screen.Collect.crdsMissao[0].activeInHierarchy);
        Assert.Equal(MissionsScreenBuilder.EmptyColour, screen.Collect.crdMissao[0].colour);
    }

    [Fact]
    public void The_big_prize_fills_to_Max_pays_a_legendary_chest_and_starts_again_from_nothing()
    {
        using var game = new TestGame();
        // One point short of the 15 needed: 14 / 15 shows as 93.33% and the reward button stays
        // hidden.
        game.Store.writeInt("rewardProgress", 14);
        MissionSlots.Put(game.Store, 1, "upSand", 3, 3);
        var screen = new MissionsScreen(game.Host);
        var collect = screen.Collect;
        screen.Open();

        Assert.Equal("93.33%", collect.txtPorcentBigPrize!.text);
        Assert.False(collect.btnBigReward!.activeInHierarchy);

        // The mission carries the default common chest prize, worth 3 points, so the total passes
        // 15 and reaches 17. The text and the fill stop at their maximum while the store keeps the
        // full 17.
        game.Host.Click(collect.btnsCollect[1]);
        Assert.Equal(17, game.Store.readInt("rewardProgress"));
        Assert.Equal("Max!", collect.txtPorcentBigPrize.text);
        Assert.Equal(1f, collect.slBigReward!.fillAmount);

        game.Host.Click(collect.btnBigReward.GetComponent<UiButton>()!);
        Assert.Equal(1, game.Store.readInt("numLendario"));
        // Claiming sets the points to 0, so the 2 above 15 are not carried over.
        Assert.Equal(0, game.Store.readInt("rewardProgress"));
        Assert.Equal("0.00%", collect.txtPorcentBigPrize.text);
        Assert.False(collect.btnBigReward.activeInHierarchy);
    }

    /// <summary>
    /// The value is points / 15 to two decimals, so 7 gives 46.67%. From 15 upwards the text is
    /// Max!, which is why 18 does not show 120%.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00%")]
    [InlineData(7, "46.67%")]
    [InlineData(14, "93.33%")]
    [InlineData(15, "Max!")]
    [InlineData(18, "Max!")]
    public void The_big_prize_text_is_a_percentage_with_a_decimal_point_until_15_points(int points, string text)
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            // This culture writes a decimal comma, so the expected point shows that the text
            // ignores the thread's culture.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("pt-BR");
            Assert.Equal(text, DailyMissionsCollect.PorcentagemBigPrize(points));
        }
        finally
        {
            // Restored even when the assertion fails, because later tests may run on the same
            // thread.
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The first row has full progress but no mission id, and the second has an id but is one
    /// short. Either condition alone must block the payment.
    /// </summary>
    [Theory]
    [InlineData("", 5, 5)]
    [InlineData("upStand", 4, 5)]
    public void Collecting_an_empty_or_unreached_slot_changes_nothing(string id, int progress, int target)
    {
        using var game = new TestGame();
        MissionSlots.Put(game.Store, 0, id, progress, target);
        var screen = new MissionsScreen(game.Host);
        // Lets the setup's writes be committed, so that a pending write afterwards would have to
        // come from the two calls below.
        game.Host.Step();

        screen.Collect.ColetarMissao(0);
        // No points are stored, so the big reward has nothing to pay and must leave the store
        // alone too.
        screen.Collect.CollectBigReward();

        Assert.False(game.Store.HasPendingWrites);
    }

    /// <summary>
    /// The price is 15 gems or 3 tickets, and the rows test one below and exactly at each price.
    /// When the slot is held the balance would be enough, so an unchanged balance shows that the
    /// slot is checked before anything is charged.
    /// </summary>
    [Theory]
    [InlineData("gems", 14, false, false)]
    [InlineData("gems", 15, false, true)]
    [InlineData("gems", 15, true, false)]
    [InlineData("tickets", 2, false, false)]
    [InlineData("tickets", 3, false, true)]
    [InlineData("tickets", 3, true, false)]
    public void A_new_mission_is_bought_only_for_an_empty_slot_and_only_then_charged(string balanceKey, int balance, bool slotHeld, bool bought)
    {
        using var game = new TestGame();
        game.Store.writeInt(balanceKey, balance);
        // An occupied neighbour, so the bought mission has a kind it must avoid.
        MissionSlots.Put(game.Store, 0, "upStand", 1, 5);
        MissionSlots.Put(game.Store, 1, slotHeld ? "upSand" : "", 0, 3);
        var screen = new MissionsScreen(game.Host);
        var price = balanceKey == "gems" ? 15 : 3;

        if (balanceKey == "gems")
        {
            screen.Collect.PedirNovaMissao(1);
        }
        else
        {
            screen.Collect.PedirNovaMissaoBolts(1);
        }

        Assert.Equal(bought ? balance - price : balance, game.Store.readInt(balanceKey));
        var id = MissionSlots.Id(game.Store, 1);
        if (bought)
        {
            Assert.NotEqual("", id);
            // A bought mission follows the rule of the daily draw: it may not repeat a kind held
            // by another slot.
            Assert.NotEqual("upStand", id);
        }
        else
        {
            Assert.Equal(slotHeld ? "upSand" : "", id);
        }
    }

    [Fact]
    public void The_buy_a_mission_controls_show_on_an_emptied_slot_only_while_their_balance_reaches_the_price()
    {
        using var game = new TestGame();
        // Progress and target are both 0 here, so the comparison alone would call the slot
        // reached; the missing id is what makes it show the come back tomorrow card.
        MissionSlots.Put(game.Store, 0, "", 0, 0);
        var screen = new MissionsScreen(game.Host);
        var collect = screen.Collect;
        screen.Open();

        Assert.True(collect.crdsVolteAmanha[0].activeInHierarchy);
        Assert.False(collect.btnsNovaMissao[0].activeInHierarchy);
        Assert.False(collect.btnsNovaMissaoBolts[0].activeInHierarchy);

        game.Store.writeInt("tickets", 3);
        // The controls follow the balance when a frame runs, so the new tickets need a step before
        // their button can be clicked.
        game.Host.Step();
        // Each control watches its own balance: there are still no gems, so only the ticket button
        // may show.
        Assert.False(collect.btnsNovaMissao[0].activeInHierarchy);
        game.Host.Click(collect.btnsNovaMissaoBolts[0].GetComponent<UiButton>()!);

        // The purchase spends all 3 tickets and fills the slot, and either change is enough to
        // hide the button again.
        Assert.Equal(0, game.Store.readInt("tickets"));
        Assert.True(collect.crdsMissao[0].activeInHierarchy);
        Assert.False(collect.btnsNovaMissaoBolts[0].activeInHierarchy);
    }

    /// <summary>
    /// Collecting touches the slot, the prize, the points, the completed count and another
    /// mission's progress. If these were saved separately, a run stopped in between could keep the
    /// prize and still hold the mission to collect again.
    /// </summary>
    [Fact]
    public void A_collected_mission_reaches_the_save_in_one_commit()
    {
        var store = new CommitLog();
        // Built by hand because the test needs its own store. The fixed date and seed keep the run
        // repeatable.
        using var host = new HeadlessHost(new WorldSetup { Store = store, Device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0)), Seed = 7, RethrowErrors = true });
        // Declared after the host, so it is disposed first, while the host and its world still
        // exist.
        using var scope = host.World.Enter();
        MissionSlots.Put(store, 0, "upStand", 5, 5);
        MissionSlots.Put(store, 2, "chestCollect", 0, 3);
        var screen = new MissionsScreen(host);
        screen.Open();
        // Drops the commits made by the setup and by opening the screen, so the log holds only
        // what follows the click.
        store.Commits.Clear();

        host.Click(screen.Collect.btnsCollect[0]);

        // The default common chest prize also advances the chestCollect mission in slot 2, which
        // is why progressm2 belongs in the same commit.
        Assert.Single(store.CommitsWriting("idm0", "numComum", "rewardProgress", "completedMissions", "progressm2"));
        Assert.Equal(1, store.readInt("numComum"));
    }
}
