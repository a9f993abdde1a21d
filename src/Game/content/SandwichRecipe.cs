namespace Grillhouse.Game.Content;

/// <summary>One sandwich as the content file describes it: its catalogue values and the layers of its model, bottom up.</summary>
public sealed record SandwichRecipe(int Id, int Rarity, float Price, float PrepTime, string NamePt, string NameEn, IReadOnlyList<string> Layers);
