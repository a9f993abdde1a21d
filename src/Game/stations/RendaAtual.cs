using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Stations;

/// <summary>The income per second of what earns right now: the menu slots' sales and the stations' pay.</summary>
public static class RendaAtual
{
    /// <summary>The slots at their current prices, staff speed and boost, plus the owned stations; 0 in a scene without them.</summary>
    public static double PorSegundo(World world) =>
        (world.FindObjectOfType<CardapioManager>()?.RendaPorSegundo() ?? 0) + (world.FindObjectOfType<BuyableStationHandler>()?.RendaPorSegundo() ?? 0);

    /// <summary>"+$25.30/s": a rate in the game's money form.</summary>
    public static string Texto(double porSegundo) => "+" + SanduichesManager.FormatarValorParaString(porSegundo) + "/s";
}
