/*
 * Checks buyable stations from purchase to income: prices, refusals, upgrades, saved state and the
 * zones that choose the current station. A test seeds ownership, level and balance, builds the
 * scene, and mostly acts through the panel's buttons. Ownership and level live in the store under
 * ownStation and lvl keys ending in the station's id, while BuyableStationHandler.currentStation
 * is static. Income arrives as time is stepped, so a test that steps with an owned station has to
 * allow for it.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Tests.Stations;

public sealed class StationTests
{
    private const string Coffee = StationsScene.Coffee;

    /// <summary>
    /// The base income is the 35000 buying price / 1200 = 29.1667, and a level adds 3.25% of it:
    /// level 50 gives 29.1667 * 2.625 = 76.5625.
    /// </summary>
    [Theory]
    [InlineData(0, 29.166666f)]
    [InlineData(1, 30.114584f)]
    [InlineData(50, 76.5625f)]
    public void An_owned_station_pays_its_levels_income_every_second(int level, float perSecond)
    {
        using var scene = new StationsScene();
        scene.Store.writeInt("ownStation" + Coffee, 1);
        scene.Store.writeInt("lvl" + Coffee, level);
        scene.Build();

        Assert.Equal(perSecond, scene.Station(Coffee).pricePerSecond);
        // Nothing by 0.95 s and a full payment by 1.05 s: money comes in whole-second sums, not as
        // a share per frame.
        scene.StepSeconds(0.95f);
        Assert.Equal(0, scene.Money);
        scene.StepSeconds(0.1f);
        Assert.Equal(perSecond, scene.Money, 9);
        scene.StepSeconds(1);
        Assert.Equal(2 * (double)perSecond, scene.Money, 9);
    }

    /// <summary>
    /// The price is 15000 + level * (15000 - 15000 / 6), so a level adds 12500 and level 7 comes to
    /// 102500. The comparison has no tolerance and 102499.99 is the result of float rounding, so
    /// reordering the arithmetic or using doubles can break it. Level 50 is the cap, but a price is
    /// still worked out there.
    /// </summary>
    [Theory]
    [InlineData(0, 15000f, "$15.00K")]
    [InlineData(1, 27500f, "$27.50K")]
    [InlineData(7, 102499.99f, "$102.50K")]
    [InlineData(49, 627499.94f, "$627.50K")]
    [InlineData(50, 639999.94f, "$640.00K")]
    public void The_upgrade_price_rises_by_a_sixth_less_than_the_base_each_level_in_single_precision(int level, float price, string shown)
    {
        using var scene = new StationsScene();
        scene.Store.writeInt("ownStation" + Coffee, 1);
        scene.Store.writeInt("lvl" + Coffee, level);
        scene.Build();

        Assert.Equal(price, scene.Station(Coffee).PrecoProximoUpgrade());
        scene.OpenPanel(Coffee);
        Assert.Equal(shown, scene.Station(Coffee).txtPrecoParaUpar.text);
    }

    [Fact]
    public void Exactly_the_price_buys_the_station_at_level_0_in_its_own_look()
    {
        using var scene = new StationsScene();
        SanduichesManager.SomarAoTotal(35000);
        scene.Build();
        var station = scene.Station(Coffee);
        var notOwned = station.materialNaoComprado;
        Assert.All(station.objetosParaDaremFade, o => Assert.Same(notOwned, o.GetComponent<MeshRenderer>()!.material));
        Assert.Equal("", station.txtLevelStand!.text);

        scene.OpenPanel(Coffee);
        Assert.Equal("Coffee Station!", station.txtNomeParaComprar.text);
        Assert.Equal("$29.17 p/sec.", station.txtPricePerSecondTelaComprar.text);
        Assert.Equal(Rgba.Green, station.txtPrecoParaComprar.colour);
        scene.Click(scene.BuyButton);

        Assert.Equal(1, scene.Store.readInt("ownStation" + Coffee));
        // A new station has no level key at all, and an absent key reads as the level 0 shown in
        // the texts below.
        Assert.False(scene.Store.contains("lvl" + Coffee));
        Assert.Equal(0, scene.Money);
        Assert.Equal(1, scene.Played("buy"));
        Assert.True(scene.World.Tweens().IsTweening(scene.BuyButton.gameObject));
        Assert.False(station.crdComprar.activeSelf);
        Assert.Equal("Level 0!", scene.LevelLine.text);
        Assert.Equal("LvL. 0!", station.txtLevelStand.text);
        // Compares in order: each object must get back the material at its own index, so a swapped
        // pair would fail.
        Assert.Equal(station.backUpMateriais, station.objetosParaDaremFade.Select(o => o.GetComponent<MeshRenderer>()!.material));
        Assert.DoesNotContain(notOwned, station.backUpMateriais);
        Assert.Equal(Rgba.Red, station.txtPrecoParaUpar.colour);
    }

    [Fact]
    public void A_buy_or_upgrade_the_money_does_not_reach_writes_nothing_and_shakes_the_button()
    {
        using var scene = new StationsScene();
        // One cent under the 15000 upgrade price, and so well under the 35000 buying price.
        SanduichesManager.SomarAoTotal(14999.99f);
        scene.Build();
        scene.OpenPanel(Coffee);
        var before = Snapshot(scene.Store, Coffee);

        scene.Click(scene.BuyButton);
        Assert.Equal(before, Snapshot(scene.Store, Coffee));
        Assert.Equal(1, scene.Played("negative"));
        Assert.True(scene.World.Tweens().IsTweening(scene.BuyButton.gameObject));

        // The buy card covers the upgrade button while the station is not owned; an owned one's upgrade is refused alike.
        scene.Store.writeInt("ownStation" + Coffee, 1);
        // Well short of the price, so what the owned station pays while the panel closes and opens does not reach it.
        SanduichesManager.SubtrairDoTotal(1000);
        scene.Click(scene.CloseButton);
        scene.StepSeconds(StationsScene.ShrinkSeconds);
        scene.OpenPanel(Coffee);
        // Taken again because ownership and money have changed since the first one. The test steps
        // no time between this and the click, so income does not blur the comparison.
        before = Snapshot(scene.Store, Coffee);
        scene.Click(scene.UpgradeButton);
        Assert.Equal(before, Snapshot(scene.Store, Coffee));
        Assert.Equal(2, scene.Played("negative"));
        Assert.Equal(0, scene.Played("upStand"));
    }

    [Fact]
    public void Buying_a_station_already_owned_is_refused_and_charges_nothing()
    {
        using var scene = new StationsScene();
        scene.Store.writeInt("ownStation" + Coffee, 1);
        // Far more than the 35000 price, so the refusal rests on ownership and not on money.
        SanduichesManager.SomarAoTotal(100000);
        scene.Build();

        Assert.False(scene.Station(Coffee).ComprarStation());
        Assert.Equal(100000, scene.Money);
        Assert.Equal(1, scene.Played("negative"));
    }

    [Fact]
    public void Exactly_the_upgrade_price_raises_the_level_and_the_next_second_pays_the_new_income()
    {
        using var scene = new StationsScene();
        scene.Store.writeInt("ownStation" + Coffee, 1);
        SanduichesManager.SomarAoTotal(15000);
        scene.Build();
        scene.OpenPanel(Coffee);

        scene.Click(scene.UpgradeButton);

        Assert.Equal(1, scene.Store.readInt("lvl" + Coffee));
        Assert.Equal("Level 1!", scene.LevelLine.text);
        Assert.Equal("LvL. 1!", scene.Station(Coffee).txtLevelStand!.text);
        Assert.Equal(1, scene.Played("upStand"));
        // Read after the purchase, so the check below measures one second's gain alone: the level
        // 1 income, not the 29.17 of level 0.
        var money = scene.Money;
        scene.StepSeconds(1);
        Assert.Equal(money + 30.114584f, scene.Money, 6);
    }

    [Fact]
    public void An_upgrade_at_the_cap_charges_nothing_but_still_counts_toward_the_upStand_mission()
    {
        using var scene = new StationsScene();
        scene.Store.writeInt("ownStation" + Coffee, 1);
        scene.Store.writeInt("lvl" + Coffee, 50);
        scene.Store.writeText("idm0", "upStand");
        scene.Store.writeInt("targetm0", 5);
        // Covers the 639999.94 that a further level would cost, so the cap is what refuses it.
        SanduichesManager.SomarAoTotal(1_000_000);
        scene.Build();
        scene.OpenPanel(Coffee);
        Assert.Equal("Level Max: 50!", scene.LevelLine.text);

        scene.Click(scene.UpgradeButton);

        Assert.Equal(50, scene.Store.readInt("lvl" + Coffee));
        Assert.Equal(1_000_000, scene.Money);
        Assert.Equal(1, scene.Store.readInt("progressm0"));
        Assert.Equal(1, scene.Played("negative"));
        Assert.True(scene.World.Tweens().IsTweening(scene.UpgradeButton.gameObject));
    }

    [Fact]
    public void A_station_inactive_when_the_handler_starts_is_never_paid()
    {
        using var scene = new StationsScene();
        scene.Store.writeInt("ownStation" + Coffee, 1);
        scene.Store.writeInt("ownStation" + StationsScene.DriveThru, 1);
        // The handler settles which stations it pays when it starts. Coffee is inactive just then
        // and active again afterwards, so although both are owned, the total is the drive-thru's
        // 500000 / 1200 = 416.67 alone.
        scene.Build(beforeStart: s => s.Station(Coffee).gameObject.SetActive(false));
        scene.Station(Coffee).gameObject.SetActive(true);

        scene.StepSeconds(1.05f);

        Assert.Equal(500000 / 1200f, scene.Money, 6);
    }

    [Fact]
    public void Ownership_and_level_are_read_back_when_the_game_starts_again()
    {
        var store = new MemoryStateStore();
        using (var first = new StationsScene(store))
        {
            // Pays for the 35000 purchase and the first 15000 upgrade with nothing left over, so
            // the second run's balance is income alone.
            SanduichesManager.SomarAoTotal(35000 + 15000);
            first.Build();
            first.OpenPanel(Coffee);
            first.Click(first.BuyButton);
            first.Click(first.UpgradeButton);
        }

        // This scene is given the same store and no other setup, so ownership, level and materials
        // have to be restored from it during the build.
        using var again = new StationsScene(store).Build();
        var station = again.Station(Coffee);
        Assert.True(station.TemStation());
        Assert.Equal("LvL. 1!", station.txtLevelStand!.text);
        Assert.Equal(station.backUpMateriais, station.objetosParaDaremFade.Select(o => o.GetComponent<MeshRenderer>()!.material));
        Assert.False(again.Station(StationsScene.DriveThru).TemStation());
        again.StepSeconds(1.01f);
        Assert.Equal(30.114584f, again.Money, 6);
    }

    [Fact]
    public void Walking_from_one_zone_into_another_switches_the_current_station_and_leaving_hides_the_button()
    {
        using var scene = new StationsScene().Build();
        Assert.False(scene.OpenButton.gameObject.activeSelf);

        scene.WalkInto(Coffee);
        Assert.Same(scene.Station(Coffee), BuyableStationHandler.currentStation);
        Assert.True(scene.OpenButton.gameObject.activeSelf);

        scene.WalkInto(StationsScene.DriveThru);
        Assert.Same(scene.Station(StationsScene.DriveThru), BuyableStationHandler.currentStation);
        Assert.True(scene.OpenButton.gameObject.activeSelf);
        scene.Click(scene.OpenButton);
        Assert.Equal("Second Drive-Thru!", scene.Station(StationsScene.DriveThru).txtNomeParaComprar.text);

        // Leaving hides the open button but keeps both the current station and the open panel, so
        // currentStation can name a station the cook no longer stands beside.
        scene.WalkAway();
        Assert.False(scene.OpenButton.gameObject.activeSelf);
        Assert.Same(scene.Station(StationsScene.DriveThru), BuyableStationHandler.currentStation);
        Assert.True(scene.Panel.activeSelf);
    }

    /// <summary>
    /// Gathers what a refused press must leave alone, as a tuple that compares by value. Own needs
    /// the key present and non-zero, so a stored 0 equals no key; money is compared as its stored
    /// text, so even a change in the last digit shows.
    /// </summary>
    private static (bool Own, bool Level, string Money, bool Xp, bool Spent) Snapshot(IStateStore store, string id) =>
        (store.contains("ownStation" + id) && store.readInt("ownStation" + id) != 0, store.contains("lvl" + id), store.readText("valorTotal"),
            store.contains(LevelUpManager.XpKey), store.contains("totaInvestido"));
}
