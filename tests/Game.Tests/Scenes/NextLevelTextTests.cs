/*
 * Reads what a card or an upgrade row promises for the next level, makes the purchase, and
 * compares the promise with what the game then shows or earns. The tests hand the player the price
 * or a stock of cards beforehand, so that the press goes through. The promise has to be read
 * before the press, while it still speaks of the level about to be bought. One test is about prize
 * cards instead: the name they carry and their mark for a sandwich not yet owned.
 */
using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>What the cards and upgrade rows of the playing scene promise, held against what the press then gives.</summary>
public sealed class NextLevelTextTests
{
    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Portuguese, false)]
    [InlineData(SystemLanguage.English, true)]
    public void Prize_cards_name_their_sandwich_and_mark_one_not_owned_as_new(string language, bool ownsAll)
    {
        using var play = new PlayArea(store =>
        {
            // The catalogue is built as the scene loads: more ids than it holds.
            for (var id = 1; ownsAll && id < 100; id++)
            {
                // Without ownsAll the loop never starts. With it, ids 1 to 99 are owned; id 0 is
                // left out, as the check below never expects its card to be marked new.
                store.writeInt(MenuKeys.OwnSand(id), 1);
            }
        }, language);
        play.Click("Claim");
        var chests = play.Find<LootBoxManager>();
        chests.AbrirLootBoxComum();

        for (var i = 0; i < chests.crdsPremioComum.Length; i++)
        {
            var picture = chests.imgPremioComum[i].picture;
            // A prize card is traced to its sandwich by the picture it shows, so its name and mark
            // are checked against the catalogue entry and not against the card's own data.
            var sandwich = SanduichesManager.listaSanduiches.Single(s => s.sprSanduiche == picture);
            var names = chests.crdsPremioComum[i].gameObject.GetComponent<NomeDoPremio>()!;
            Assert.Equal(language == SystemLanguage.Portuguese ? sandwich.nomePortSanduiche : sandwich.nomeEnglishSanduiche, names.txtNome.text);
            Assert.Equal(!ownsAll && sandwich.idSanduiche != 0, names.marcaNovo.activeSelf);
            Assert.Equal(language == SystemLanguage.Portuguese ? "Novo!" : "New!", names.marcaNovo.GetComponentInChildren<UiText>(includeInactive: true)!.text);
        }
    }

    [Fact]
    public void The_station_panel_tells_the_income_its_next_level_adds_and_the_upgrade_adds_that()
    {
        using var play = new PlayArea(store =>
        {
            store.writeInt(StationKeys.OwnStation("CoffeeStation"), 1);
            store.writeInt(StationKeys.Lvl("CoffeeStation"), 3);
        });
        play.Click("Claim");
        var station = play.World.FindObjectsOfType<BuyableStationManager>().Single(s => s.idStation == "CoffeeStation");
        BuyableStationHandler.currentStation = station;
        station.PreencherUI();
        UiKit.Open(station.crdLoja);
        var promised = station.txtGanhoProximoNivel!.text;
        var before = station.pricePerSecond;

        SanduichesManager.SomarAoTotal(station.PrecoProximoUpgrade());
        play.Click("Upgrade button", b => b.transform.parent!.parent == station.crdLoja.transform);

        Assert.Equal(4, play.Store.readInt(StationKeys.Lvl("CoffeeStation")));
        Assert.Equal("Next level: " + RendaAtual.Texto(station.pricePerSecond - before), promised);
        // Compared as text, so that small differences in the floating-point arithmetic do not
        // count beyond what the player can read.
        Assert.Equal(RendaAtual.Texto(station.pricePerSecond - before), RendaAtual.Texto(station.GanhoProximoNivel()));
    }

    [Fact]
    public void A_sandwich_card_tells_the_sale_value_its_next_level_brings_and_then_shows_it()
    {
        using var play = new PlayArea(store => store.writeInt(MenuKeys.CrdSand(0), 1000));
        play.Click("Claim");
        play.Click("Menu button");
        var card = play.World.FindObjectsOfType<BotaoCardapioSanduiche>().Single(c => c.idSanduiche == 0);
        var promised = card.txtValorProximoNivel!.text;

        play.Click(card.btnUpar);

        Assert.Equal(1, play.Store.readInt(MenuKeys.NivelSanduiche(0)));
        // After the press the card's price is that of level 1, which is the one promised at level
        // 0.
        Assert.Equal("Next: " + card.txtPrecoSanduiche.text, promised);
    }

    [Fact]
    public void The_management_rows_tell_what_their_next_level_adds_and_the_staff_level_adds_that_to_the_income()
    {
        using var play = new PlayArea(store =>
        {
            store.writeInt(MenuKeys.SandCarregado(0), 0);
            // Half of a 60-second boost is still to run, so the promise is made while the boost is
            // on.
            store.writeFloat(MenuKeys.BoostTimer, 30);
            store.writeFloat(MenuKeys.BoostLength, 60);
        });
        play.Click("Claim");
        var management = play.Find<GerenciaUpgrades>();
        UiKit.Open(management.gameObject);
        play.Host.StepSeconds(1);
        Assert.Equal("Next: +$25.00/h while away", management.txtProximoDelivery!.text);
        // Worked out from the cook's own speed and written with at most two decimals and a point:
        // a share of 0.125 reads "12.5".
        var step = PlayerControlStep(play);
        Assert.Equal($"Next: +{step}% walking speed", management.txtProximoVelo!.text);
        var promised = management.txtProximoGerencia!.text;
        var menu = play.Find<CardapioManager>();
        // Told without the boost that is running: the level outlasts it.
        var before = menu.RendaPorSegundo(0, comBoost: false);

        SanduichesManager.SomarAoTotal(management.precoUparProximoGerencia);
        play.Click(play.Button("Button", b => b.transform.parent!.gameObject.name == "Staff"));

        // The earlier figure was taken for staff level 0 and this one is for the level just
        // bought; the difference is what the row should have promised.
        Assert.Equal("Next: " + RendaAtual.Texto(menu.RendaPorSegundo(1, comBoost: false) - before), promised);

        // At the cap there is no next level to tell of, so the row must be empty. The key is
        // written directly, and the call that follows refills the row from it.
        play.Store.writeInt(ManagementKeys.DeliveryLevel, management.levelCap);
        management.PreencherUIDelivery();
        Assert.Equal("", management.txtProximoDelivery.text);
    }

    /// <summary>One speed level as a share of the cook's own speed, in percent.</summary>
    private static string PlayerControlStep(PlayArea play) =>
        (PlayerControl.SpeedPerLevel / play.Find<PlayerControl>().auxVelo * 100).ToString("0.##", CultureInfo.InvariantCulture);
}
