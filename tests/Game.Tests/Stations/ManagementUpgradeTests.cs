/*
 * Covers the management panel, where Staff, Speed and Delivery levels are bought, along with its
 * figures and its money rain. Each test creates a StationsScene, fills its store and money, calls
 * Build, and goes through OpenManagement, which walks the cook onto the mat and presses the
 * button. Results are read from the store, the recorded sounds and the labels found by Level and
 * Price. Missions sets up slots so that a press can be seen to count or not.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Stations;

public sealed class ManagementUpgradeTests
{
    // The scene's prices: base B, then B / 1.2 × level × the scene's step multiplier more, in single precision.
    [Theory]
    [InlineData("Staff", "nivelFuncionarios", 0, 200f, "$200.00", "Level 1!")]
    [InlineData("Staff", "nivelFuncionarios", 1, 8533.333f, "$8.53K", "Level 2!")]
    [InlineData("Staff", "nivelFuncionarios", 49, 408533.31f, "$408.53K", "LEVEL 50!")]
    [InlineData("Speed", "nivelVelo", 0, 140f, "$140.00", "Level 1!")]
    [InlineData("Speed", "nivelVelo", 10, 58473.332f, "$58.47K", "Level 11!")]
    [InlineData("Speed", "nivelVelo", 99, 577640f, "$577.64K", "LEVEL 100!")]
    [InlineData("Delivery", "nivelDelivery", 0, 320f, "$320.00", "Level 1!")]
    [InlineData("Delivery", "nivelDelivery", 49, 653653.31f, "$653.65K", "LEVEL 50!")]
    public void Each_level_costs_the_base_plus_a_step_per_level_and_exactly_that_buys_it_up_to_the_cap(string row, string key, int level, float price, string shown, string after)
    {
        // The rows fit a multiplier of 50. Staff at level 1 costs 200 + 200 / 1.2 × 1 × 50 =
        // 8533.33, and Delivery at level 49 costs 320 + 320 / 1.2 × 49 × 50, about 653,653.
        using var scene = new StationsScene();
        scene.Store.writeInt(key, level);
        // The static call takes no store: it works on the world that the scene's constructor
        // entered, so it has to come after the constructor. Holding exactly the price tests the
        // boundary at which a purchase is still allowed.
        SanduichesManager.SomarAoTotal(price);
        scene.Build();
        scene.OpenManagement();
        Assert.Equal(shown, Price(scene, row).text);
        Assert.Equal(Rgba.Green, Price(scene, row).colour);

        scene.Click(scene.UpgradeRowButton(row));

        Assert.Equal(level + 1, scene.Store.readInt(key));
        Assert.Equal(0, scene.Money, 2);
        Assert.Equal(after, Level(scene, row).text);
        Assert.Equal(250, scene.Store.readInt(LevelUpManager.XpKey));
        Assert.Equal(1, scene.Played("upStand"));
        // The label's colour follows the money over the next frames, so a short step is needed
        // before it turns red for the emptied balance.
        scene.StepSeconds(0.05f);
        Assert.Equal(Rgba.Red, Price(scene, row).colour);
    }

    [Theory]
    [InlineData("Staff", "nivelFuncionarios", 3)]
    [InlineData("Speed", "nivelVelo", 3)]
    [InlineData("Delivery", "nivelDelivery", 3)]
    [InlineData("Speed", "nivelVelo", 100)]
    public void A_refused_press_writes_nothing_and_counts_no_mission(string row, string key, int level)
    {
        // At level 3 the cheapest of the rows, Speed, costs 140 + 17,500 = 17,640, well above the
        // 1000 held. Speed at 100 is refused for its cap instead, and unlike Staff and Delivery at
        // theirs it moves neither mission.
        using var scene = new StationsScene();
        scene.Store.writeInt(key, level);
        Missions(scene, "upStaff", "upDelivery");
        // Short of any price below the cap; at the speed cap even a fortune is refused.
        SanduichesManager.SomarAoTotal(level == 100 ? 10_000_000 : 1000);
        scene.Build();
        scene.OpenManagement();
        var money = scene.Money;

        scene.Click(scene.UpgradeRowButton(row));

        Assert.Equal(level, scene.Store.readInt(key));
        Assert.Equal(money, scene.Money);
        // Checks that the keys are absent, not merely zero: a refusal must not even create the
        // invested total or the experience entry.
        Assert.False(scene.Store.contains("totaInvestido") || scene.Store.contains(LevelUpManager.XpKey));
        Assert.Equal(0, scene.Store.readInt("progressm0") + scene.Store.readInt("progressm1"));
        Assert.Equal(1, scene.Played("negative"));
        Assert.True(scene.World.Tweens().IsTweening(Level(scene, row).gameObject));
    }

    [Theory]
    [InlineData("Staff", "nivelFuncionarios", 50, "progressm0")]
    [InlineData("Delivery", "nivelDelivery", 50, "progressm1")]
    public void A_press_at_the_cap_charges_nothing_but_counts_its_mission(string row, string key, int cap, string progress)
    {
        // Two presses make the count unmistakable: the mission moves by one each time and the
        // refusal sound plays each time, while level, money and experience stay put.
        using var scene = new StationsScene();
        scene.Store.writeInt(key, cap);
        Missions(scene, "upStaff", "upDelivery");
        SanduichesManager.SomarAoTotal(10_000_000);
        scene.Build();
        scene.OpenManagement();
        Assert.Equal($"LEVEL {cap}!", Level(scene, row).text);
        Assert.Equal("MAX!", Price(scene, row).text);

        scene.Click(scene.UpgradeRowButton(row));
        scene.Click(scene.UpgradeRowButton(row));

        Assert.Equal(cap, scene.Store.readInt(key));
        Assert.Equal(10_000_000, scene.Money);
        Assert.Equal(2, scene.Store.readInt(progress));
        Assert.Equal(2, scene.Played("negative"));
        Assert.Equal(0, scene.Store.readInt(LevelUpManager.XpKey));
    }

    [Fact]
    public void The_last_speed_level_speeds_the_cook_as_it_is_bought()
    {
        using var scene = new StationsScene();
        scene.Store.writeInt("nivelVelo", 99);
        // More than the 577,640 that the step from level 99 costs, so money is not what decides
        // this purchase.
        SanduichesManager.SomarAoTotal(580999.94f);
        scene.Build();
        // Read after Build, so the difference below comes from the one level bought. No time is
        // stepped after the click: the new speed has to be in place at once.
        var before = scene.Cook.veloPlayer;
        scene.OpenManagement();

        scene.Click(scene.UpgradeRowButton("Speed"));

        Assert.Equal(100, scene.Store.readInt("nivelVelo"));
        Assert.Equal(before + 0.05f, scene.Cook.veloPlayer, 5);
        Assert.Equal("LEVEL 100!", Level(scene, "Speed").text);
        Assert.Equal("MAX!", Price(scene, "Speed").text);
    }

    [Fact]
    public void A_staff_upgrade_counts_its_mission_once()
    {
        // The first Staff level costs 200 of the 5000. The second slot is checked as well, so that
        // a press counted for the wrong row would show.
        using var scene = new StationsScene();
        Missions(scene, "upStaff", "upDelivery");
        SanduichesManager.SomarAoTotal(5000);
        scene.Build();
        scene.OpenManagement();

        scene.Click(scene.UpgradeRowButton("Staff"));

        Assert.Equal(1, scene.Store.readInt("progressm0"));
        Assert.Equal(0, scene.Store.readInt("progressm1"));
    }

    [Theory]
    [InlineData("1500", "2500", 1234567, "$4.00K", "$1.50K", "$2.50K", "1.234.567")]
    [InlineData("1500", null, 12, "$1.50K", "$1.50K", "$0.00", "12")]
    public void The_figures_read_the_stored_totals(string total, string? invested, int sold, string earned, string current, string spent, string soldText)
    {
        // Earned is not stored but must equal current plus invested: 1500 + 2500 shows as $4.00K.
        // A missing invested entry counts as zero. The sold count is grouped with dots although
        // the scene's device culture is en-US.
        using var scene = new StationsScene();
        scene.Store.writeText("valorTotal", total);
        if (invested is not null)
        {
            scene.Store.writeText("totaInvestido", invested);
        }
        scene.Store.writeInt("totalSold", sold);
        scene.Build();
        scene.OpenManagement();
        scene.StepSeconds(0.05f);

        var panel = scene.Management;
        Assert.Equal((earned, current, spent, soldText), (panel.txtTotalGanho.text, panel.txtCurrent.text, panel.txtInvested.text, panel.txtSold.text));
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(2_000_000, 280)]
    [InlineData(2_000_000_000, 500)]
    public void The_money_rain_falls_as_hard_as_the_fortune_held_when_the_panel_opened_and_stops_when_it_closes(float money, float rate)
    {
        // An empty purse still gives a rate of 30, two million give 280, and two billion reach
        // 500.
        using var scene = new StationsScene();
        SanduichesManager.SomarAoTotal(money);
        scene.Build();
        Assert.Equal(0, scene.Rain.emissionRate);
        scene.OpenManagement();
        Assert.Equal(rate, scene.Rain.emissionRate);

        // A billion added while the panel is open must not change the rate, which is fixed at
        // opening.
        SanduichesManager.SomarAoTotal(1_000_000_000);
        scene.StepSeconds(0.5f);
        Assert.Equal(rate, scene.Rain.emissionRate);
        Assert.True(scene.Rain.particleCount > 0);

        scene.Click(StationsScene.Find<UiButton>(scene.Screens, "Management screen/Panel/Close"));
        // Closing first plays the shrink animation, so the rain is checked after that time has
        // passed.
        scene.StepSeconds(StationsScene.ShrinkSeconds);
        Assert.Equal(0, scene.Rain.emissionRate);
    }

    [Fact]
    public void The_open_button_shows_only_while_the_cook_stands_on_the_mat()
    {
        using var scene = new StationsScene();
        scene.Build();
        Assert.False(scene.ManagementButton.gameObject.activeSelf);
        scene.OpenManagement();
        Assert.True(scene.ManagementPanel.activeSelf);
        scene.WalkAway();
        Assert.False(scene.ManagementButton.gameObject.activeSelf);
    }

    /// <summary>
    /// The position of an id is its slot number, so the first one reports in progressm0 and the
    /// second in progressm1. Progress is left unwritten and reads as 0; the target of 5 lies above
    /// the presses any test here makes.
    /// </summary>
    private static void Missions(StationsScene scene, params string[] ids)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            scene.Store.writeText($"idm{i}", ids[i]);
            scene.Store.writeInt($"targetm{i}", 5);
        }
    }

    /// <summary>
    /// The row is the panel child's name, Staff, Speed or Delivery; a wrong one makes Find throw
    /// with the path.
    /// </summary>
    private static UiText Level(StationsScene scene, string row) =>
        StationsScene.Find<UiText>(scene.Screens, $"Management screen/Panel/{row}/Level");

    private static UiText Price(StationsScene scene, string row) =>
        StationsScene.Find<UiText>(scene.Screens, $"Management screen/Panel/{row}/Button/Price");
}
