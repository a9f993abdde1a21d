/*
 * Follows a chest opening from the button press to the collect button, checking the store and the
 * display separately. The prizes are settled in the store at the press, and the display then only
 * reveals them in timed stages: sound, burst, cards. Tests therefore compare amounts in the store
 * with the texts on the cards, and step the host by the opener's own delays to reach each stage.
 * ChestScene supplies the buttons, the displays and the record of sounds, and its store must be
 * filled before Build.
 */
using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Tests.Progression;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Chests;

public sealed class ChestOpeningTests
{
    // One sandwich of each rarity.
    private static readonly int[] Catalogue = [0, 1, 2, 3, 4];

    /// <summary>
    /// Turns a card's text back into a number: "1.250!" loses its mark, then its point, and parses
    /// as 1250. The point groups thousands and is not a decimal sign.
    /// </summary>
    private static int Shown(string amount) => int.Parse(amount.TrimEnd('!').Replace(".", ""), CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the cards of sandwiches 0 to sandwiches - 1 and the bolts. It equals the prizes of an
    /// opening only if the store held none of these before.
    /// </summary>
    private static int HeldPrizes(ChestScene scene, int sandwiches) =>
        Enumerable.Range(0, sandwiches).Sum(id => scene.Store.readInt(MenuKeys.CrdSand(id))) + scene.Store.readInt(MenuKeys.Bolts);

    [Theory]
    [InlineData(0, "numComum", "openCommon", 0, 100, 3)]
    [InlineData(1, "numEpico", "openEpic", 0, 300, 5)]
    [InlineData(2, "numLendario", "openLegendary", 1, 0, 8)]
    public void An_opening_takes_one_chest_and_stores_every_prize_before_the_display_starts(int kind, string key, string opened, int level, int xp, int prizes)
    {
        using var scene = new ChestScene(Catalogue);
        // Two chests are held, so the 1 read afterwards shows that a single chest was taken and
        // the rest kept.
        scene.Store.writeInt(key, 2);
        // The opening must also advance this mission in slot 1, whose progress is read as 1 below.
        MissionSlots.Put(scene.Store, 1, "chestOpen", 0, 5);
        scene.Build();

        scene.Open(kind);

        Assert.Equal(1, scene.Store.readInt(key));
        Assert.Equal(1, scene.Store.readInt(opened));
        // 500 experience is exactly what leaves level 0.
        Assert.Equal((level, xp), (scene.Store.readInt("LVLAtual"), scene.Store.readInt("XPAtual")));
        Assert.Equal(1, MissionSlots.Progress(scene.Store, 1));
        Assert.False(scene.Screen.activeSelf);
        Assert.True(scene.Area.activeSelf);
        // Compares the three displays with the kind opened: for kind 1 the expected flags are
        // false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(k => k == kind), Enumerable.Range(0, 3).Select(k => scene.Display(k).gameObject.activeSelf));

        // Every prize is in the store while the cards are still hidden: what they will show is already held.
        var display = scene.Display(kind);
        Assert.Equal(prizes, display.crdsBau.Length);
        Assert.All(display.crdsBau, card => Assert.False(card.activeSelf));
        var amounts = Amounts(scene.Manager, kind).Take(prizes).Sum(t => Shown(t.text));
        // Which prizes come up is random, so only the sums are compared: all amounts on the cards
        // against all cards and bolts in the store.
        Assert.Equal(amounts, HeldPrizes(scene, Catalogue.Length));
    }

    [Fact]
    public void Prizes_landing_on_the_same_sandwich_each_add_their_own_cards()
    {
        // With a single sandwich in the catalogue, every card prize has to land on id 0.
        using var scene = new ChestScene(0);
        scene.Store.writeInt(ChestKeys.Legendary, 1);
        scene.Store.writeInt(MenuKeys.CrdSand(0), 10);
        scene.Build();

        scene.Open(2);

        // Text and picture at the same index belong to one prize, and the picture tells its sort:
        // the bolt sprite marks bolts, any other picture cards.
        var cards = scene.Manager.txtVoltaPremiosLendario.Zip(scene.Manager.imgPremiosLendarios)
            .Where(p => p.Second.picture != scene.Manager.sprBolts).Sum(p => Shown(p.First.text));
        var bolts = scene.Manager.txtVoltaPremiosLendario.Zip(scene.Manager.imgPremiosLendarios)
            .Where(p => p.Second.picture == scene.Manager.sprBolts).Sum(p => Shown(p.First.text));
        // With fewer than two card prizes, the next check could not tell adding from overwriting
        // between prizes.
        Assert.True(cards >= 2 * 750, "at least two card prizes");
        // The 10 cards held beforehand must survive as well, so the prizes are added to the stored
        // count and do not replace it.
        Assert.Equal(10 + cards, scene.Store.readInt(MenuKeys.CrdSand(0)));
        Assert.Equal(bolts, scene.Store.readInt(MenuKeys.Bolts));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Opening_a_kind_not_held_is_refused_with_the_negative_cue_and_a_shake_and_changes_nothing(int kind)
    {
        using var scene = new ChestScene(Catalogue);
        // Chests of the other kinds are held; only the kind pressed is missing.
        foreach (var other in ChestKeys.Kinds.Where((_, k) => k != kind))
        {
            scene.Store.writeInt(other, 1);
        }
        scene.Build();
        var button = scene.OpenButton(kind);
        // Taken after the chest screen is open and just before the press, so any difference comes
        // from the press alone. The values stand in a fixed order and are compared position by
        // position.
        var before = Watched(scene);

        scene.Click(button);

        Assert.Equal(before, Watched(scene));
        Assert.Equal(1, scene.Played("negative"));
        // The shake is a tween on the button itself, still running when the click returns.
        Assert.True(scene.World.Tweens().IsTweening(button.gameObject));
        Assert.True(scene.Screen.activeSelf);
        Assert.False(scene.Area.activeSelf);
    }

    [Fact]
    public void The_display_plays_its_sound_then_the_burst_then_the_cards_and_collect_returns_to_the_chest_screen()
    {
        using var scene = new ChestScene(Catalogue);
        scene.Store.writeInt(ChestKeys.Common, 2);
        scene.Build();
        var display = scene.Display(0);

        // The second round shows that collecting resets the display. Sounds are counted over the
        // whole scene, hence the expected opening + 1.
        for (var opening = 0; opening < 2; opening++)
        {
            scene.Open(0);
            Assert.Equal(opening + 1, scene.Played("chest-burst"));
            Assert.False(display.explosion!.activeSelf);

            // The delays run one after the other: the burst comes after BurstDelay, and the cards
            // after a further CardsDelay counted from the burst.
            scene.Game.Host.StepSeconds(LootBoxOpener.BurstDelay);
            Assert.True(display.explosion.activeSelf);
            Assert.False(display.btnColetar!.activeSelf);
            Assert.All(display.crdsBau, card => Assert.False(card.activeSelf));

            scene.Game.Host.StepSeconds(LootBoxOpener.CardsDelay);
            Assert.All(display.crdsBau, card => Assert.True(card.activeSelf));
            Assert.True(display.fundoBg!.activeSelf);
            // Either card sound may play, so the two are summed: one per opening, whichever it
            // was.
            Assert.Equal(opening + 1, scene.Played("card1") + scene.Played("card2"));

            scene.Click(scene.Collect(0));
            Assert.False(scene.Area.activeSelf);
            Assert.True(scene.Screen.activeSelf);
            // Put away, so the next opening starts from its sound again.
            Assert.False(display.explosion.activeSelf);
            Assert.False(display.btnColetar.activeSelf);
        }
    }

    [Fact]
    public void Opening_again_while_the_same_display_is_still_on_show_restarts_it()
    {
        using var scene = new ChestScene(Catalogue);
        scene.Store.writeInt(ChestKeys.Common, 2);
        scene.Build();
        scene.Open(0);
        // Nothing has been collected, so the display is still active when the second opening
        // arrives.
        scene.Game.Host.StepSeconds(1);

        // Straight from the manager, as the tutorial or a second press on a screen left open would.
        scene.Manager.telaAbrirBau!.SetActive(true);
        scene.Manager.AbrirLootBoxComum();
        scene.Game.Host.Step();

        var display = scene.Display(0);
        Assert.Equal(2, scene.Played("chest-burst"));
        Assert.All(display.crdsBau, card => Assert.False(card.activeSelf));
        // The full wait from the start is needed again, because the second opening hid the cards
        // and restarted the sequence.
        scene.Game.Host.StepSeconds(LootBoxOpener.BurstDelay + LootBoxOpener.CardsDelay);
        Assert.All(display.crdsBau, card => Assert.True(card.activeSelf));
    }

    private static UiText[] Amounts(LootBoxManager manager, int kind) =>
        kind switch { 0 => manager.txtPremioComum, 1 => manager.txtPremiosEpic, _ => manager.txtVoltaPremiosLendario };

    /// <summary>Every key an opening may write, with its value.</summary>
    private static int[] Watched(ChestScene scene) =>
    [
        .. ChestKeys.Kinds.Select(scene.Store.readInt),
        .. new[] { ChestKeys.OpenedCommon, ChestKeys.OpenedEpic, ChestKeys.OpenedLegendary, "XPAtual", "LVLAtual", MenuKeys.Bolts }.Select(scene.Store.readInt),
        .. Catalogue.Select((_, id) => scene.Store.readInt(MenuKeys.CrdSand(id))),
    ];
}
