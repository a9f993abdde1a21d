/*
 * Plays whole starts of a headless game on chosen dates and checks what the daily login reward
 * pays, shows and stores. Start sets the clock, loads a scene that holds only the reward and steps
 * one frame, so a single call stands for one login. The game's store outlives each load, and
 * through it a later start sees the day and counts an earlier one saved. The tests cover the
 * seven-day cycle, repeated starts on a day, a clock moved backwards, old date texts and the
 * grouping of writes.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Progression;

public sealed class DailyRewardTests
{
    private const string Login = "Login";

    /// <summary>A scene holding only the login reward, loaded once per start of the game.</summary>
    private static SceneDefinition LoginScene { get; } = new(Login, world => DailyRewardBuilder.Build(world, UiKit.Canvas(world, "Screens", 10).transform));

    /// <summary>
    /// The date goes in before the load, so the scene sees it from its first moment. The cast needs
    /// a host whose device clock is a FixedClock and throws otherwise.
    /// </summary>
    private static DailyRewardSystem Start(HeadlessHost host, DateTime now)
    {
        ((FixedClock)host.World.Device.Clock).Now = now;
        host.Load(Login);
        host.Step();
        return host.World.FindObjectOfType<DailyRewardSystem>()!;
    }

    /// <summary>
    /// January falls in the year after every other month, so Day(12, 31) followed by Day(1, 2)
    /// moves two days forward over the year's end. The time of 9:30 leaves room to add twelve hours
    /// and stay on the same date.
    /// </summary>
    private static DateTime Day(int month, int day) => new(month == 1 ? 2027 : 2026, month, day, 9, 30, 0);

    [Theory]
    [InlineData(SystemLanguage.English, "Common Chest!", "Day 1!")]
    [InlineData(SystemLanguage.Portuguese, "Baú Comum!", "Dia 1!")]
    public void The_first_start_ever_shows_day_1_and_pays_a_common_chest(string language, string won, string day)
    {
        using var game = new TestGame(language: language, scenes: [LoginScene]);

        var reward = Start(game.Host, Day(12, 5));

        Assert.True(reward.popUpDailyReward!.activeInHierarchy);
        Assert.Equal(won, reward.txtRewardGanho!.text);
        Assert.Equal(day, reward.txtDiasLogados!.text);
        Assert.Same(reward.sprBauNormal, reward.imgReward!.picture);
        Assert.Equal(1, game.Store.readInt("numComum"));
        Assert.Equal(1, game.Store.readInt("diasLogados"));
        Assert.Equal("2026-12-05", game.Store.readText("lastDay"));
    }

    /// <summary>Nine starts on days with gaps between them: the cycle follows login days, not calendar days.</summary>
    [Fact]
    public void Nine_login_days_with_gaps_run_the_seven_day_cycle_and_start_it_again()
    {
        using var game = new TestGame(scenes: [LoginScene]);
        var store = game.Store;
        (DateTime Date, string? Key, int Low, int High, string Won)[] logins =
        [
            (Day(12, 5), "numComum", 1, 2, "Common Chest!"),
            (Day(12, 6), null, 800, 1500, ""),
            (Day(12, 9), "numComum", 1, 2, "Common Chest!"),
            (Day(12, 10), null, 5000, 10000, ""),
            (Day(12, 15), "numEpico", 1, 2, "Epic Chest!"),
            (Day(12, 16), "qtdBolts", 1, 2, "Bolt!"),
            (Day(12, 20), "numLendario", 1, 2, "Legendary Chest!"),
            (Day(12, 31), "numComum", 1, 2, "Common Chest!"),
            (Day(1, 2), null, 800, 1500, ""),
        ];

        for (var i = 0; i < logins.Length; i++)
        {
            // A null key marks a money day, the only kind for which low and high are used. On the
            // other days the key names the one count that must rise.
            var (date, key, low, high, won) = logins[i];
            // Counts and money are read before the start because the store keeps adding up over
            // the nine logins, so each pass checks a difference and not a total.
            var counts = new[] { "numComum", "numEpico", "numLendario", "qtdBolts" }.ToDictionary(k => k, store.readInt);
            var money = MoneyText.Read(store.readText("valorTotal")) ?? 0;

            var reward = Start(game.Host, date);

            var gained = (MoneyText.Read(store.readText("valorTotal")) ?? 0) - money;
            foreach (var (held, before) in counts)
            {
                // On a money day no name equals the null key, so all four counts must stay as they
                // were.
                Assert.Equal(held == key ? before + 1 : before, store.readInt(held));
            }
            if (key is null)
            {
                // The upper bound is exclusive: a row of 800 to 1500 accepts 800 up to 1499.
                Assert.InRange(gained, low, high - 1);
                Assert.Equal(gained, Math.Floor(gained));
                // The amount is random, so the expected text is formatted from the money that
                // really arrived. This ties the pop-up to the payment.
                Assert.Equal(SanduichesManager.FormatarValorParaString(gained) + "!", reward.txtRewardGanho!.text);
                Assert.Same(reward.sprDinheiro, reward.imgReward!.picture);
            }
            else
            {
                Assert.Equal(0, gained);
                Assert.Equal(won, reward.txtRewardGanho!.text);
            }
            // The day shown keeps counting past the cycle: the ninth login pays the money of day 2
            // yet reads "Day 9!".
            Assert.Equal($"Day {i + 1}!", reward.txtDiasLogados!.text);
        }
    }

    [Fact]
    public void A_second_start_on_the_same_day_pays_nothing_and_shows_no_pop_up()
    {
        using var game = new TestGame(scenes: [LoginScene]);
        Start(game.Host, Day(12, 5));

        // Twelve hours after 9:30 is 21:30 on the same date, so only the calendar day can hold the
        // reward back.
        var reward = Start(game.Host, Day(12, 5).AddHours(12));

        Assert.False(reward.popUpDailyReward!.activeInHierarchy);
        Assert.Equal(1, game.Store.readInt("diasLogados"));
        Assert.Equal(1, game.Store.readInt("numComum"));
    }

    /// <summary>Starts at so many hours after midnight of 5 December: a day is rewarded once, whatever the clock did between.</summary>
    [Theory]
    [InlineData("back a day, forward", new[] { 9.5, -14.5, 9.5, 33.5 }, new[] { 1, 1, 1, 2 })]
    [InlineData("back a year, forward", new[] { 9.5, 9.5 - 24 * 365, 10.5 }, new[] { 1, 1, 1 })]
    [InlineData("across midnight", new[] { 23.8, 24.2, 23.9, 24.3, 48.1 }, new[] { 1, 2, 2, 2, 3 })]
    public void A_clock_set_back_and_forward_again_rewards_each_day_once(string trip, double[] hours, int[] loginDays)
    {
        using var game = new TestGame(scenes: [LoginScene]);
        // Offsets count from this midnight: -14.5 is 9:30 on the 4th and 33.5 is 9:30 on the 6th.
        // In the midnight case 24.2 is already the 6th and pays, then 23.9 and 24.3 return to days
        // no later than the stored one and pay nothing, and 48.1 reaches the 7th.
        var midnight = new DateTime(2026, 12, 5);
        for (var i = 0; i < hours.Length; i++)
        {
            Start(game.Host, midnight.AddHours(hours[i]));
            Assert.True(loginDays[i] == game.Store.readInt("diasLogados"), $"{trip}: start {i} made {game.Store.readInt("diasLogados")} login days");
        }
    }

    [Theory]
    [InlineData("de-DE", "5/2/2027", 2, false)]
    [InlineData("en-US", "5.2.2027", 2, false)]
    [InlineData("pt-BR", "12/5/2026", 1, true)]
    [InlineData("en-US", "5.2.2027", 3, true)]
    public void An_old_day_text_from_any_culture_is_the_day_it_names_and_the_next_reward_stores_the_new_form(
        string culture, string stored, int dayOfMay, bool rewarded)
    {
        using var game = new TestGame(culture, scenes: [LoginScene]);
        game.Store.writeText("lastDay", stored);

        // Slashes and dots are both read month first, whatever the culture. "5.2.2027" is
        // therefore 2 May: a start on 2 May pays nothing and one on 3 May pays. Read as 5 February
        // it would pay on both.
        var reward = Start(game.Host, new DateTime(2027, 5, dayOfMay, 9, 0, 0));

        Assert.Equal(rewarded, reward.popUpDailyReward!.activeInHierarchy);
        Assert.Equal(rewarded ? 1 : 0, game.Store.readInt("diasLogados"));
        // Without a reward the old text stays untouched; the year-first form is written only along
        // with a payment.
        Assert.Equal(rewarded ? $"2027-05-0{dayOfMay}" : stored, game.Store.readText("lastDay"));
    }

    [Fact]
    public void A_login_reaches_the_save_in_one_commit()
    {
        var store = new CommitLog();
        using var host = new HeadlessHost(new WorldSetup { Store = store, Device = Devices.Headless(Day(12, 5)), Seed = 7, RethrowErrors = true }, [LoginScene]);
        using var scope = host.World.Enter();

        Start(host, Day(12, 5));

        // Assert.Single fails on no commit as well as on two. With the day and the prize in
        // separate commits, a stop between them could save one without the other.
        Assert.Single(store.CommitsWriting("lastDay", "diasLogados", "numComum"));
        Assert.Equal(1, store.readInt("numComum"));
    }
}
