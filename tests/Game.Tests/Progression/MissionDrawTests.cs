/*
 * Checks how missions are drawn into three slots: on the first start and on each later day, into
 * empty slots only, and never a kind another slot holds. Some tests load the play area again to
 * act as a new start; others build the manager directly, or call CadastrarNovaMissao on one kind
 * to write a draw into a chosen slot. Results are read from the store, where keys end in the slot
 * number, as in idm0. The clock begins on 5 December and Advance moves it.
 */
using System.Globalization;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Progression;

public sealed class MissionDrawTests
{
    private const string PlayArea = "PlayArea";

    /// <summary>
    /// Culture and language are set apart: culture governs how dates and numbers are formatted,
    /// language which description a draw stores.
    /// </summary>
    private static TestGame GameWithPlayArea(string culture = "en-US", string language = SystemLanguage.English) =>
        new(culture, language, [new SceneDefinition(PlayArea, static w => DailyMissionsBuilder.Build(w))]);

    private static void Advance(TestGame game, TimeSpan by) => ((FixedClock)game.Device.Clock).Advance(by);

    /// <summary>
    /// Finds the kind by its stored id and the tier by its stored target, then requires text, prize
    /// and quantity of that same tier, so a draw that mixes tiers fails. It compares English
    /// descriptions and zero progress, so it suits only a fresh draw in an English game.
    /// </summary>
    private static void AssertConsistent(TestGame game, int slot)
    {
        var store = game.Store;
        var kind = MissionCatalogue.Create().Single(m => m.idMission == MissionSlots.Id(store, slot));
        var tier = Array.IndexOf(kind.targetMission, store.readInt("targetm" + slot));
        // IndexOf gives -1 for a target the kind does not have; this stops the test before the
        // value is used as an index.
        Assert.InRange(tier, 0, 2);
        Assert.Equal(kind.missionDescIngles[tier], store.readText("descm" + slot));
        Assert.Equal(kind.idPremio[tier], store.readText("premiom" + slot));
        Assert.Equal(kind.qtdPremios[tier], store.readInt("qtdpm" + slot));
        Assert.Equal(0, MissionSlots.Progress(store, slot));
    }

    [Fact]
    public void The_first_start_stores_today_and_draws_three_different_missions()
    {
        using var game = GameWithPlayArea();

        game.Host.Load(PlayArea);
        game.Host.Step();

        Assert.Equal("2026-12-05", game.Store.readText("lastDayMission"));
        var ids = Enumerable.Range(0, 3).Select(s => MissionSlots.Id(game.Store, s)).ToList();
        Assert.All(ids, id => Assert.NotEqual("", id));
        Assert.Equal(3, ids.Distinct().Count());
        for (var s = 0; s < 3; s++)
        {
            AssertConsistent(game, s);
        }
    }

    [Fact]
    public void A_draw_never_repeats_a_kind_another_slot_holds()
    {
        using var game = GameWithPlayArea();
        var manager = DailyMissionsBuilder.Build(game.World);
        var kinds = new HashSet<string>();

        for (var round = 0; round < 200; round++)
        {
            // Each round empties the next slot in turn and redraws it while the other two stay
            // filled, so every slot is tested against both neighbours.
            var emptied = round % 3;
            game.Store.writeText("idm" + emptied, "");
            manager.RegistrarMissaoEm(emptied);
            var ids = Enumerable.Range(0, 3).Select(s => MissionSlots.Id(game.Store, s)).ToList();
            Assert.Equal(3, ids.Distinct().Count());
            kinds.Add(ids[emptied]);
        }
        // At most two kinds are barred in a round, so 200 rounds leave ample chance for all eleven
        // to turn up. A kind that could not be drawn would show here.
        Assert.Equal(11, kinds.Count);
    }

    [Fact]
    public void A_new_day_fills_only_the_empty_slot_and_keeps_missions_in_progress()
    {
        using var game = GameWithPlayArea();
        // The old month-first text names the clock's own day, so the first load counts as the same
        // day and leaves slot 1 empty.
        game.Store.writeText("lastDayMission", "12/5/2026");
        MissionSlots.Put(game.Store, 0, "burgerSell", 120, 250);
        // A finished mission, 5 of 5, still occupies its slot; the new day must not replace it.
        MissionSlots.Put(game.Store, 2, "upStand", 5, 5);
        game.Host.Load(PlayArea);
        game.Host.Step();
        Assert.Equal("", MissionSlots.Id(game.Store, 1));
        var manager = game.World.FindObjectOfType<DailyMissionsManager>();

        Advance(game, TimeSpan.FromDays(1));
        game.Host.Load(PlayArea);
        game.Host.Step();

        Assert.Equal("2026-12-06", game.Store.readText("lastDayMission"));
        Assert.Equal(["burgerSell", "upStand"], [MissionSlots.Id(game.Store, 0), MissionSlots.Id(game.Store, 2)]);
        Assert.Equal(120, MissionSlots.Progress(game.Store, 0));
        Assert.Equal(5, MissionSlots.Progress(game.Store, 2));
        Assert.DoesNotContain(MissionSlots.Id(game.Store, 1), new[] { "", "burgerSell", "upStand" });
        AssertConsistent(game, 1);
        // The manager from the first load must survive the second one, and that load must not
        // leave another beside it.
        Assert.Same(manager, Assert.Single(game.World.FindObjectsOfType<DailyMissionsManager>()));
    }

    [Fact]
    public void The_same_day_draws_nothing_even_for_an_empty_slot()
    {
        using var game = GameWithPlayArea();
        game.Host.Load(PlayArea);
        game.Host.Step();
        game.Store.writeText("idm1", "");

        // Thirteen hours must not reach the next date, which needs the clock to start before
        // 11:00.
        Advance(game, TimeSpan.FromHours(13));
        game.Host.Load(PlayArea);
        game.Host.Step();

        Assert.Equal("", MissionSlots.Id(game.Store, 1));
        Assert.Equal("2026-12-05", game.Store.readText("lastDayMission"));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void The_day_is_stored_in_one_form_whatever_the_culture(string culture)
    {
        // Thai and Saudi cultures use other calendars by default. Formatted by culture, 2026 would
        // come out as 2569 under th-TH.
        using var game = GameWithPlayArea(culture);

        DailyMissionsBuilder.Build(game.World);

        Assert.Equal("2026-12-05", game.Store.readText("lastDayMission"));
    }

    [Fact]
    public void A_clock_set_back_a_day_and_forward_again_draws_nothing_until_a_later_day()
    {
        using var game = GameWithPlayArea();
        game.Host.Load(PlayArea);
        game.Host.Step();
        var drawn = Enumerable.Range(0, 3).Select(s => MissionSlots.Id(game.Store, s)).ToList();

        // The clock goes to the 4th and back to the 5th while the stored day stays the 5th. The
        // slot is emptied before each load, so any draw would be visible.
        foreach (var hours in new[] { -24, 24 })
        {
            game.Store.writeText("idm1", "");
            Advance(game, TimeSpan.FromHours(hours));
            game.Host.Load(PlayArea);
            game.Host.Step();
            Assert.Equal("", MissionSlots.Id(game.Store, 1));
        }

        // The 6th is the first date later than the stored one, so the empty slot fills again while
        // slot 0 keeps its mission.
        Advance(game, TimeSpan.FromHours(24));
        game.Host.Load(PlayArea);
        game.Host.Step();
        Assert.NotEqual("", MissionSlots.Id(game.Store, 1));
        Assert.Equal("2026-12-06", game.Store.readText("lastDayMission"));
        Assert.Equal(drawn[0], MissionSlots.Id(game.Store, 0));
    }

    [Theory]
    [InlineData(SystemLanguage.Portuguese, 250, "Venda 250 lanches!")]
    [InlineData(SystemLanguage.Portuguese, 500, "Venda 500 lanches!")]
    [InlineData(SystemLanguage.Portuguese, 1000, "Venda 1000 lanches!")]
    [InlineData(SystemLanguage.English, 500, "Sell 500 Burgers!")]
    [InlineData("Spanish", 500, "Sell 500 Burgers!")]
    public void A_mission_is_described_in_the_device_language_of_its_draw(string language, int target, string text)
    {
        using var game = GameWithPlayArea(language == SystemLanguage.Portuguese ? "pt-BR" : "en-US", language);
        var burgerSell = MissionCatalogue.Create().Single(m => m.idMission == "burgerSell");

        // The tier is random, so the draw repeats until the wanted target comes up. Even the
        // rarest tier has about a one in five chance, so a hundred tries practically never run
        // out, and the first assertion below catches it if they do.
        for (var i = 0; i < 100 && game.Store.readInt("targetm0") != target; i++)
        {
            burgerSell.CadastrarNovaMissao(0);
        }

        Assert.Equal(target, game.Store.readInt("targetm0"));
        Assert.Equal(text, game.Store.readText("descm0"));
    }

    [Fact]
    public void Every_description_names_its_tier_target()
    {
        foreach (var mission in MissionCatalogue.Create())
        {
            for (var tier = 0; tier < DailyMission.Tiers; tier++)
            {
                var count = mission.targetMission[tier].ToString(CultureInfo.InvariantCulture);
                // The spaces around the number make it match as a whole word: a target of 5 is not
                // found inside "250".
                Assert.Contains(" " + count + " ", mission.missionDescPort[tier]);
                Assert.Contains(" " + count + " ", mission.missionDescIngles[tier]);
            }
        }
    }

    [Fact]
    public void Tiers_come_up_about_half_three_tenths_and_a_fifth_of_the_time()
    {
        using var game = GameWithPlayArea();
        var chestOpen = MissionCatalogue.Create()[0];
        var counts = new int[3];

        for (var i = 0; i < 3000; i++)
        {
            chestOpen.CadastrarNovaMissao(0);
            // Turns the stored target back into its tier, which works because the kind's three
            // targets differ. A target outside the list gives -1 and fails on the array access.
            counts[Array.IndexOf(chestOpen.targetMission, game.Store.readInt("targetm0"))]++;
        }

        // Of 3000 draws about 1500, 900 and 600 are expected. The margins of 150 and 120 are over
        // four standard deviations wide, so chance alone hardly ever breaks them.
        Assert.InRange(counts[0], 1350, 1650);
        Assert.InRange(counts[1], 780, 1020);
        Assert.InRange(counts[2], 480, 720);
    }
}
