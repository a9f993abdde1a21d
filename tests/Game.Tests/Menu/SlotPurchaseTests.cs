/*
 * Covers the menu slots that have to be bought, from the locked state with a price to an empty
 * slot that can hold a sandwich. A click on a locked slot compares the money with the card's
 * price: enough buys it and writes its ownCard key, too little shakes it and writes nothing. Once
 * the slot is owned, the same button opens the menu instead. Money is added after Build, while an
 * earlier purchase is imitated by writing the key before it.
 */
using Grillhouse.Game.Content;
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Menu;

public sealed class SlotPurchaseTests
{
    private static readonly TestSandwich Starter = new(0, 5, 3);
    private static readonly MenuPrices Prices = MenuPriceContent.BuiltIn;

    /// <summary>
    /// Only slots 1 to 3 carry this component; slot 0 is owned from the start and has none.
    /// </summary>
    private static CompraSlotCard SlotCard(MenuScene scene, int slot) => scene.Find<CompraSlotCard>($"Menu slots/Slot {slot}");

    private static UiText PriceLabel(MenuScene scene, int slot) => scene.Find<UiText>($"Menu slots/Slot {slot}/Price strip/Label");

    [Fact]
    public void A_new_game_shows_slot_0_without_a_price_and_the_others_locked_with_prices_rising_from_slot_1_to_3()
    {
        using var scene = new MenuScene(Starter).Build();

        Assert.Equal("", PriceLabel(scene, 0).text);
        Assert.Null(scene.Canvas.Find("Menu slots/Slot 0")!.gameObject.GetComponent<CompraSlotCard>());
        // The loop starts at 1 because slot 0 has neither a price nor a lock.
        for (var slot = 1; slot < MenuKeys.Slots; slot++)
        {
            Assert.Equal(SanduichesManager.FormatarValorParaString(Prices.SlotPrice(slot)), PriceLabel(scene, slot).text);
            Assert.Same(scene.Slots.sprLocked, SlotCard(scene, slot).imgCard.picture);
        }
        Assert.True(Prices.SlotPrice(1) < Prices.SlotPrice(2) && Prices.SlotPrice(2) < Prices.SlotPrice(3));
    }

    [Fact]
    public void Buying_a_slot_with_exactly_its_price_leaves_nothing_shows_it_empty_and_the_next_tap_opens_the_menu()
    {
        using var scene = new MenuScene(Starter).Build();
        var card = SlotCard(scene, 1);
        // The money comes from the card's own price, so the test sits exactly on the limit
        // whatever the price content says.
        SanduichesManager.SomarAoTotal(card.precoCartao);
        var button = scene.Find<UiButton>("Menu slots/Slot 1");

        scene.Click(button);

        Assert.Equal(0, scene.Money);
        Assert.Equal(1, scene.Store.readInt("ownCard1"));
        Assert.Same(scene.Slots.sprEmpty, card.imgCard.picture);
        // A slot bought during play shows a dash, whereas one already owned when the scene is
        // built shows an empty label.
        Assert.Equal("-", PriceLabel(scene, 1).text);
        Assert.Equal(1, scene.Played("buy"));
        Assert.False(scene.MenuScreen.activeSelf);

        scene.StepSeconds(1);
        scene.Click(button);

        Assert.True(scene.MenuScreen.activeSelf);
        // The single select sound belongs to the second tap; the purchase itself plays only buy
        // and leaves the menu closed.
        Assert.Equal(1, scene.Played("select"));
    }

    [Fact]
    public void A_bought_slot_can_hold_a_sandwich()
    {
        using var scene = new MenuScene(Starter).Build();
        SanduichesManager.SomarAoTotal(SlotCard(scene, 1).precoCartao);
        scene.Click(scene.Find<UiButton>("Menu slots/Slot 1"));

        // The use button of sandwich 0 brings up the slot choice, where the slot just bought must
        // now be clickable.
        scene.UseFromMenu(0);

        Assert.True(scene.Slots.botoesPosicaoParaCarregar[1].interactable);
        scene.Click(scene.Slots.botoesPosicaoParaCarregar[1]);
        Assert.Equal(0, scene.Store.readInt("sandCarregado1"));
        // A preparation time other than zero shows that the slot has begun working, not merely
        // that its key was saved.
        Assert.NotEqual(0, scene.Slots.tempoParaSanduiche[1]);
    }

    [Fact]
    public void A_slot_the_money_does_not_reach_shakes_plays_the_negative_cue_and_writes_nothing()
    {
        using var scene = new MenuScene(Starter).Build();
        var card = SlotCard(scene, 2);
        // One short of the price is enough to be refused, and the money must stay untouched.
        SanduichesManager.SomarAoTotal(card.precoCartao - 1);

        scene.Click(scene.Find<UiButton>("Menu slots/Slot 2"));

        Assert.Equal(card.precoCartao - 1, scene.Money);
        // The key must be absent altogether; a stored 0 would fail here too.
        Assert.False(scene.Store.contains("ownCard2"));
        Assert.Equal(1, scene.Played("negative"));
        Assert.True(scene.IsTweening(card.gameObject));
        Assert.Same(scene.Slots.sprLocked, card.imgCard.picture);
    }

    [Fact]
    public void The_price_turns_affordable_within_one_fixed_step_of_a_sale_reaching_it()
    {
        using var scene = new MenuScene(Starter).Build();
        var card = SlotCard(scene, 1);
        var label = PriceLabel(scene, 1);
        SanduichesManager.SomarAoTotal(card.precoCartao - 1);
        // One frame of 0.02 s is all the label gets to pick its colour, first with one too little
        // and then with exactly the price.
        scene.Game.Host.Step(1, 0.02f);
        Assert.Equal(card.corSemDinheiro, label.colour);

        SanduichesManager.SomarAoTotal(1);
        scene.Game.Host.Step(1, 0.02f);

        Assert.Equal(card.corComDinheiro, label.colour);
    }

    [Fact]
    public void A_slot_bought_before_a_restart_starts_empty_and_priceless()
    {
        using var scene = new MenuScene(Starter);
        // Written before Build, the key is what the scene finds on starting, as after a purchase
        // in an earlier run.
        scene.Store.writeInt("ownCard3", 1);
        scene.Build();

        Assert.Equal("", PriceLabel(scene, 3).text);
        Assert.Same(scene.Slots.sprEmpty, SlotCard(scene, 3).imgCard.picture);
    }
}
