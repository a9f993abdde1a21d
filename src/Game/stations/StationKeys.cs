namespace Grillhouse.Game.Stations;

/// <summary>The store keys of the buyable stations: a prefix followed by the station's object name, spaces and brackets included.</summary>
public static class StationKeys
{
    public static string OwnStation(string idStation) => "ownStation" + idStation;
    public static string Lvl(string idStation) => "lvl" + idStation;
}
