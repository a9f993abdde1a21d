using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>How each chest kind shows: its name and its wood colour, in the order of <see cref="ChestKeys.Kinds"/>.</summary>
public static class ChestLooks
{
    public static IReadOnlyList<Rgba> Woods { get; } =
        [Rgba.FromBytes(150, 86, 40), Rgba.FromBytes(124, 66, 186), Rgba.FromBytes(190, 40, 60)];

    public static string Name(int kind) => kind switch
    {
        0 => Lingua.Texto("Baú Comum", "Common Chest"),
        1 => Lingua.Texto("Baú Épico", "Epic Chest"),
        _ => Lingua.Texto("Baú Lendário", "Legendary Chest"),
    };

    /// <summary>Card colours by rarity, then the bolts' card last.</summary>
    public static Rgba[] PrizeColours() => [.. Palette.Rarities, Palette.Mustard];
}
