using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>Thin layers that run: sauces dripping at the front, a mustard zigzag, a gold leaf sheet.</summary>
internal static class SauceShapes
{
    public static float Sauce(ModelBuilder layer, SandwichMaterials paint) => Dripping(layer, paint[Ingredient.Sauce], 3);

    public static float Barbecue(ModelBuilder layer, SandwichMaterials paint) => Dripping(layer, paint[Ingredient.Barbecue], 5);

    public static float Mustard(ModelBuilder layer, SandwichMaterials paint)
    {
        for (var i = 0; i < 6; i++)
        {
            layer.Part($"Zigzag {i}", Primitive.Box, new(-0.4f + i * 0.16f, 0.0125f, 0), new(0.06f, 0.025f, 0.8f - (i % 5 == 0 ? 0.2f : 0f)),
                paint[Ingredient.Mustard], new(0, i % 2 == 0 ? 22f : -22f, 0));
        }
        return 0.025f;
    }

    /// <summary>A sheet of gold with flakes standing up at its edge to catch the light.</summary>
    public static float Gold(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Sheet", Primitive.Cylinder, new(0, 0.015f, 0), new(1.04f, 0.03f, 1.04f), paint[Ingredient.Gold]);
        for (var i = 0; i < 6; i++)
        {
            var around = i * 60f + 10f;
            layer.Part($"Flake {i}", Primitive.Box, Ring.At(around, 0.5f, 0.04f), new(0.2f, 0.012f, 0.16f),
                paint[Ingredient.GoldLeaf], Ring.Along(around, 25f));
        }
        return 0.03f;
    }

    /// <summary>A glossy layer with drops running down the front, where the camera sees them.</summary>
    private static float Dripping(ModelBuilder layer, Material sauce, int drops)
    {
        layer.Part("Sauce", Primitive.Cylinder, new(0, 0.0125f, 0), new(1.02f, 0.025f, 1.02f), sauce);
        for (var i = 0; i < drops; i++)
        {
            var around = -60f + i * 120f / Math.Max(1, drops - 1);
            layer.Part($"Drop {i}", Primitive.Sphere, Ring.At(around, 0.5f, -0.02f - (i % 2) * 0.02f), new(0.09f, 0.12f + (i % 2) * 0.04f, 0.06f), sauce,
                Ring.Along(around));
        }
        return 0.025f;
    }
}
