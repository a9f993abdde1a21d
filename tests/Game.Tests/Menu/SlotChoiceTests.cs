/*
 * Follows a sandwich from its card in the menu, through the slot choice screen, into a slot, and
 * checks how the cards are sorted into lists. Clicking an owned sandwich's button opens the choice
 * screen and keeps the sandwich as the pending one; clicking a slot there loads it and closes both
 * screens. The choice screen mirrors the slots of the game screen, apart from the boost in the
 * price.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Menu;
using Grillhouse.Platform.Hosting;

namespace Grillhouse.Game.Tests.Menu;

public sealed class SlotChoiceTests
{
    /// <summary>
    /// Level 2 makes the price 100 × 1.10 = 110. A boost doubles it to 220 on the game screen,
    /// while the choice screen shows 110 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "$110.00")]
    [InlineData(true, "$220.00")]
    public void The_slot_choice_screen_shows_each_slot_as_it_stands_at_its_unboosted_price(bool boosted, string gameScreenPrice)
    {
        using var scene = new MenuScene(new TestSandwich(0, 100, 10), new TestSandwich(2, 30, 4));
        scene.Store.writeInt("sandCarregado0", 0);
        scene.Store.writeInt("nivelSanduiche0", 2);
        scene.Store.writeInt("ownCard1", 1);
        scene.Store.writeInt("ownSand1", 1);
        if (boosted)
        {
            scene.Store.writeFloat("timerPopularidade", 30);
            scene.Store.writeFloat("auxPopularidade", 60);
        }
        scene.Build();
        scene.StepSeconds(1);

        var card = scene.Open(1);
        // Taken after Open, so the check below sees only the cue of the click on the card.
        var selects = scene.Played("select");

        scene.Click(card.btnSelecionar);

        var slots = scene.Slots;
        Assert.True(scene.SlotChoice.activeSelf);
        // The chosen sandwich waits here until a slot is picked.
        Assert.Same(card.RefSanduiche(), slots.sandAux);
        Assert.Equal(selects + 1, scene.Played("select"));
        Assert.True(scene.IsTweening(card.gameObject));
        Assert.Equal(gameScreenPrice, slots.txtPrecosPrincipal[0].text);
        // Slot 0 needs no purchase and slot 1 was bought above; the other two are locked. Slot 1
        // is empty, so it can be picked but has no price.
        Assert.Equal(new[] { true, true, false, false }, slots.botoesPosicaoParaCarregar.Select(b => b.interactable));
        Assert.Equal(new[] { "$110.00", "", "", "" }, slots.txtPrecosTelaCarregarPosicao.Select(t => t.text));
        Assert.Equal(slots.imgSanduiche[0].colour, slots.imgsTelaSelecionePosicao[0].colour);
        Assert.Same(slots.imgSanduiche[0].picture, slots.imgsTelaSelecionePosicao[0].picture);
        Assert.Same(slots.sprEmpty, slots.imgsTelaSelecionePosicao[1].picture);
        Assert.Same(slots.sprLocked, slots.imgsTelaSelecionePosicao[2].picture);
        Assert.Same(slots.sprLocked, slots.imgsTelaSelecionePosicao[3].picture);

        // TryClick reports a refused click as false, whereas Click would fail the test on a
        // disabled button.
        Assert.False(scene.TryClick(slots.botoesPosicaoParaCarregar[2]));
        Assert.False(scene.Store.contains("sandCarregado2"));
    }

    [Fact]
    public void Placing_a_sandwich_over_a_loaded_slot_replaces_it_and_restarts_the_preparation()
    {
        using var scene = new MenuScene(new TestSandwich(0, 100, 10), new TestSandwich(2, 30, 4));
        scene.Store.writeInt("sandCarregado0", 0);
        scene.Store.writeInt("ownSand1", 1);
        scene.Build();
        // Six of the ten seconds are done, so progress carried over to the new sandwich would show
        // in the bar and in the time of its first sale.
        scene.StepSeconds(6);

        scene.UseFromMenu(1);
        scene.Click(scene.Slots.botoesPosicaoParaCarregar[0]);

        var slots = scene.Slots;
        Assert.Equal(1, scene.Store.readInt("sandCarregado0"));
        Assert.False(scene.SlotChoice.activeSelf);
        Assert.False(scene.MenuScreen.activeSelf);
        // The click's second frame has already prepared a 60th of a second of the 4 s.
        Assert.Equal(1f - HeadlessHost.DefaultFrameTime / 4, slots.slTempoParaVender[0].fillAmount, 4);
        Assert.Equal(Palette.Rarities[2], slots.imgFundoCrd[0].colour);
        // With the click's frame this makes about 3.92 s of the 4, and the next step brings it to
        // about 4.07 s. The sale brings 30, the price of the new sandwich.
        scene.StepSeconds(3.9f);
        Assert.Equal(0, scene.Store.readInt("totalSold"));
        scene.StepSeconds(0.15f);
        Assert.Equal(1, scene.Store.readInt("totalSold"));
        Assert.Equal(30, scene.Money, 3);

        // The loaded sandwich cannot be used a second time, while the one it replaced is free to
        // be placed again.
        Assert.False(scene.Open(1).btnSelecionar.interactable);
        Assert.True(scene.Open(0).btnSelecionar.interactable);
    }

    [Fact]
    public void Each_list_holds_its_own_rarity_in_increasing_id_order()
    {
        // The rarities run 0, 2, 0, 2, 0 by id, so ids 0, 2, 4 belong in list 0 and ids 1, 3 in
        // list 2. No sandwich has rarity 1, so that list must be empty.
        using var scene = new MenuScene(
            new TestSandwich(0, 5, 3), new TestSandwich(2, 9, 3), new TestSandwich(0, 6, 3), new TestSandwich(2, 8, 3), new TestSandwich(0, 7, 3))
            .Build();

        // The card number is the position within its list, not the sandwich id: card 1 of list 2
        // is sandwich 3.
        int Id(int list, int card) =>
            scene.Find<BotaoCardapioSanduiche>($"Menu screen/Panel/List {list}/Content/Card {card}").idSanduiche;

        Assert.Equal(new[] { 0, 2, 4 }, Enumerable.Range(0, 3).Select(k => Id(0, k)));
        Assert.Equal(new[] { 1, 3 }, Enumerable.Range(0, 2).Select(k => Id(2, k)));
        Assert.Null(scene.Canvas.Find("Menu screen/Panel/List 1/Content/Card 0"));
        Assert.Equal(3, scene.Filler.qtdComuns);
        Assert.Equal(2, scene.Filler.qtdRaros);
    }
}
