/*
 * Covers the cards of the menu screen: buying a sandwich, upgrading it with collected cards, and
 * when its buttons can be used. MenuScene.Open brings a card up through real clicks on the menu
 * button and the rarity tab, and the tests then click the card's own buttons or read its labels.
 * Results are checked both on the card and in the store, so the two have to agree after an action.
 * Levels, cards and loaded slots are written before Build; money is added or taken afterwards
 * through SanduichesManager.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Menu;

public sealed class SandwichCardTests
{
    /// <summary>
    /// Takes id 0, which counts as owned from the start. Tests of buying therefore put the sandwich
    /// under test second, as id 1.
    /// </summary>
    private static readonly TestSandwich Starter = new(0, 5, 3);

    /// <summary>
    /// The purchase price comes from the rarity alone. The sandwich's own price of 10 is what a
    /// sale brings and plays no part here.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "$1.00K")]
    [InlineData(1, 1500, "$1.50K")]
    [InlineData(2, 2000, "$2.00K")]
    [InlineData(3, 3500, "$3.50K")]
    [InlineData(4, 5000, "$5.00K")]
    public void A_sandwich_not_owned_is_priced_by_its_rarity(int rarity, float price, string label)
    {
        using var scene = new MenuScene(Starter, new TestSandwich(rarity, 10, 3)).Build();
        var card = scene.Open(1);
        Assert.Equal(price, card.valorSanduiche);
        Assert.Equal(label, card.txtSelecionarComprar.text);
    }

    /// <summary>
    /// Exactly 1000 is enough and leaves 0; one cent less is refused and the money stays as it was.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(999.99, false)]
    public void Buying_takes_the_exact_price_or_is_refused(float money, bool bought)
    {
        using var scene = new MenuScene(Starter, new TestSandwich(0, 10, 3));
        scene.Store.writeInt("LVLAtual", 10);
        scene.Build();
        SanduichesManager.SomarAoTotal(money);
        var card = scene.Open(1);

        scene.Click(card.btnSelecionar);

        Assert.Equal(bought ? 0 : money, scene.Money, 3);
        Assert.Equal(bought ? 1 : 0, scene.Store.readInt("ownSand1"));
        Assert.Equal(bought ? "Use" : "$1.00K", card.txtSelecionarComprar.text);
        Assert.Equal(bought ? 3500 : 0, scene.Store.readInt("XPAtual"));
        Assert.Equal(bought ? 1 : 0, scene.Played("buy"));
        Assert.Equal(bought ? 0 : 1, scene.Played("negative"));
        // The card moves on both outcomes, and a purchase does not go on to the slot choice: the
        // button now reads "Use" and needs another click for that.
        Assert.True(scene.IsTweening(card.gameObject));
        Assert.False(scene.SlotChoice.activeSelf);
    }

    [Fact]
    public void The_buy_button_shows_within_a_frame_whether_the_money_reaches_the_price()
    {
        using var scene = new MenuScene(Starter, new TestSandwich(0, 10, 3)).Build();
        var card = scene.Open(1);
        // The colour of the button's own image carries the signal. The button is not clicked here,
        // so the colour has to follow the money frame by frame.
        var face = card.btnSelecionar.gameObject.GetComponent<UiImage>()!;
        Assert.Equal(Palette.Unaffordable, face.colour);

        SanduichesManager.SomarAoTotal(1000);
        scene.Game.Host.Step();
        Assert.Equal(Palette.Affordable, face.colour);

        // One cent off leaves 999.99, just under the price of 1000, so the colour must turn back
        // again.
        SanduichesManager.SubtrairDoTotal(0.01f);
        scene.Game.Host.Step();
        Assert.Equal(Palette.Unaffordable, face.colour);

        // Owned, it reads "Use" and costs nothing, whatever the money.
        Assert.Equal(Palette.Affordable, scene.Card(0).btnSelecionar.gameObject.GetComponent<UiImage>()!.colour);
    }

    /// <summary>
    /// The need is step × (level + 1), with steps of 150, 100, 75, 45 and 25 cards for rarities 0
    /// to 4. Rarity 0 at level 49 needs 150 × 50 = 7500, and rarity 2 at level 3 needs 75 × 4 =
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 150)]
    [InlineData(0, 1, 300)]
    [InlineData(0, 49, 7500)]
    [InlineData(1, 0, 100)]
    [InlineData(2, 3, 300)]
    [InlineData(3, 0, 45)]
    [InlineData(4, 0, 25)]
    [InlineData(4, 1, 50)]
    [InlineData(4, 2, 75)]
    public void Each_level_takes_the_rarity_step_times_the_level_reached(int rarity, int level, int needed)
    {
        using var scene = new MenuScene(Starter, new TestSandwich(rarity, 10, 3));
        scene.Store.writeInt("nivelSanduiche1", level);
        scene.Store.writeInt("crdSand1", 12);
        scene.Build();
        var card = scene.Open(1);
        Assert.Equal(needed, card.QtdParaProximoNivel());
        Assert.Equal($"12 / {needed}", card.txtPrecoUpar.text);
        // The bar is the share of cards held: 12 of 150 fills 0.08 of it.
        Assert.Equal(12f / needed, card.slCrds.fillAmount, 5);
    }

    [Fact]
    public void An_upgrade_spends_the_cards_of_one_level_and_keeps_the_surplus()
    {
        using var scene = new MenuScene(new TestSandwich(0, 10, 3));
        // Going from level 0 to 1 costs 150, so 25 of the 175 remain. The next level needs 300,
        // which is why the button must be disabled afterwards. The sale price goes from 10 to 10 ×
        // 1.05 = 10.50.
        scene.Store.writeInt("crdSand0", 175);
        scene.Store.writeInt("LVLAtual", 10);
        scene.Store.writeText("idm2", "upSand");
        scene.Store.writeInt("targetm2", 4);
        scene.Build();
        var card = scene.Open(0);
        Assert.True(card.btnUpar.interactable);

        scene.Click(card.btnUpar);

        Assert.Equal(1, scene.Store.readInt("nivelSanduiche0"));
        Assert.Equal(25, scene.Store.readInt("crdSand0"));
        Assert.Equal("25 / 300", card.txtPrecoUpar.text);
        Assert.Equal("Sandwich 0\nLvL 1", card.txtNomeSanduiche.text);
        Assert.Equal("$10.50", card.txtPrecoSanduiche.text);
        Assert.False(card.btnUpar.interactable);
        Assert.Equal(2500, scene.Store.readInt("XPAtual"));
        Assert.Equal(1, scene.Store.readInt("progressm2"));
        Assert.Equal(1, scene.Played("upSand"));
        // The upgrade is paid in cards alone: it succeeds with no money at all.
        Assert.Equal(0, scene.Money);
    }

    /// <summary>
    /// Level 49 can still reach 50. At level 50 the 100,000 cards far exceed 150 × 51 = 7650, so
    /// only the cap can be what disables the button.
    /// </summary>
    [Theory]
    [InlineData(0, 149, false)]
    [InlineData(0, 150, true)]
    [InlineData(49, 7500, true)]
    [InlineData(50, 100_000, false)]
    public void The_upgrade_button_needs_the_cards_and_a_level_below_the_cap(int level, int cards, bool usable)
    {
        using var scene = new MenuScene(new TestSandwich(0, 10, 3));
        scene.Store.writeInt("nivelSanduiche0", level);
        scene.Store.writeInt("crdSand0", cards);
        scene.Build();
        Assert.Equal(usable, scene.Open(0).btnUpar.interactable);
    }

    [Fact]
    public void An_upgrade_at_the_level_cap_does_nothing_and_plays_nothing()
    {
        using var scene = new MenuScene(new TestSandwich(0, 10, 3));
        scene.Store.writeInt("nivelSanduiche0", 50);
        scene.Store.writeInt("crdSand0", 100_000);
        scene.Build();
        var card = scene.Open(0);
        // Counted once the card is open, so cues from the clicks that led there are left out.
        var plays = scene.Sounds.Plays.Count;

        // Called directly because the button is disabled at the cap and a pointer click on it
        // would fail the test. The handler has to refuse by itself, leaving level and cards
        // untouched.
        card.CliqueAtualizarSanduiche();

        Assert.Equal(50, scene.Store.readInt("nivelSanduiche0"));
        Assert.Equal(100_000, scene.Store.readInt("crdSand0"));
        Assert.Equal(plays, scene.Sounds.Plays.Count);
    }

    /// <summary>
    /// A slot of -1 means that sandwich 2 is loaded nowhere. Slot 1 holds sandwich 1 in all three
    /// cases, which shows that a different sandwich in a slot does not disable the button.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void The_use_button_is_disabled_for_a_sandwich_already_in_a_slot(int slot, bool usable)
    {
        using var scene = new MenuScene(Starter, new TestSandwich(1, 10, 3), new TestSandwich(1, 10, 3));
        scene.Store.writeInt("ownSand2", 1);
        scene.Store.writeInt("sandCarregado1", 1);
        if (slot >= 0)
        {
            scene.Store.writeInt("sandCarregado" + slot, 2);
        }
        scene.Build();
        Assert.Equal(usable, scene.Open(2).btnSelecionar.interactable);
    }

    /// <summary>
    /// Portuguese picks the Portuguese name; Spanish, which the catalogue has no names for, falls
    /// back to English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Sandwich 0\nLvL 0")]
    [InlineData(SystemLanguage.Portuguese, "Lanche 0\nLvL 0")]
    [InlineData("Spanish", "Sandwich 0\nLvL 0")]
    public void Sandwich_0_is_always_owned_and_named_in_the_device_language(string language, string title)
    {
        using var scene = new MenuScene(language, Starter).Build();
        scene.Click(scene.MenuButton);

        var card = scene.Card(0);
        Assert.Equal("Use", card.txtSelecionarComprar.text);
        Assert.Equal(title, card.txtNomeSanduiche.text);
        // Ownership of sandwich 0 follows from its id, and showing its card writes no flag to the
        // store.
        Assert.False(scene.Store.contains("ownSand0"));
    }
}
