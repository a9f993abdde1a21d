namespace Grillhouse.Game.Autoplay;

/// <summary>The economy at one moment of a bot's game, as the simulator records it each game minute.</summary>
public sealed record EconomyReading(
    int Minute, double Money, double IncomePerSecond, int Level, int SandwichesOwned, int StationsOwned, int ChestsOpened, int MissionsCollected)
{
    public static EconomyReading Take(RestaurantView view, int minute) => new(
        minute, view.Money, view.IncomePerSecond(), view.PlayerLevel, view.SandwichesOwned(), view.StationsOwned(), view.ChestsOpened(), view.MissionsCollected);
}
