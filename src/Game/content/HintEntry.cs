namespace Grillhouse.Game.Content;

/// <summary>A screen's first-visit hint: the id its key is formed with, and its one line in each language.</summary>
public sealed record HintEntry(string Screen, string Pt, string En);
