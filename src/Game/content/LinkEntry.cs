namespace Grillhouse.Game.Content;

/// <summary>A link button: its id, its caption in each language, and its address, empty while the game has none.</summary>
public sealed record LinkEntry(string Id, string NamePt, string NameEn, string Url);
