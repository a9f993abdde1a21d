/*
 * Checks the pay for time spent away: the span between a stored clock text and the present, paid
 * by the hour and limited by the stock level. Most tests fill the store, call AwayFor and then
 * Build, in that order, because the payout happens while the scene starts. Others drive Pause,
 * Resume and Quit, with scene.Clock moved by hand between them. The last tests cover the offer
 * that doubles a payout. Money, the panel's texts and the stored clock are the evidence
 * throughout.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Stations;
using Grillhouse.Game.Tests.Progression;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Tests.Stations;

public sealed class DeliveryServiceTests
{
    private const string Key = DeliveyServiceManager.LastDeliveryKey;

    /// <summary>
    /// The rows fit 500 an hour at delivery level 0, so 31 minutes give 500 × 31 / 60 = 258.33,
    /// while 29 minutes are too short to pay. Level 10 pays 750 an hour, hence 1500 for two hours.
    /// Three days would earn 36,000 but stop at the level 0 stock cap of 5000; twenty years stop at
    /// 30,000, the cap at stock level 50. A clock that went backwards pays nothing.
    /// </summary>
    [Theory]
    [InlineData(29, 0, 0, 0)]
    [InlineData(31, 0, 0, 258.333)]
    [InlineData(3 * 24 * 60, 0, 0, 5000)]
    [InlineData(120, 10, 0, 1500)]
    [InlineData(-120, 50, 50, 0)]
    [InlineData(20 * 365 * 24 * 60, 50, 50, 30000)]
    public void The_start_pays_the_hours_away_at_the_delivery_rate_up_to_the_stock_cap_and_restarts_the_clock(
        int minutesAway, int deliveryLevel, int stockLevel, double paid)
    {
        using var scene = new RewardsScene();
        scene.Store.writeInt(ManagementKeys.DeliveryLevel, deliveryLevel);
        scene.Store.writeInt(StockManager.LevelKey, stockLevel);
        MissionSlots.Put(scene.Store, 0, "deliveryCollect", 0, 5);
        scene.AwayFor(TimeSpan.FromMinutes(minutesAway));

        scene.Build();

        Assert.Equal(paid, scene.Money, 2);
        Assert.Equal(paid > 0, scene.Delivery.telaDelivery.activeSelf);
        Assert.Equal(paid > 0 ? 1 : 0, MissionSlots.Progress(scene.Store, 0));
        if (paid > 0)
        {
            Assert.Equal(SanduichesManager.FormatarValorParaString(paid), scene.Delivery.txtTantoGanho.text);
        }
        // The stored clock moves to the opening time in each row, including those that pay
        // nothing.
        Assert.Equal(StoredDate.Moment(RewardsScene.Opening), scene.Store.readText(Key));
    }

    /// <summary>
    /// Texts below a day give hours and minutes; from a day on they give days and hours, so 25 h 3
    /// min drops its 3 minutes. The limit line stays empty while the cap is not reached: 125
    /// minutes earn about 1042, under 5000. Stock level 4 raises the cap to 7000, still far below
    /// the 36,000 of three days.
    /// </summary>
    [Theory]
    [InlineData(45, 0, SystemLanguage.English, "You were away for 45 min. Deliveries earned:", "")]
    [InlineData(125, 0, SystemLanguage.English, "You were away for 2 h 5 min. Deliveries earned:", "")]
    [InlineData(25 * 60 + 3, 0, SystemLanguage.English, "You were away for 1 day 1 h. Deliveries earned:", "The stock was full at $5.00K: upgrade the Stock to hold more.")]
    [InlineData(3 * 24 * 60, 4, SystemLanguage.English, "You were away for 3 days 0 h. Deliveries earned:", "The stock was full at $7.00K: upgrade the Stock to hold more.")]
    [InlineData(125, 0, SystemLanguage.Portuguese, "Você ficou fora por 2 h 5 min. As entregas renderam:", "")]
    [InlineData(25 * 60 + 3, 0, SystemLanguage.Portuguese, "Você ficou fora por 1 dia 1 h. As entregas renderam:", "O estoque encheu em $5.00K: melhore o Estoque para guardar mais.")]
    public void The_panel_says_how_long_the_player_was_away_and_when_the_stock_cap_held_the_payout_back(
        int minutesAway, int stockLevel, string language, string away, string limit)
    {
        using var scene = new RewardsScene(language: language);
        scene.Store.writeInt(StockManager.LevelKey, stockLevel);
        scene.AwayFor(TimeSpan.FromMinutes(minutesAway));

        scene.Build();

        Assert.True(scene.Delivery.telaDelivery.activeSelf);
        Assert.Equal(away, scene.Delivery.txtTempoFora!.text);
        Assert.Equal(limit, scene.Delivery.txtLimite!.text);
    }

    [Fact]
    public void The_first_start_pays_nothing_and_a_pause_or_a_quit_writes_the_clock_in_the_one_stored_form()
    {
        using var scene = new RewardsScene("pt-BR");
        scene.Build();
        // Building without a stored time does not create the key; the pause below is what first
        // writes it. The text keeps one form although the device culture is pt-BR.
        Assert.False(scene.Store.contains(Key));

        scene.Host.Pause();
        Assert.Equal("2026-12-05T10:00:00", scene.Store.readText(Key));

        scene.Clock.Advance(TimeSpan.FromSeconds(20));
        scene.Host.Quit();
        Assert.Equal("2026-12-05T10:00:20", scene.Store.readText(Key));
        Assert.Equal(0, scene.Money, 2);
    }

    [Fact]
    public void A_quick_pause_pays_nothing_and_a_long_one_pays_its_hours_with_the_panel_on_resume()
    {
        using var scene = new RewardsScene();
        scene.Store.writeInt(ManagementKeys.DeliveryLevel, 10);
        MissionSlots.Put(scene.Store, 0, "deliveryCollect", 0, 5);
        scene.Build();

        // Five seconds away earn nothing and leave the panel shut. The second pause lasts two
        // hours at 750 an hour, so the money is 1500 and the mission has counted one collection,
        // not two.
        scene.Host.Pause();
        scene.Clock.Advance(TimeSpan.FromSeconds(5));
        scene.Host.Resume();
        Assert.Equal(0, scene.Money, 2);
        Assert.False(scene.Delivery.telaDelivery.activeSelf);

        scene.Host.Pause();
        scene.Clock.Advance(TimeSpan.FromHours(2));
        scene.Host.Resume();
        Assert.Equal(1500, scene.Money, 2);
        Assert.True(scene.Delivery.telaDelivery.activeSelf);
        Assert.Equal("$1.50K", scene.Delivery.txtTantoGanho.text);
        Assert.Equal(1, MissionSlots.Progress(scene.Store, 0));
    }

    [Theory]
    [InlineData("pt-BR", "en-US")]
    [InlineData("en-US", "pt-BR")]
    [InlineData("de-DE", "fr-FR")]
    [InlineData("ar-SA", "ja-JP")]
    public void A_clock_written_in_an_old_culture_form_pays_the_hour_really_away_under_another_and_is_rewritten_in_the_stored_form(
        string writer, string reader)
    {
        // The first of May is ambiguous on purpose: with day and month swapped it reads as 5
        // January, and months away would pay the full cap of 5000. The odd 8 seconds show that
        // seconds survive the reading: 3592 seconds at 500 an hour make 498.89.
        var written = new DateTime(2027, 5, 1, 10, 0, 8);
        using var scene = new RewardsScene(reader, now: new DateTime(2027, 5, 1, 11, 0, 0));
        scene.Store.writeText(Key, written.ToString("G", DeviceCulture.FromName(writer)));

        scene.Build();

        Assert.Equal(500 * (3600 - 8) / 3600.0, scene.Money, 1);
        Assert.Equal("2027-05-01T11:00:00", scene.Store.readText(Key));
    }

    [Fact]
    public void A_clock_text_that_reads_as_no_date_pays_nothing_restarts_and_is_said_once()
    {
        using var scene = new RewardsScene();
        scene.Store.writeText(Key, "not a date");

        scene.Build();
        // The extra pause and resume give the bad text a second chance to be reported, so the
        // single notice at the end proves it is said once. The clock does not move, which is why
        // the stored time still equals the opening.
        scene.Host.Pause();
        scene.Host.Resume();

        Assert.Equal(0, scene.Money, 2);
        Assert.False(scene.Delivery.telaDelivery.activeSelf);
        Assert.Equal(StoredDate.Moment(RewardsScene.Opening), scene.Store.readText(Key));
        Assert.Equal(Key, Assert.Single(scene.Store.Notices, n => n.Kind == SaveNoticeKind.ValueUnreadable).Key);
    }

    /// <summary>
    /// Each row is a run of the game: the clock set to so many hours after the first quit, then so many minutes of play
    /// and a quit. Away pay covers each span of real time once, whatever the clock did in between.
    /// </summary>
    [Theory]
    [InlineData("back a day, forward", new[] { -24.0, 1 }, new[] { 0.0, 500 })]
    [InlineData("back a year, forward", new[] { -24.0 * 365, 2 }, new[] { 0.0, 1000 })]
    [InlineData("back an hour, forward past it", new[] { -1.0, 3 }, new[] { 0.0, 1500 })]
    [InlineData("forward, back, forward", new[] { 2.0, 0, 5 }, new[] { 1000.0, 0, 1416.667 })]
    public void A_clock_set_back_and_forward_again_pays_each_span_of_time_once(string trip, double[] hoursAfterQuit, double[] paid)
    {
        // One store carries over from run to run, as a save does. Take the last row: the first run
        // pays 1000 at +2 h and quits at +2 h 10 min; the second starts at 0 h and pays nothing;
        // the third starts at +5 h and pays from 2 h 10 min on, 2 h 50 min or 1416.67. The span
        // already paid is not paid again, although the second run stored an earlier clock.
        var store = new MemoryStateStore();
        store.writeText(Key, StoredDate.Moment(RewardsScene.Opening));
        store.writeText(DeliveyServiceManager.PaidUntilKey, StoredDate.Moment(RewardsScene.Opening));
        for (var run = 0; run < hoursAfterQuit.Length; run++)
        {
            using var scene = new RewardsScene(store: store, now: RewardsScene.Opening.AddHours(hoursAfterQuit[run]));
            // Money accumulates in the shared store, so each run is judged by the difference from
            // its own start.
            var before = scene.Money;
            scene.Build();
            Assert.True(Math.Abs(paid[run] - (scene.Money - before)) < 0.01, $"{trip}: run {run} paid {scene.Money - before}, not {paid[run]}");
            scene.Clock.Advance(TimeSpan.FromMinutes(10));
            scene.Host.Quit();
        }
    }

    [Fact]
    public void A_killed_game_pays_at_its_next_start_only_for_the_time_it_was_really_closed()
    {
        var store = new Platform.Store.MemoryStateStore();
        // The block ends without Quit, so nothing but the writes made during play can tell the
        // next start when the game stopped. The device clock and the host's frames advance
        // separately, hence the paired calls.
        using (var running = new RewardsScene(store: store))
        {
            running.AwayFor(TimeSpan.Zero);
            running.Build();
            for (var minute = 0; minute < 10; minute++)
            {
                running.Clock.Advance(TimeSpan.FromMinutes(1));
                running.Host.StepSeconds(60, 0.1f);
            }
            running.Clock.Advance(TimeSpan.FromSeconds(30));
            running.Host.StepSeconds(30, 0.1f);
        }

        // If the clock had been written at the start alone, the ten and a half minutes of play
        // would be paid too, giving 1087.50 and falling outside the range.
        using var next = new RewardsScene(store: store, now: RewardsScene.Opening.AddMinutes(10.5).AddHours(2));
        next.Build();

        // Two hours closed, plus at most the minute between two writes of the clock.
        Assert.InRange(next.Money, 1000, 1000 + 500 / 60.0 + 0.01);
    }

    [Fact]
    public void The_double_reward_pays_the_payout_once_and_opens_again_only_with_the_next_payout()
    {
        using var scene = new RewardsScene();
        scene.Store.writeInt(ManagementKeys.DeliveryLevel, 10);
        scene.AwayFor(TimeSpan.FromHours(2));
        scene.Offers.Then(ScriptedLoad.Ready(1)).Then(ScriptedLoad.Ready(1)).Then(ScriptedLoad.Ready(1));
        scene.Build();
        // No offer is loaded yet, so the button is disabled; the direct call goes past the button
        // to show that the method itself refuses as well.
        Assert.False(scene.Doubler.interactable);
        scene.Delivery.CliqueDoubleReward();
        Assert.Equal(1500, scene.Money, 2);

        scene.Host.StepSeconds(1.1f);
        scene.Host.Click(scene.Doubler);
        Assert.Equal(3000, scene.Money, 2);
        Assert.Equal("Doubled!", scene.Delivery.txtDobrar!.text);
        // The panel now shows what was paid in all.
        Assert.Equal("$3.00K", scene.Delivery.txtTantoGanho.text);

        // A second offer is ready by now, yet the button stays closed and the direct call pays
        // nothing: readiness alone is not enough once a payout has been doubled.
        scene.Host.StepSeconds(2);
        Assert.True(scene.Offers.IsReady);
        Assert.False(scene.Host.TryClick(scene.Doubler));
        scene.Delivery.CliqueDoubleReward();
        Assert.Equal(3000, scene.Money, 2);

        // Two more hours bring a new payout of 1500, which restores the caption and the plain
        // amount. Money goes from 3000 to 4500, then to 6000 with the doubling.
        scene.Host.Pause();
        scene.Clock.Advance(TimeSpan.FromHours(2));
        scene.Host.Resume();
        Assert.Equal("Double it!", scene.Delivery.txtDobrar!.text);
        Assert.Equal("$1.50K", scene.Delivery.txtTantoGanho.text);
        scene.Host.Step();
        scene.Host.Click(scene.Doubler);
        Assert.Equal(6000, scene.Money, 2);
    }

    [Fact]
    public void The_double_reward_pays_the_amount_on_the_panel_even_after_a_clock_set_back_settled_below_zero()
    {
        using var scene = new RewardsScene();
        scene.AwayFor(TimeSpan.FromHours(2));
        scene.Offers.Then(ScriptedLoad.Ready(1));
        scene.Build();

        scene.Host.Pause();
        scene.Clock.Advance(TimeSpan.FromHours(-5));
        scene.Host.Resume();
        // Guards the setup: the running total must really be negative here, or the final check
        // would not tell it apart from the panel's amount. The payout was 1000, so doubling it
        // ends at 2000.
        Assert.True(scene.Delivery.TotalGanho < 0);
        scene.Host.StepSeconds(1.1f);
        scene.Host.Click(scene.Doubler);

        Assert.Equal(2000, scene.Money, 2);
    }

    [Fact]
    public void Before_any_payout_the_double_reward_pays_nothing_even_with_an_offer_ready()
    {
        using var scene = new RewardsScene();
        scene.Offers.Then(ScriptedLoad.Ready());
        scene.Build();
        scene.Host.Step();

        scene.Delivery.CliqueDoubleReward();

        Assert.Equal(0, scene.Money, 2);
        // The refused call must not use up the offer.
        Assert.True(scene.Offers.IsReady);
    }
}
