namespace Grillhouse.Game.Content;

/// <summary>
/// One buyable station as the content file places it: its object name (its id in the store keys), the model it is
/// drawn with, its names, prices and cap, and where it stands on the floor, turned by degrees about the vertical.
/// </summary>
public sealed record StationEntry(string Id, string Model, string NamePt, string NameEn, int Price, int UpgradePrice, int LevelCap, float X, float Z, float Turn);
