namespace Grillhouse.Game.Content;

/// <summary>The station models a stations file may name in its "model" field; the art builds one for each.</summary>
public static class StationModelKinds
{
    public const string Coffee = "coffee";
    public const string Soda = "soda";
    public const string Fries = "fries";
    public const string IceCream = "iceCream";
    public const string DriveThru = "driveThru";

    public static IReadOnlyList<string> All { get; } = [Coffee, Soda, Fries, IceCream, DriveThru];
}
