using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>The lighter layers: cheese, greens, slices and rings.</summary>
internal static class ToppingShapes
{
    /// <summary>A square slice turned on the round bun, so its corners hang over the edge.</summary>
    public static float Cheese(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Slice", Primitive.Box, new(0, 0.0175f, 0), new(0.92f, 0.035f, 0.92f), paint[Ingredient.Cheese], new(0, 45, 0));
        return 0.035f;
    }

    /// <summary>A leaf across the middle with a frilly edge of overlapping, tipped lobes in two greens.</summary>
    public static float Lettuce(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Leaf", Primitive.Cylinder, new(0, 0.015f, 0), new(1.02f, 0.03f, 1.02f), paint[Ingredient.Lettuce]);
        for (var i = 0; i < 8; i++)
        {
            var around = i * 45f;
            layer.Part($"Frill {i}", Primitive.Sphere, Ring.At(around, 0.47f, 0.03f), new(0.44f, 0.07f, 0.26f),
                paint[i % 2 == 0 ? Ingredient.Lettuce : Ingredient.LettuceLight], Ring.Along(around, i % 2 == 0 ? 12f : -10f));
        }
        return 0.05f;
    }

    public static float Tomato(ModelBuilder layer, SandwichMaterials paint)
    {
        for (var i = 0; i < 3; i++)
        {
            var spot = Ring.At(i * 120f + 30f, 0.27f, 0.025f + i * 0.004f);
            layer.Part($"Slice {i}", Primitive.Cylinder, spot, new(0.54f, 0.05f, 0.54f), paint[Ingredient.Tomato])
                .Part($"Flesh {i}", Primitive.Cylinder, spot, new(0.36f, 0.052f, 0.36f), paint[Ingredient.TomatoFlesh]);
        }
        return 0.06f;
    }

    public static float Onion(ModelBuilder layer, SandwichMaterials paint) =>
        Rounds(layer, paint, "Ring", 6, 0.27f, 0.36f, 0.03f, Ingredient.Onion, Ingredient.OnionInner);

    public static float Pickles(ModelBuilder layer, SandwichMaterials paint) =>
        Rounds(layer, paint, "Pickle", 4, 0.25f, 0.3f, 0.035f, Ingredient.Pickle, Ingredient.PickleInner);

    /// <summary>Sliced caps, domed side up.</summary>
    public static float Mushroom(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Cap", Primitive.Sphere, new(0, 0.03f, 0), new(0.36f, 0.14f, 0.3f), paint[Ingredient.Mushroom]);
        for (var i = 0; i < 5; i++)
        {
            var around = i * 72f;
            layer.Part($"Cap {i}", Primitive.Sphere, Ring.At(around, 0.3f, 0.03f + (i % 2) * 0.01f), new(0.36f, 0.14f, 0.28f),
                paint[Ingredient.Mushroom], Ring.Along(around));
        }
        return 0.09f;
    }

    /// <summary>A fried egg: a white that spreads past the bun and a yolk that bulges up.</summary>
    public static float Egg(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("White", Primitive.Sphere, new(0, 0.03f, 0), new(1.06f, 0.06f, 0.98f), paint[Ingredient.EggWhite])
            .Part("Yolk", Primitive.Sphere, new(0.05f, 0.06f, 0.08f), new(0.36f, 0.16f, 0.36f), paint[Ingredient.Yolk]);
        return 0.09f;
    }

    /// <summary>Round slices in a ring around one in the middle, each with a paler centre so they read as slices.</summary>
    private static float Rounds(ModelBuilder layer, SandwichMaterials paint, string name, int around, float radius, float size,
        float thickness, Ingredient skin, Ingredient inside)
    {
        for (var i = 0; i <= around; i++)
        {
            var spot = i == 0 ? new Vector3(0, thickness / 2, 0) : Ring.At(i * 360f / around, radius, thickness / 2 + i * 0.002f);
            layer.Part($"{name} {i}", Primitive.Cylinder, spot, new(size, thickness, size), paint[skin])
                .Part($"{name} {i} inside", Primitive.Cylinder, spot, new(size * 0.72f, thickness * 1.05f, size * 0.72f), paint[inside]);
        }
        return thickness + around * 0.002f;
    }
}
