/*
 * Checks how loaded menu slots sell and how the popularity boost works, seen through the store,
 * the money total, the cues and the slot widgets. A test writes its state to the store first and
 * then calls Build, because the slots read the store on their first frame. Simulated time then
 * drives the sales, and assertions just before and just after a due moment pin down when it falls.
 * Step lengths leave a small margin around the due time, since Build and clicks also run frames of
 * their own.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Hosting;

namespace Grillhouse.Game.Tests.Menu;

public sealed class MenuSalesTests
{
    /// <summary>
    /// Rarity 0, price 100, ten seconds of preparation. As the first entry it gets id 0, so writing
    /// 0 to a slot's key loads it.
    /// </summary>
    private static readonly TestSandwich TenSeconds = new(0, 100, 10);

    /// <summary>
    /// Staff level 20 halves the preparation time, from 10 s to 5 s, which doubles the pace of
    /// sales.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(20, 5f)]
    public void A_loaded_slot_sells_once_per_preparation_time_sped_up_by_the_staff(int staffLevel, float period)
    {
        using var scene = new MenuScene(TenSeconds);
        scene.Store.writeInt("sandCarregado0", 0);
        scene.Store.writeInt("nivelFuncionarios", staffLevel);
        // A goal that counts burger sales, with its target of 50 far enough away that two sales
        // only move its progress to 2.
        scene.Store.writeText("idm0", "burgerSell");
        scene.Store.writeInt("targetm0", 50);
        scene.Build();

        // For a 10 s period the checks fall at about 9.9 s, 10.05 s and 20.05 s: no sale, one,
        // then two. The second sale shows that the preparation restarts by itself.
        scene.StepSeconds(period - 0.1f);
        Assert.Equal(0, scene.Store.readInt("totalSold"));
        scene.StepSeconds(0.15f);
        Assert.Equal(1, scene.Store.readInt("totalSold"));
        scene.StepSeconds(period);

        Assert.Equal(2, scene.Store.readInt("totalSold"));
        Assert.Equal(200, scene.Money, 3);
        Assert.Equal(2, scene.Played("sold"));
        Assert.Equal(2, scene.Store.readInt("progressm0"));
    }

    [Fact]
    public void The_count_of_sales_stops_at_its_limit_instead_of_turning_negative()
    {
        using var scene = new MenuScene(TenSeconds);
        scene.Store.writeInt("sandCarregado0", 0);
        scene.Store.writeInt("totalSold", int.MaxValue - 1);
        scene.Build();

        // Sales fall due at 10, 20 and 30 s. The first brings the count to int.MaxValue and the
        // next two leave it there, yet the cue still plays three times, so a full counter does not
        // stop the selling.
        scene.StepSeconds(30.1f);

        Assert.Equal(3, scene.Played("sold"));
        Assert.Equal(int.MaxValue, scene.Store.readInt("totalSold"));
    }

    [Fact]
    public void A_very_long_frame_sells_one_unit_and_drops_the_excess_time()
    {
        using var scene = new MenuScene(TenSeconds);
        scene.Store.writeInt("sandCarregado0", 0);
        scene.Build();

        // A single frame of 35 s spans three and a half preparations but yields one sale.
        scene.Game.Host.Step(1, 35f);
        Assert.Equal(1, scene.Store.readInt("totalSold"));
        Assert.True(scene.IsTweening(scene.Slots.imgFundoCrd[0].gameObject), "the slot card pops on a sale");

        // Were the 25 s left over from the long frame carried on, another sale would come within
        // these 9.9 s. The count stays at 1 because the next preparation starts from its full ten
        // seconds.
        scene.StepSeconds(9.9f);
        Assert.Equal(1, scene.Store.readInt("totalSold"));
        Assert.Equal(100, scene.Money, 3);
    }

    /// <summary>
    /// The value is price × (1 + 0.05 × level), doubled in a boost. Level 10 gives 100 × 1.5 = 150,
    /// or 300 boosted, and level 50 gives 100 × 3.5 = 350. Growth is linear on the base price, not
    /// compounded.
    /// </summary>
    [Theory]
    [InlineData(0, false, 100, "$100.00")]
    [InlineData(10, false, 150, "$150.00")]
    [InlineData(10, true, 300, "$300.00")]
    [InlineData(50, false, 350, "$350.00")]
    public void The_sale_value_grows_five_percent_a_level_and_doubles_in_a_boost(int level, bool boosted, double value, string label)
    {
        using var scene = new MenuScene(TenSeconds);
        scene.Store.writeInt("sandCarregado0", 0);
        scene.Store.writeInt("nivelSanduiche0", level);
        if (boosted)
        {
            // The time left and the full length of a boost already running. With 45 s left it
            // outlasts the sale at 10 s, so that sale is doubled.
            scene.Store.writeFloat("timerPopularidade", 45);
            scene.Store.writeFloat("auxPopularidade", 60);
        }
        scene.Build();

        scene.StepSeconds(10.05f);

        Assert.Equal(1, scene.Store.readInt("totalSold"));
        Assert.Equal(value, scene.Money, 3);
        Assert.Equal(label, scene.Slots.txtPrecosPrincipal[0].text);
        Assert.Equal("LvL " + level, scene.Slots.txtNivelSanduiche[0].text);
    }

    [Fact]
    public void A_boost_timer_that_holds_no_number_is_no_boost()
    {
        // Comparisons with NaN are false, so a stored NaN could slip past a check written the
        // wrong way round. The sale must bring the plain 100 and the boost card must stay hidden.
        using var scene = new MenuScene(TenSeconds);
        scene.Store.writeInt("sandCarregado0", 0);
        scene.Store.writeFloat("timerPopularidade", float.NaN);
        scene.Store.writeFloat("auxPopularidade", 60);
        scene.Build();

        scene.StepSeconds(10.05f);

        Assert.Equal(100, scene.Money, 3);
        Assert.False(scene.Slots.crdPopularidade!.activeSelf);
    }

    [Fact]
    public void A_bought_boost_spends_a_bolt_and_runs_for_sixty_seconds_of_play()
    {
        using var scene = new MenuScene(TenSeconds);
        // Exactly one bolt, so that a purchase leaves zero. The goal in place 1 counts boosts and
        // must advance by one.
        scene.Store.writeInt("qtdBolts", 1);
        scene.Store.writeText("idm1", "boostSale");
        scene.Store.writeInt("targetm1", 3);
        scene.Build();
        var card = scene.Slots.crdPopularidade!;
        Assert.False(card.activeSelf);

        scene.Click(scene.BoostButton);
        Assert.Equal(0, scene.Store.readInt("qtdBolts"));
        // The boost starts as the click's second frame begins; that frame's play already counts it down.
        Assert.Equal(60f - HeadlessHost.DefaultFrameTime, scene.Store.readFloat("timerPopularidade"), 4);
        Assert.Equal(60f, scene.Store.readFloat("auxPopularidade"));
        Assert.Equal(1, scene.Played("popularity"));
        Assert.Equal(1, scene.Store.readInt("progressm1"));
        Assert.True(scene.IsTweening(scene.BoostButton.gameObject));

        // About 0.48 s of the 60 remain here. The bar shows the share left, roughly 0.008, while
        // the multiplier is still the full 2: it does not fade with the timer.
        scene.StepSeconds(59.5f);
        Assert.True(card.activeSelf);
        Assert.Equal(2f, scene.Slots.multPopularidade);
        Assert.InRange(scene.Slots.slPopularidade!.fillAmount, 0.005f, 0.02f);

        // This second carries the timer past its end, which must both hide the card and return the
        // multiplier to 1.
        scene.StepSeconds(1f);
        Assert.False(card.activeSelf);
        Assert.Equal(1f, scene.Slots.multPopularidade);
    }

    /// <summary>
    /// The two grounds for refusal are tested apart: no bolts with no boost running, then three
    /// bolts with 12.5 s of a boost left.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 12.5f)]
    public void A_boost_is_refused_without_bolts_or_while_one_runs(int bolts, float running)
    {
        using var scene = new MenuScene(TenSeconds);
        scene.Store.writeInt("qtdBolts", bolts);
        scene.Store.writeFloat("timerPopularidade", running);
        scene.Store.writeFloat("auxPopularidade", 60);
        scene.Build();
        // Read after Build, whose first frame has already taken time off a running boost.
        // Comparing with the value written above would be one frame out.
        var timer = scene.Store.readFloat("timerPopularidade");

        scene.Click(scene.BoostButton);

        Assert.Equal(bolts, scene.Store.readInt("qtdBolts"));
        // Only the click's two frames of play count a running boost down.
        Assert.Equal(Math.Max(timer - 2 * HeadlessHost.DefaultFrameTime, 0), scene.Store.readFloat("timerPopularidade"), 4);
        Assert.Equal(60f, scene.Store.readFloat("auxPopularidade"));
        Assert.Equal(1, scene.Played("negative"));
        Assert.Equal(0, scene.Played("popularity"));
        Assert.True(scene.IsTweening(scene.BoostButton.gameObject), "the button shakes");
    }

    [Fact]
    public void A_new_game_shows_slot_0_empty_and_the_other_slots_locked()
    {
        using var scene = new MenuScene(TenSeconds).Build();
        scene.StepSeconds(1);

        var slots = scene.Slots;
        Assert.Same(slots.sprEmpty, slots.imgSanduiche[0].picture);
        Assert.Equal(Palette.Rarities[0], slots.imgFundoCrd[0].colour);
        // Nothing is being prepared, and there is no level to show.
        Assert.Equal(0, slots.slTempoParaVender[0].fillAmount);
        Assert.Equal("", slots.txtNivelSanduiche[0].text);
        Assert.Equal("", slots.txtPrecosPrincipal[0].text);
        for (var i = 1; i < MenuKeys.Slots; i++)
        {
            Assert.Same(slots.sprLocked, slots.imgSanduiche[i].picture);
            Assert.Equal("", slots.txtNivelSanduiche[i].text);
        }
        // Showing the empty slot must not write a default, so the key stays absent until a
        // sandwich is placed.
        Assert.False(scene.Store.contains("sandCarregado0"));
    }

    /// <summary>
    /// The catalogue has ids 0 and 1, so 2 is the first id past its end, while -1 and -7 lie below
    /// it. Slot 2 has to be marked as bought, or it would show as locked and not as empty.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 99, false)]
    [InlineData(0, -7, false)]
    [InlineData(2, 42, true)]
    public void A_slot_whose_stored_sandwich_is_not_in_the_catalogue_shows_empty_and_sells_nothing(int slot, int storedId, bool bought)
    {
        using var scene = new MenuScene(TenSeconds, new TestSandwich(1, 20, 2));
        scene.Store.writeInt("sandCarregado" + slot, storedId);
        if (bought)
        {
            scene.Store.writeInt("ownCard" + slot, 1);
        }
        scene.Build();

        // Long enough for three sales of sandwich 0 or fifteen of sandwich 1, so falling back to
        // either one would show up in the count.
        scene.StepSeconds(30);

        var slots = scene.Slots;
        Assert.Same(slots.sprEmpty, slots.imgSanduiche[slot].picture);
        Assert.Equal("", slots.txtNivelSanduiche[slot].text);
        Assert.Equal(0, slots.slTempoParaVender[slot].fillAmount);
        Assert.Equal(0, scene.Store.readInt("totalSold"));
        Assert.Equal(0, scene.Money);

        // The slot must stay usable despite its bad id: the choice screen offers it as empty, with
        // no price, so the player can place a sandwich there.
        scene.Store.writeInt("ownSand1", 1);
        scene.UseFromMenu(1);
        Assert.True(slots.botoesPosicaoParaCarregar[slot].interactable);
        Assert.Same(slots.sprEmpty, slots.imgsTelaSelecionePosicao[slot].picture);
        Assert.Equal("", slots.txtPrecosTelaCarregarPosicao[slot].text);
    }
}
