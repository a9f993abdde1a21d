/*
 * Checks the reward paid when the game starts on a day other than the stored one. Start sets the
 * clock, loads a scene that holds only the reward and steps one frame; the tests then read the
 * saved counts and the pop-up's texts. Within a test the store outlives each load, so repeated
 * calls to Start act as restarts on the same save. The count in diasLogados sets the day shown,
 * and the rewards repeat after seven.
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
    /// The clock is set before the load, so the reward already sees the new day when its scene
    /// starts. The cast needs a device with a FixedClock.
    /// </summary>
    private static DailyRewardSystem Start(HeadlessHost host, DateTime now)
    {
        ((FixedClock)host.World.Device.Clock).Now = now;
        host.Load(Login);
        host.Step();
        return host.World.FindObjectOfType<DailyRewardSystem>()!;
    }

    /// <summary>
    /// January falls in 2027 and other months in 2026, so Day(1, 2) comes after Day(12, 31).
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
        // Month, day and year without padding, the same in both languages, so a change of language
        // does not make a new day.
        Assert.Equal("12/5/2026", game.Store.readText("lastDay"));
    }

    /// <summary>Nine starts on days with gaps between them: the cycle follows login days, not calendar days.</summary>
    [Fact]
    public void Nine_login_days_with_gaps_run_the_seven_day_cycle_and_start_it_again()
    {
        using var game = new TestGame(scenes: [LoginScene]);
        // In each row, Key names the count that goes up by one; null means money, at least Low and
        // below High. Login 8 pays the reward of login 1 again, and login 9 that of login 2.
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
            var (date, key, low, high, won) = logins[i];
            // Counts and money are read before the start, so each row checks only what its own
            // login added.
            var counts = new[] { "numComum", "numEpico", "numLendario", "qtdBolts" }.ToDictionary(k => k, store.readInt);
            var money = MoneyText.Read(store.readText("valorTotal")) ?? 0;

            var reward = Start(game.Host, date);

            var gained = (MoneyText.Read(store.readText("valorTotal")) ?? 0) - money;
            foreach (var (held, before) in counts)
            {
                // Goes through all four counts, so a reward paid into the wrong one fails as well.
                Assert.Equal(held == key ? before + 1 : before, store.readInt(held));
            }
            if (key is null)
            {
                // InRange includes both ends, hence the minus one: 800 to 1500 allows 800 up to
                // 1499.
                Assert.InRange(gained, low, high - 1);
                Assert.Equal(gained, Math.Floor(gained));
                Assert.Equal(SanduichesManager.FormatarValorParaString(gained) + "!", reward.txtRewardGanho!.text);
                Assert.Same(reward.sprDinheiro, reward.imgReward!.picture);
            }
            else
            {
                Assert.Equal(0, gained);
                Assert.Equal(won, reward.txtRewardGanho!.text);
            }
            // The day shown does not wrap with the cycle: login 8 reads "Day 8!" while paying the
            // first reward.
            Assert.Equal($"Day {i + 1}!", reward.txtDiasLogados!.text);
        }
    }

    [Fact]
    public void A_second_start_on_the_same_day_pays_nothing_and_shows_no_pop_up()
    {
        using var game = new TestGame(scenes: [LoginScene]);
        Start(game.Host, Day(12, 5));

        // Twelve hours after 9:30 is 21:30 on the same date, so the time of day must not count.
        var reward = Start(game.Host, Day(12, 5).AddHours(12));

        Assert.False(reward.popUpDailyReward!.activeInHierarchy);
        Assert.Equal(1, game.Store.readInt("diasLogados"));
        Assert.Equal(1, game.Store.readInt("numComum"));
    }

    /// <summary>Any day other than the stored one is a new day, as the daily missions treat it.</summary>
    [Fact]
    public void A_clock_set_back_a_day_counts_as_another_login_day()
    {
        using var game = new TestGame(scenes: [LoginScene]);
        Start(game.Host, Day(12, 5));
        Start(game.Host, Day(12, 6));

        var reward = Start(game.Host, Day(12, 5));

        Assert.Equal(3, game.Store.readInt("diasLogados"));
        // The common chests come from logins 1 and 3; login 2 paid money.
        Assert.Equal(2, game.Store.readInt("numComum"));
        Assert.Equal("12/5/2026", game.Store.readText("lastDay"));
        Assert.Equal("Day 3!", reward.txtDiasLogados!.text);
    }

    [Fact]
    public void A_login_reaches_the_save_in_one_commit()
    {
        var store = new CommitLog();
        // The host is built directly so that its store can be the CommitLog.
        using var host = new HeadlessHost(new WorldSetup { Store = store, Device = Devices.Headless(Day(12, 5)), Seed = 7, RethrowErrors = true }, [LoginScene]);
        using var scope = host.World.Enter();

        Start(host, Day(12, 5));

        // A commit counts if it wrote any of the three keys, so spreading them over two commits
        // would give two matches. A kill between those could keep the day without its chest, or
        // the chest without its day.
        Assert.Single(store.CommitsWriting("lastDay", "diasLogados", "numComum"));
        Assert.Equal(1, store.readInt("numComum"));
    }
}
