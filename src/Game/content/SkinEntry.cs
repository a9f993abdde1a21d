using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Content;

/// <summary>One look of the cook: its names, the level that unlocks it, its colours and the hat it wears.</summary>
public sealed record SkinEntry(string NamePt, string NameEn, int Level, Rgba Jacket, Rgba Apron, Rgba Trousers, string Hat, Rgba HatColour);
