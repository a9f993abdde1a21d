/*
 * Checks the reward card that comes up once its 30-second wait is over and an offer has loaded,
 * and what is paid by a click on it or by a double reward taken in its place. A RewardsScene
 * supplies the world, the card and a scripted source of offers. Tests store the tutorial step and
 * queue load results with Offers.Then before calling Build, then step the host through time.
 * Paying uses up the offer and asks for the next one, which RequestedAt records.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;

namespace Grillhouse.Game.Tests.Progression;

public sealed class RewardOfferTests
{
    [Theory]
    [InlineData(5, 30)]
    [InlineData(40, 40)]
    public void The_card_comes_up_on_the_first_frame_with_the_wait_over_and_an_offer_ready(float loadSeconds, double shownAt)
    {
        using var scene = new RewardsScene();
        scene.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        // The later of wait and load decides: a 5-second load still shows the card at 30, a
        // 40-second load shows it at 40.
        scene.Offers.Then(ScriptedLoad.Ready(loadSeconds));
        scene.Build();

        var lateFrames = 0;
        scene.Host.StepUntil(() =>
        {
            var shown = scene.Rewards.crdCliqueFreeChest.activeSelf;
            // A frame that ends with the wait over and an offer ready must have brought the card up.
            lateFrames += !shown && scene.Rewards.timer <= 0 && scene.Offers.IsReady ? 1 : 0;
            return shown;
        });

        Assert.Equal(0, lateFrames);
        // Allows one frame early and three late at 60 frames a second.
        Assert.InRange(scene.World.Time.time, shownAt - 1 / 60.0, shownAt + 3 / 60.0);
        Assert.NotNull(scene.Rewards.imgReward.picture);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void While_the_tutorial_runs_the_card_never_comes_up_and_its_wait_does_not_run_down(int step)
    {
        using var scene = new RewardsScene();
        scene.Store.writeInt(MenuKeys.Tutorial, step);
        scene.Offers.Then(ScriptedLoad.Ready());
        scene.Build();

        // Twenty times the full wait, with an offer ready, so nothing but the tutorial can be
        // holding the card back. The timer must still read its full 30 afterwards.
        scene.Host.StepSeconds(600, 0.1f);

        Assert.False(scene.Rewards.crdCliqueFreeChest.activeSelf);
        Assert.Equal(30, scene.Rewards.timer);
    }

    [Fact]
    public void The_draw_gives_each_prize_its_share_and_the_card_pictures_and_names_what_it_gives()
    {
        using var scene = new RewardsScene();
        var rewards = scene.Build().Rewards;
        var pictures = new Dictionary<string, (Platform.Rendering.Picture? Picture, string Name)>
        {
            ["numComum"] = (rewards.sprBauComum, "Common Chest!"),
            ["money"] = (rewards.sprMoney, "$5.00K!"),
            ["numEpico"] = (rewards.sprBauEpico, "Epic Chest!"),
            ["qtdBolts"] = (rewards.sprBolts, "1 bolt!"),
        };
        var counts = pictures.Keys.ToDictionary(k => k, _ => 0);

        const int Draws = 20_000;
        for (var i = 0; i < Draws; i++)
        {
            rewards.EscolherPremio();
            // The dictionary holds just the four expected prizes, so drawing any other id throws
            // here.
            counts[rewards.idPremio]++;
            Assert.Same(pictures[rewards.idPremio].Picture, rewards.imgReward.picture);
            Assert.Equal(pictures[rewards.idPremio].Name, rewards.txtReward!.text);
        }

        // The shares centre on 50, 30, 17 and 3 percent, or about 10000, 6000, 3400 and 600 of the
        // 20000 draws. Each margin is over four standard deviations, so chance seldom breaks it.
        Assert.InRange(counts["numComum"] / (double)Draws, 0.485, 0.515);
        Assert.InRange(counts["money"] / (double)Draws, 0.285, 0.315);
        Assert.InRange(counts["numEpico"] / (double)Draws, 0.16, 0.18);
        Assert.InRange(counts["qtdBolts"] / (double)Draws, 0.024, 0.036);
        // Four distinct pictures are needed for the check in the loop to mean anything; if two
        // prizes shared one, a mix-up would pass unseen.
        Assert.Equal(4, new HashSet<object?>(pictures.Values.Select(p => p.Picture)).Count);
    }

    [Theory]
    [InlineData("numComum", "numComum", 0, "chestCollect")]
    [InlineData("numEpico", "numEpico", 0, "chestCollect")]
    [InlineData("qtdBolts", "qtdBolts", 0, null)]
    [InlineData("money", null, 5000, "moneyCollect")]
    public void A_click_on_the_card_pays_its_prize_counts_its_mission_hides_it_and_asks_for_the_next_offer(
        string prize, string? raisedKey, double money, string? mission)
    {
        using var scene = new RewardsScene();
        scene.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        // Both missions are in place whatever the prize, so counting the wrong one shows up. Their
        // target of 5 keeps a single event from finishing either.
        MissionSlots.Put(scene.Store, 0, "chestCollect", 0, 5);
        MissionSlots.Put(scene.Store, 1, "moneyCollect", 0, 5);
        // Only one load is scripted, so the request that follows the click brings no offer until
        // the test sets IsReady itself.
        scene.Offers.Then(ScriptedLoad.Ready());
        scene.Build();
        scene.Host.StepUntil(() => scene.Rewards.crdCliqueFreeChest.activeSelf);
        // Replaces the randomly drawn prize once the card is up; the click pays whatever idPremio
        // holds at that moment.
        scene.Rewards.idPremio = prize;

        scene.Host.Click(scene.Card);

        foreach (var key in new[] { "numComum", "numEpico", "qtdBolts" })
        {
            Assert.Equal(key == raisedKey ? 1 : 0, scene.Store.readInt(key));
        }
        Assert.Equal(money, scene.Money, 2);
        Assert.Equal(mission == "chestCollect" ? 1 : 0, MissionSlots.Progress(scene.Store, 0));
        Assert.Equal(mission == "moneyCollect" ? 1 : 0, MissionSlots.Progress(scene.Store, 1));
        Assert.False(scene.Rewards.crdCliqueFreeChest.activeSelf);
        Assert.Equal(2, scene.Offers.RequestedAt.Count);
        Assert.False(scene.Offers.IsReady);

        // The next card waits its full time again once the next offer is in.
        scene.Offers.IsReady = true;
        // 29.5 seconds fall just short of the restarted wait of 30, and one second more passes it.
        scene.Host.StepSeconds(29.5f);
        Assert.False(scene.Rewards.crdCliqueFreeChest.activeSelf);
        scene.Host.StepSeconds(1);
        Assert.True(scene.Rewards.crdCliqueFreeChest.activeSelf);
    }

    [Fact]
    public void A_double_reward_with_an_offer_ready_pays_the_amount_instead_of_the_card_and_restarts_its_wait()
    {
        using var scene = new RewardsScene();
        scene.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        scene.Offers.Then(ScriptedLoad.Ready());
        scene.Build();
        scene.Host.StepUntil(() => scene.Rewards.crdCliqueFreeChest.activeSelf);
        // The card itself would pay 5000 here, so a total of exactly 800 shows that the double
        // reward replaces the prize and is not added to it.
        scene.Rewards.idPremio = GoogleRewardScript.Money;

        Assert.True(scene.Rewards.DarDoubleReward(800));

        Assert.Equal(800, scene.Money, 2);
        Assert.False(scene.Rewards.crdCliqueFreeChest.activeSelf);
        Assert.Equal(30, scene.Rewards.timer);
        Assert.Equal(2, scene.Offers.RequestedAt.Count);
    }

    [Fact]
    public void A_double_reward_with_no_offer_ready_pays_nothing_and_the_card_still_pays_what_it_pictures()
    {
        using var scene = new RewardsScene();
        scene.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        scene.Offers.Then(ScriptedLoad.Ready());
        scene.Build();
        scene.Host.StepUntil(() => scene.Rewards.crdCliqueFreeChest.activeSelf);
        scene.Rewards.idPremio = "numEpico";
        // The picture is set together with the id, as a draw does, so the card shows the prize the
        // test expects it to pay.
        scene.Rewards.imgReward.picture = scene.Rewards.sprBauEpico;
        scene.Offers.IsReady = false;

        Assert.False(scene.Rewards.DarDoubleReward(800));
        // With no offer ready the click is refused as well: nothing is paid, the card stays up and
        // no new request goes out.
        scene.Host.Click(scene.Card);

        Assert.Equal(0, scene.Money, 2);
        Assert.Equal("numEpico", scene.Rewards.idPremio);
        Assert.True(scene.Rewards.crdCliqueFreeChest.activeSelf);
        Assert.Single(scene.Offers.RequestedAt);

        scene.Offers.IsReady = true;
        // The same card pays its chest once an offer is back, so the refused double reward left
        // its prize intact.
        scene.Host.Click(scene.Card);
        Assert.Equal(1, scene.Store.readInt("numEpico"));
        Assert.Equal(0, scene.Money, 2);
    }

    [Fact]
    public void A_failed_load_is_asked_again_after_a_wait_that_doubles_up_to_five_minutes_and_starts_over_after_a_success()
    {
        using var scene = new RewardsScene();
        for (var i = 0; i < 8; i++)
        {
            scene.Offers.Then(ScriptedLoad.Fails());
        }
        // After eight failures come a success, one more failure and a success, which makes the
        // eleven requests counted below.
        scene.Offers.Then(ScriptedLoad.Ready()).Then(ScriptedLoad.Fails()).Then(ScriptedLoad.Ready());
        scene.Build();

        // The eight waits add up to 915 seconds, so 960 are enough to reach the ninth request, the
        // one that succeeds.
        scene.Host.StepSeconds(16 * 60, 0.1f);
        // Uses up the loaded offer, which sends the tenth request. That one fails, and the retry
        // fits easily into the following minute.
        scene.Rewards.ShowAd();
        scene.Host.StepSeconds(60, 0.1f);

        var at = scene.Offers.RequestedAt;
        Assert.Equal(11, at.Count);
        var waits = at.Zip(at.Skip(1), (a, b) => b - a).ToList();
        // Each wait doubles the one before: 5, 10, 20 and on to 160. The next would be 320 and is
        // held at 300.
        float[] expected = [5, 10, 20, 40, 80, 160, 300, 300];
        for (var i = 0; i < expected.Length; i++)
        {
            // The failure arrives a frame after its request; the wait runs from the failure.
            Assert.InRange(waits[i], expected[i], expected[i] + 0.25f);
        }
        // The last gap lies between the tenth and eleventh requests; it is back at 5 because the
        // success in between reset the doubling.
        Assert.InRange(waits[^1], 5, 5.25f);
        Assert.True(scene.Offers.IsReady);
    }
}
