/*
 * Clicks through the rarity tabs of the menu screen and checks when a tier is locked, bought, too
 * expensive or held back by the tutorial. Each test prepares the store, builds the scene, opens
 * the menu and then clicks a tab and perhaps the buy button, reading the outcome from the widgets,
 * the store and the recorded cues. Tab 0 is the common list, so tab n goes with index n - 1 in the
 * lock icons, prices, button colours and purchase keys.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Menu;

public sealed class BurgerTierTests
{
    // One sandwich of each rarity, so that every tier's list has a card.
    private static readonly TestSandwich[] Catalogue = [new(0, 5, 3), new(1, 5, 3), new(2, 5, 3), new(3, 5, 3), new(4, 5, 3)];

    /// <summary>
    /// The -1 has to be stored before the scene is built; with a step such as 0 or 2 the tier tabs
    /// would only play the negative cue. The menu is open on return, so one "select" cue has
    /// already been recorded.
    /// </summary>
    private static MenuScene PastTutorial()
    {
        var scene = new MenuScene(Catalogue);
        scene.Store.writeInt("tutorial", -1);
        scene.Build();
        scene.Click(scene.MenuButton);
        return scene;
    }

    private static BurgerLevelUnlocker Unlocker(MenuScene scene) => scene.Find<BurgerLevelUnlocker>("Menu screen/Panel");

    /// <summary>
    /// Found by its path, so the card is also returned while it is hidden and a test can assert
    /// that it is closed.
    /// </summary>
    private static GameObject UnlockCard(MenuScene scene) => scene.Canvas.Find("Menu screen/Panel/Unlock card")!.gameObject;

    private static UiButton BuyButton(MenuScene scene) => scene.Find<UiButton>("Menu screen/Panel/Unlock card/Buy button");

    [Fact]
    public void A_new_game_shows_the_lock_of_every_tier_tab_and_the_common_list()
    {
        using var scene = PastTutorial();

        Assert.All(Unlocker(scene).imgsLock, icon => Assert.True(icon.activeInHierarchy));
        Assert.True(scene.Card(0).gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(0, "Burgers Level 2!")]
    [InlineData(1, "Burgers Level 3!")]
    [InlineData(3, "Burgers Level 5!")]
    public void A_locked_tier_tab_opens_the_unlock_card_with_its_title_and_price(int tier, string title)
    {
        using var scene = PastTutorial();
        var unlocker = Unlocker(scene);

        // Tier index 0 sits behind tab 1 and is titled level 2, so the tab is one above the index
        // and the title two above it.
        scene.Click(scene.Tab(tier + 1));

        Assert.True(UnlockCard(scene).activeInHierarchy);
        Assert.Equal(title, unlocker.txtTituloCrd!.text);
        Assert.Equal(SanduichesManager.FormatarValorParaString(unlocker.precoCategoria[tier]), unlocker.txtPreco!.text);
        Assert.Equal(2, scene.Played("select")); // the menu button's, then the tab's
        Assert.False(scene.Card(tier + 1).gameObject.activeInHierarchy);
    }

    [Fact]
    public void Unlocking_a_tier_grants_experience_before_the_purchase_then_opens_its_list_and_keeps_it_open()
    {
        using var scene = PastTutorial();
        var unlocker = Unlocker(scene);
        scene.Click(scene.Tab(2));
        // Adds exactly the price, so the purchase must succeed at equality and leave a total of 0.
        SanduichesManager.SomarAoTotal(unlocker.precoCategoria[1]);
        // Marks where the purchase begins, so the cues of the menu button and the tab stay out of
        // the order checked below.
        var before = scene.Sounds.Plays.Count;

        scene.Click(BuyButton(scene));

        Assert.Equal(0, scene.Money);
        Assert.Equal(1, scene.Store.readInt("ownBurgerLevel1"));
        Assert.True(scene.Store.readInt(LevelUpManager.LevelKey) > 0, "10000 experience raise the level");
        var cues = scene.Sounds.Plays.Skip(before).Select(p => p.ClipName).ToList();
        // The cues reveal the order of the steps: the level-up sounds before the purchase, and the
        // "select" of the opening list comes last.
        Assert.True(cues.IndexOf("levelUp") < cues.IndexOf("buy"), string.Join(", ", cues));
        Assert.Equal("select", cues[^1]);
        Assert.False(UnlockCard(scene).activeSelf);
        // Index 1 belongs to tab 2. The lock at index 0 stays, so a higher tier can be bought
        // while a lower one is still locked.
        Assert.False(unlocker.imgsLock[1].activeSelf);
        Assert.True(unlocker.imgsLock[0].activeSelf);
        Assert.True(scene.Card(2).gameObject.activeInHierarchy);
        Assert.False(scene.Card(0).gameObject.activeInHierarchy);
        Assert.Equal(unlocker.corBotoes[1].corSelecionado, unlocker.corBotoes[1].EsteBotao.colour);

        // Leaving for the common list and coming back shows that the bought tier opens directly,
        // without its unlock card.
        scene.Click(scene.Tab(0));
        scene.Click(scene.Tab(2));

        Assert.True(scene.Card(2).gameObject.activeInHierarchy);
        Assert.False(UnlockCard(scene).activeSelf);
    }

    [Fact]
    public void A_tier_the_money_does_not_reach_shakes_the_buy_button_keeps_the_card_open_and_writes_nothing()
    {
        using var scene = PastTutorial();
        var unlocker = Unlocker(scene);
        scene.Click(scene.Tab(1));
        // One short of the price is the nearest whole amount that must still be refused.
        SanduichesManager.SomarAoTotal(unlocker.precoCategoria[0] - 1);

        scene.Click(BuyButton(scene));

        Assert.Equal(unlocker.precoCategoria[0] - 1, scene.Money);
        Assert.False(scene.Store.contains("ownBurgerLevel0"));
        // A successful purchase grants experience before it pays, so a refusal has to come before
        // the grant as well; otherwise a failed click would leave experience behind.
        Assert.Equal(0, scene.Store.readInt(LevelUpManager.XpKey));
        Assert.Equal(1, scene.Played("negative"));
        Assert.True(scene.IsTweening(BuyButton(scene).gameObject));
        Assert.True(UnlockCard(scene).activeSelf);
        Assert.True(unlocker.imgsLock[0].activeSelf);
    }

    /// <summary>
    /// The last case already owns the tier and is still refused, so the tutorial takes precedence
    /// over ownership.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void While_the_tutorial_runs_a_tier_tab_only_plays_the_negative_cue(int step, bool unlocked)
    {
        using var scene = new MenuScene(Catalogue);
        scene.Store.writeInt("tutorial", step);
        if (unlocked)
        {
            scene.Store.writeInt("ownBurgerLevel0", 1);
        }
        scene.Build();
        scene.Click(scene.MenuButton);
        // The list takes the colours now. Left as a lazy query, it would read them after the click
        // and compare the new colours with themselves.
        var colours = Unlocker(scene).corBotoes.Select(c => c.EsteBotao.colour).ToList();

        scene.Click(scene.Tab(1));

        Assert.Equal(1, scene.Played("negative"));
        Assert.Equal(1, scene.Played("select")); // the menu button's only
        Assert.False(UnlockCard(scene).activeSelf);
        Assert.True(scene.Card(0).gameObject.activeInHierarchy);
        Assert.False(scene.Card(1).gameObject.activeInHierarchy);
        Assert.Equal(colours, Unlocker(scene).corBotoes.Select(c => c.EsteBotao.colour));
    }
}
