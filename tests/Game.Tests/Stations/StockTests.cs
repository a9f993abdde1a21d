/*
 * Covers the store room, whose level sets how much may be earned while away: its screen, its
 * boxes, its prices and its refusals. It borrows StationsScene and adds the store room through the
 * local Build, which hooks into the scene before the first frame. Store entries and money are
 * written before that call, since the level is read as the scene starts. Open then walks the cook
 * into the zone and brings up the screen.
 */
using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Stations;

public sealed class StockTests
{
    [Theory]
    [InlineData(0, "LvL 0 - Max $5.00K!", "$2.50K", SystemLanguage.English, "Holds up to $5.00K of earnings while you are away")]
    [InlineData(49, "LvL 49 - Max $29.50K!", "$43.33K", SystemLanguage.English, "Holds up to $29.50K of earnings while you are away")]
    [InlineData(50, "LvL MAX! - $30.00K!", "$44.17K", SystemLanguage.English, "Holds up to $30.00K of earnings while you are away")]
    [InlineData(0, "LvL 0 - Max $5.00K!", "$2.50K", SystemLanguage.Portuguese, "Guarda até $5.00K de ganhos enquanto você está fora")]
    public void The_screen_shows_the_level_its_away_earnings_cap_in_words_and_the_formulas_next_price(int level, string line, string price, string language, string limit)
    {
        // The cap is 5000 plus 500 a level, so level 49 gives 29,500. The price is 2500 plus a
        // third of 2500 a level: 2500 + 49 × 833.33 = 43,333. At level 50 the line says MAX, yet a
        // next price is still shown.
        using var scene = new StationsScene(language: language);
        scene.Store.writeInt("lvlStock", level);
        var stock = Build(scene);

        Open(scene);

        Assert.True(stock.telaUparEstoque.activeSelf);
        Assert.Equal(line, stock.txtCurrentLevel.text);
        Assert.Equal(price, stock.txtPrecoParaUpar.text);
        Assert.Equal(limit, stock.txtLimite!.text);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 2)]
    [InlineData(10, 4)]
    [InlineData(25, 10)]
    [InlineData(49, 20)]
    [InlineData(50, 20)]
    public void The_store_room_shows_more_boxes_with_each_level_and_never_fewer_than_two(int level, int shown)
    {
        // The rows fit two boxes per five levels with a floor of two: level 25 gives 10, and level
        // 49 gives 19.6, shown as 20.
        using var scene = new StationsScene();
        scene.Store.writeInt("lvlStock", level);
        var stock = Build(scene);

        Assert.Equal(StockBuilder.Boxes, stock.objetosParaAtivarem.Count);
        // Compares the whole list, so the visible boxes must be the first ones in order and not
        // just the right number.
        Assert.Equal(Enumerable.Range(0, StockBuilder.Boxes).Select(i => i < shown), stock.objetosParaAtivarem.Select(b => b.activeSelf));
    }

    [Theory]
    [InlineData(0, 2500f)]
    [InlineData(3, 5000f)]
    [InlineData(48, 42500f)]
    public void Exactly_the_price_buys_a_level_without_experience_and_leaves_the_boxes_until_the_next_start(int level, float price)
    {
        using var scene = new StationsScene();
        scene.Store.writeInt("lvlStock", level);
        scene.Store.writeText("idm0", "upStock");
        scene.Store.writeInt("targetm0", 5);
        SanduichesManager.SomarAoTotal(price);
        var stock = Build(scene);
        // ToList takes the states now; a lazy query would be evaluated after the purchase and
        // compare the boxes with themselves.
        var boxes = stock.objetosParaAtivarem.Select(b => b.activeSelf).ToList();
        Assert.Equal(price, stock.PrecoProximoUpgrade());

        Open(scene);
        Assert.Equal(Rgba.Green, stock.txtPrecoParaUpar.colour);
        scene.Click(UpgradeButton(scene));

        Assert.Equal(level + 1, scene.Store.readInt("lvlStock"));
        Assert.Equal(0, scene.Money, 2);
        Assert.Equal(1, scene.Store.readInt("progressm0"));
        // Unlike a management upgrade, which grants 250, a stock level must not even create the
        // experience entry.
        Assert.False(scene.Store.contains(LevelUpManager.XpKey));
        Assert.Equal(1, scene.Played("upStand"));
        Assert.True(scene.World.Tweens().IsTweening(UpgradeButton(scene).gameObject));
        Assert.StartsWith("LvL " + (level + 1) + " - Max ", stock.txtCurrentLevel.text);
        Assert.Equal(boxes, stock.objetosParaAtivarem.Select(b => b.activeSelf));
    }

    [Theory]
    [InlineData(3, 3000, 0)]
    [InlineData(50, 1_000_000, 1)]
    public void A_refused_upgrade_writes_nothing_but_a_press_at_the_cap_counts_toward_the_mission(int level, int money, int counted)
    {
        // At level 3 the price is 5000 and 3000 is held, so the press fails and the mission stays
        // at 0. At level 50 the money is ample, but the cap refuses the sale and the press still
        // counts 1.
        using var scene = new StationsScene();
        scene.Store.writeInt("lvlStock", level);
        scene.Store.writeText("idm0", "upStock");
        scene.Store.writeInt("targetm0", 5);
        SanduichesManager.SomarAoTotal(money);
        var stock = Build(scene);
        var total = scene.Store.readText("valorTotal");

        Open(scene);
        // The colour depends on money alone: at the cap the price of about 44,167 is affordable
        // and shows green although nothing can be bought.
        Assert.Equal(level >= 50 ? Rgba.Green : Rgba.Red, stock.txtPrecoParaUpar.colour);
        scene.Click(UpgradeButton(scene));

        Assert.Equal(level, scene.Store.readInt("lvlStock"));
        Assert.Equal(total, scene.Store.readText("valorTotal"));
        Assert.False(scene.Store.contains("totaInvestido"));
        Assert.Equal(counted, scene.Store.readInt("progressm0"));
        Assert.Equal(1, scene.Played("negative"));
        Assert.Equal(0, scene.Played("upStand"));
        Assert.True(scene.World.Tweens().IsTweening(UpgradeButton(scene).gameObject));
    }

    [Fact]
    public void The_open_button_shows_only_while_the_cook_stands_in_the_store_rooms_zone()
    {
        using var scene = new StationsScene();
        Build(scene);
        var open = StationsScene.Find<UiButton>(scene.GameScreen, "Stock button").gameObject;
        Assert.False(open.activeSelf);

        // The zone's centre is lowered to the floor, where the cook's origin belongs.
        scene.Player.transform.position = StockBuilder.ZoneCentre with { Y = 0 };
        scene.StepSeconds(0.1f);
        Assert.True(open.activeSelf);

        scene.Player.transform.position = Vector3.Zero;
        scene.StepSeconds(0.1f);
        Assert.False(open.activeSelf);
    }

    private static StockManager Build(StationsScene scene)
    {
        // Filled by the callback, which StationsScene.Build runs before it returns; that is why
        // the result can be returned as not null.
        StockManager? stock = null;
        scene.Build(s =>
        {
            stock = StockBuilder.Build(s.World, s.GameScreen, s.Screens);
            // The stations' fixture starts the body where the store room's zone lies.
            s.Player.transform.position = Vector3.Zero;
        });
        return stock!;
    }

    private static void Open(StationsScene scene)
    {
        scene.Player.transform.position = StockBuilder.ZoneCentre with { Y = 0 };
        // The physics needs a few steps to see the cook in the zone before the button can be
        // clicked. The shorter step after the click lets the screen's texts and colours settle
        // before a test reads them.
        scene.StepSeconds(0.1f);
        scene.Click(StationsScene.Find<UiButton>(scene.GameScreen, "Stock button"));
        scene.StepSeconds(0.05f);
    }

    private static UiButton UpgradeButton(StationsScene scene) => StationsScene.Find<UiButton>(scene.Screens, "Stock screen/Panel/Upgrade button");
}
