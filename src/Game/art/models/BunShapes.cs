/*
 * Builds each bun piece from simple shapes stacked upwards in the layer's own space, and returns
 * the height of its top. Those heights are worked out from the parts' places and sizes, so moving
 * or resizing a part means changing them too.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>The bread: a flat-topped heel at the bottom, a sesame dome on top, a plain slice for any bun between.</summary>
internal static class BunShapes
{
    private const int Seeds = 14;

    public static float Bottom(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Base", Primitive.Sphere, new(0, 0.06f, 0), new(0.98f, 0.12f, 0.98f), paint[Ingredient.BunCrust])
            .Part("Side", Primitive.Cylinder, new(0, 0.12f, 0), new(1f, 0.14f, 1f), paint[Ingredient.BunCrust])
            .Part("Crumb", Primitive.Cylinder, new(0, 0.19f, 0), new(0.94f, 0.012f, 0.94f), paint[Ingredient.BunCrumb]);
        // The crumb's centre plus half its thickness: 0.19 + 0.006.
        return 0.196f;
    }

    public static float Middle(ModelBuilder layer, SandwichMaterials paint)
    {
        // The crust starts at 0.01, inside the crumb that ends at 0.012, so no gap shows between
        // them.
        layer.Part("Crumb", Primitive.Cylinder, new(0, 0.006f, 0), new(0.94f, 0.012f, 0.94f), paint[Ingredient.BunCrumb])
            .Part("Crust", Primitive.Cylinder, new(0, 0.06f, 0), new(0.98f, 0.1f, 0.98f), paint[Ingredient.BunCrust])
            .Part("Top crumb", Primitive.Cylinder, new(0, 0.114f, 0), new(0.94f, 0.012f, 0.94f), paint[Ingredient.BunCrumb]);
        return 0.12f;
    }

    /// <summary>The crown, with its seeds spread over the dome in a sunflower spiral so none overlap.</summary>
    public static float Top(ModelBuilder layer, SandwichMaterials paint)
    {
        // Shared by the dome and its seeds, which keeps the seeds on the surface when the dome
        // changes.
        const float domeCentre = 0.08f, halfWidth = 0.51f, halfHeight = 0.21f;
        layer.Part("Crumb", Primitive.Cylinder, new(0, 0.006f, 0), new(0.94f, 0.012f, 0.94f), paint[Ingredient.BunCrumb])
            .Part("Rim", Primitive.Cylinder, new(0, 0.045f, 0), new(1.02f, 0.08f, 1.02f), paint[Ingredient.BunCrust])
            .Part("Dome", Primitive.Sphere, new(0, domeCentre, 0), new(2 * halfWidth, 2 * halfHeight, 2 * halfWidth), paint[Ingredient.BunCrust]);
        for (var i = 0; i < Seeds; i++)
        {
            // Degrees, close to the golden angle, so that successive seeds don't line up in
            // spokes.
            var around = i * 137.5f;
            // The angle down from the crown, in radians. The square root spaces the seeds about
            // evenly by area instead of crowding them at the top: seed 0 sits near 21 degrees and
            // seed 13 near 61.
            var fromTop = (12f + 50f * MathF.Sqrt((i + 0.5f) / Seeds)) * MathF.PI / 180f;
            var spot = Ring.At(around, halfWidth * MathF.Sin(fromTop), domeCentre + halfHeight * MathF.Cos(fromTop));
            layer.Part($"Seed {i}", Primitive.Sphere, spot, new Vector3(0.07f, 0.028f, 0.04f), paint[Ingredient.Sesame],
                Ring.Along(around, -fromTop * 180f / MathF.PI));
        }
        // 0.29, the dome's own top.
        return domeCentre + halfHeight;
    }
}
