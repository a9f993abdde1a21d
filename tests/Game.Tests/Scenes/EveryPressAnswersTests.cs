/*
 * Checks that presses the game turns down still give the player an answer: a reason in the refusal
 * notice, and for chests and unlocks also a shake and a sound. The tests start a PlayArea on a
 * prepared store, bring up the screen that holds the button, press it, then read the notice, the
 * recorded sounds, the running tweens and the store. The store is filled in the callback, because
 * the scene loads right after it. A last test follows the star in the status bar to the missions
 * screen.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>Presses in the playing scene that are refused or that lead somewhere: each one shows an answer.</summary>
public sealed class EveryPressAnswersTests
{
    [Theory]
    [InlineData("open", SystemLanguage.English, "No chest of this kind")]
    [InlineData("open", SystemLanguage.Portuguese, "Nenhum baú deste tipo")]
    [InlineData("unlock", SystemLanguage.English, "Not enough money")]
    [InlineData("unlock", SystemLanguage.Portuguese, "Dinheiro insuficiente")]
    public void A_refused_open_or_unlock_says_why_beside_the_shake_and_the_cue(string press, string language, string reason)
    {
        // Today's login reward already taken: no chest held, no money.
        using var play = new PlayArea(store => store.writeText(DailyRewardKeys.LastDay, StoredDate.Day(new DateTime(2026, 12, 5))), language);
        UiButton pressed;
        if (press == "open")
        {
            var chests = play.Find<LootBoxManager>();
            UiKit.Open(chests.telaAbrirBau!);
            play.Host.StepSeconds(1);
            pressed = chests.btnAbrirComum!.GetComponent<UiButton>()!;
        }
        else
        {
            play.Click("Menu button");
            play.Click("Tab 1");
            pressed = play.Button("Buy button", b => b.transform.parent!.gameObject.name == "Unlock card");
        }
        // Counted just before the press, so that skipping this many leaves only what the press
        // itself plays; Single then demands exactly one sound.
        var sounds = play.Sound.Plays.Count;

        play.Click(pressed);

        Assert.Equal(reason, play.Refusal);
        Assert.Equal("negative", play.Sound.Plays.Skip(sounds).Single().ClipName);
        Assert.True(play.World.Tweens().IsTweening(pressed.gameObject));
        // One sum covers both cases: a refusal must have neither added a common chest nor raised
        // burger 0 from level 0.
        Assert.Equal(0, play.Store.readInt(ChestKeys.Common) + play.Store.readInt(MenuKeys.OwnBurgerLevel(0)));
    }

    [Theory]
    [InlineData("slot")]
    [InlineData("station")]
    [InlineData("station upgrade")]
    [InlineData("staff")]
    [InlineData("stock")]
    public void Every_buy_the_money_does_not_reach_says_so_above_its_button(string buy)
    {
        using var play = new PlayArea(store =>
        {
            store.writeText(DailyRewardKeys.LastDay, StoredDate.Day(new DateTime(2026, 12, 5)));
            if (buy == "station upgrade")
            {
                // The upgrade case starts with the station owned; the other cases leave this key
                // unset.
                store.writeInt(StationKeys.OwnStation("CoffeeStation"), 1);
            }
        });
        UiButton pressed;
        switch (buy)
        {
            case "slot":
                pressed = play.Button("Slot 1", b => b.transform.parent!.gameObject.name == "Menu slots");
                break;
            case "station" or "station upgrade":
                var station = play.World.FindObjectsOfType<BuyableStationManager>().Single(s => s.idStation == "CoffeeStation");
                // The static current station is set and the panel filled by hand before it opens,
                // since no cook walks up to the station here.
                BuyableStationHandler.currentStation = station;
                station.PreencherUI();
                UiKit.Open(station.crdLoja);
                // activeInHierarchy leaves out hidden buttons and Under leaves out those of other
                // panels, so that Single finds one match.
                pressed = play.Button(buy == "station" ? "Buy button" : "Upgrade button", b => b.gameObject.activeInHierarchy && Under(b, station.crdLoja));
                break;
            case "staff":
                UiKit.Open(play.Find<GerenciaUpgrades>().gameObject);
                pressed = play.Button("Button", b => b.transform.parent!.gameObject.name == "Staff");
                break;
            default:
                var stock = play.Find<StockManager>();
                UiKit.Open(stock.telaUparEstoque);
                pressed = play.Button("Upgrade button", b => Under(b, stock.telaUparEstoque));
                break;
        }
        play.Host.StepSeconds(1);

        play.Click(pressed);

        Assert.Equal("Not enough money", play.Refusal);
        var notice = play.World.FindObjectOfType<RefusalNotice>()!.rotulo.gameObject.GetComponent<UiRect>()!.screenRect;
        var button = pressed.gameObject.GetComponent<UiRect>()!.screenRect;
        // Screen y grows downwards, so the notice's lower edge may lie from 40 above the button's
        // top edge to 1 below it: with the top at 500, yMax must be within 460 to 501.
        Assert.InRange(notice.yMax, button.y - 40, button.y + 1);
    }

    /// <summary>
    /// Climbs from the button's parent to the root and stops at the first match, so a button nested
    /// at whatever depth counts, while a button on the screen object itself does not.
    /// </summary>
    private static bool Under(UiButton button, GameObject screen)
    {
        for (var t = button.transform.parent; t is not null; t = t.parent)
        {
            if (t.gameObject == screen)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void The_star_in_the_status_bar_opens_the_missions_as_the_missions_button_does()
    {
        using var play = new PlayArea();
        play.Click("Claim");
        var missions = play.Find<DailyMissionsCollect>().gameObject;
        var star = play.Button("Missions", b => b.transform.parent!.gameObject.name == "Status bar");

        play.Click(star);
        Assert.True(missions.activeSelf);
        play.PressEscape();
        play.Host.StepSeconds(0.5f);
        Assert.False(missions.activeSelf);

        // While the tutorial hides the missions button the star opens nothing either.
        play.Button("Missions button").gameObject.SetActive(false);
        play.Click(star);
        Assert.False(missions.activeSelf);
    }
}
