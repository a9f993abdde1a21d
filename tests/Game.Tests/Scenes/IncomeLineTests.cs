/*
 * Holds the income per second that the game displays against two other figures: a rate worked out
 * here from the sandwich catalogue and the station's price, and the growth of the money over a
 * measured stretch of play. The first test does this with sandwiches in two slots and an owned
 * coffee station, for several staff and station levels and with the boost. The second follows the
 * status bar alone through placing a sandwich, starting the boost and outlasting it.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Stations;
using Grillhouse.Game.Scenes;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>The income per second in the status bar and the management figures, against what the money really does.</summary>
public sealed class IncomeLineTests
{
    private const string Coffee = "CoffeeStation";
    private const float Measured = 30;

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(10, 4, false)]
    [InlineData(10, 4, true)]
    public void The_income_line_is_the_sum_of_the_slots_and_the_stations_and_what_the_money_grows_by(int staff, int stationLevel, bool boost)
    {
        using var play = new PlayArea(store =>
        {
            store.writeInt(MenuKeys.StaffLevel, staff);
            store.writeInt(MenuKeys.SandCarregado(0), 0);
            // Level 10 is what the factor 1.5 on sandwich 0's price stands for below; sandwich 2
            // in slot 1 stays at its plain price.
            store.writeInt(MenuKeys.NivelSanduiche(0), 10);
            store.writeInt(MenuKeys.OwnCard(1), 1);
            store.writeInt(MenuKeys.OwnSand(2), 1);
            store.writeInt(MenuKeys.SandCarregado(1), 2);
            store.writeInt(StationKeys.OwnStation(Coffee), 1);
            store.writeInt(StationKeys.Lvl(Coffee), stationLevel);
            if (boost)
            {
                // Sixty seconds outlast the second of settling and the 30 measured, so the rate
                // does not change under the measurement.
                store.writeFloat(MenuKeys.BoostTimer, 60);
                store.writeFloat(MenuKeys.BoostLength, 60);
            }
        });
        play.Click("Claim");
        UiKit.Open(play.Find<GerenciaUpgrades>().gameObject);
        play.Host.StepSeconds(1);

        var catalogue = SanduichesManager.listaSanduiches;
        // A staff level adds 5% and the boost doubles the result: 10 levels with the boost give 2
        // × 1.5 = 3. This speeds the slots only; the station's income below is not multiplied by
        // it.
        var pace = (boost ? 2 : 1) * (1 + 0.05 * staff);
        var slots = pace * (catalogue[0].precoSanduiche * 1.5 / catalogue[0].tempoPreparoSanduiche + catalogue[2].precoSanduiche / catalogue[2].tempoPreparoSanduiche);
        var coffee = play.World.FindObjectsOfType<BuyableStationManager>().Single(s => s.idStation == Coffee);
        // Level 4 gives 1 + 4 × 0.0325 = 1.13 times the base income, which is the purchase price
        // over 1200.
        var stations = coffee.PrecoParaComprar / 1200.0 * (1 + stationLevel * 0.0325);
        var rate = slots + stations;
        Assert.Equal(RendaAtual.Texto(rate), play.Label("Status bar/Income/Rate"));
        Assert.Equal(RendaAtual.Texto(rate), play.Label("Management screen/Panel/Income/Value"));

        var before = play.Money;
        play.Host.StepSeconds(Measured);
        // A unit part-prepared at either end, and a station payment, is all the measure may be out by.
        var slack = (pace * (catalogue[0].precoSanduiche * 1.5 + catalogue[2].precoSanduiche) + stations) / Measured;
        Assert.InRange((play.Money - before) / Measured, rate - slack, rate + slack);
    }

    [Fact]
    public void The_income_line_follows_a_sandwich_placed_and_the_boost_ending_within_a_second()
    {
        using var play = new PlayArea(store =>
        {
            store.writeInt(MenuKeys.Bolts, 1);
        });
        play.Click("Claim");
        play.Host.StepSeconds(1);
        Assert.Equal("+$0.00/s", play.Label("Status bar/Income/Rate"));

        play.Click(play.Button("Slot 0", b => b.transform.parent!.gameObject.name == "Menu slots"));
        play.Click(play.World.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true).Single(c => c.idSanduiche == 0).btnSelecionar);
        play.Click(play.Button("Slot 0", b => b.transform.parent!.parent!.gameObject.name == "Slot choice"));
        play.Host.StepSeconds(1);
        var single = SanduichesManager.listaSanduiches[0].precoSanduiche / SanduichesManager.listaSanduiches[0].tempoPreparoSanduiche;
        Assert.Equal(RendaAtual.Texto(single), play.Label("Status bar/Income/Rate"));

        play.Click("Boost button");
        play.Host.StepSeconds(1);
        Assert.Equal(RendaAtual.Texto(2 * single), play.Label("Status bar/Income/Rate"));
        // With the second already stepped this makes 61 seconds after the press, past the end of
        // the boost.
        play.Host.StepSeconds(60);
        Assert.Equal(RendaAtual.Texto(single), play.Label("Status bar/Income/Rate"));
    }
}
