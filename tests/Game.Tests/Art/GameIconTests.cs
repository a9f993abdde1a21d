/*
 * Draws the icon at several sizes and reads its middle column of pixels as a list of layer names.
 * Nearest turns each pixel into the name of the closest known colour, or "clear" when it is
 * see-through or too far from them all. The test then looks for the expected layers in that list,
 * in order.
 */
using Grillhouse.Game.Art;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Tests.Art;

public sealed class GameIconTests
{
    /// <summary>
    /// Two entries share the name "tile", so the tile's face and its edge read as one layer.
    /// </summary>
    private static readonly (string name, Rgba colour)[] Colours =
    [
        ("bun", SandwichMaterials.ColourOf(Ingredient.BunCrust)), ("lettuce", SandwichMaterials.ColourOf(Ingredient.Lettuce)),
        ("patty", SandwichMaterials.ColourOf(Ingredient.Patty)), ("cheese", SandwichMaterials.ColourOf(Ingredient.Cheese)),
        ("seed", SandwichMaterials.ColourOf(Ingredient.Sesame)), ("ink", Palette.Ink), ("tile", GameIcon.Tile), ("tile", GameIcon.TileEdge),
    ];

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(512)]
    public void Down_the_middle_each_layer_of_the_burger_keeps_its_own_colour_on_the_tile(int size)
    {
        var icon = GameIcon.Draw(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0f, icon.GetPixel(0, 0).a);
        // Top to bottom, each layer shows at least one pixel of its own colour, between the tile above and below.
        var column = Enumerable.Range(0, size).Select(y => Nearest(icon.GetPixel(size / 2, y))).ToList();
        // Index of the layer awaited next. It moves only on a match, so repeated rows, blends and
        // unlisted names such as cheese are passed over: tile, tile, bun, seed, lettuce brings it
        // to 3.
        var found = 0;
        string[] layers = ["tile", "bun", "lettuce", "patty", "bun", "tile"];
        foreach (var name in column)
        {
            found += found < layers.Length && name == layers[found] ? 1 : 0;
        }

        Assert.True(found == layers.Length, $"the middle column reads {string.Join(" ", column)}");
    }

    [Fact]
    public void A_size_too_small_to_read_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIcon.Draw(8));
    }

    private static string Nearest(Rgba pixel)
    {
        if (pixel.a < 0.5f)
        {
            return "clear";
        }
        var (name, colour) = Colours.MinBy(entry => Distance(entry.colour, pixel));
        // A blend of two layers at an edge belongs to neither.
        return Distance(colour, pixel) < 0.12f ? name : "clear";
    }

    /// <summary>
    /// Sum of the red, green and blue differences; alpha is left out because Nearest has already
    /// dealt with it.
    /// </summary>
    private static float Distance(Rgba a, Rgba b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
