using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>The fillings that make a sandwich what it is: patties, chicken, bacon, steak, ribs, fish and the rest.</summary>
internal static class MeatShapes
{
    public static float Patty(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Patty", Primitive.Cylinder, new(0, 0.07f, 0), new(1.04f, 0.14f, 1.04f), paint[Ingredient.Patty])
            .Part("Sear", Primitive.Cylinder, new(0, 0.07f, 0), new(1.07f, 0.035f, 1.07f), paint[Ingredient.PattySear]);
        return 0.14f;
    }

    /// <summary>A thick marbled patty, flecked with fat all round its side.</summary>
    public static float Wagyu(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Wagyu", Primitive.Cylinder, new(0, 0.1f, 0), new(1.06f, 0.2f, 1.06f), paint[Ingredient.Wagyu]);
        for (var i = 0; i < 12; i++)
        {
            var around = i * 30f + (i % 2) * 9f;
            layer.Part($"Marbling {i}", Primitive.Sphere, Ring.At(around, 0.525f, 0.05f + (i % 3) * 0.05f),
                new(0.12f, 0.03f, 0.03f), paint[Ingredient.Marbling], Ring.Along(around));
        }
        return 0.2f;
    }

    public static float Veggie(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Veggie", Primitive.Cylinder, new(0, 0.075f, 0), new(1f, 0.15f, 1f), paint[Ingredient.Veggie]);
        for (var i = 0; i < 9; i++)
        {
            var around = i * 40f;
            layer.Part($"Speck {i}", Primitive.Sphere, Ring.At(around, 0.495f, 0.04f + (i % 3) * 0.035f),
                new(0.06f, 0.05f, 0.04f), paint[i % 3 == 1 ? Ingredient.Lettuce : Ingredient.VeggieSpeck], Ring.Along(around));
        }
        return 0.15f;
    }

    /// <summary>A breaded fillet, wider than the bun, its crumb lumpy at the edge.</summary>
    public static float Chicken(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Fillet", Primitive.Sphere, new(0, 0.09f, 0), new(1.14f, 0.2f, 0.96f), paint[Ingredient.Chicken])
            .Part("Core", Primitive.Cylinder, new(0, 0.08f, 0), new(1.06f, 0.12f, 0.88f), paint[Ingredient.Chicken]);
        for (var i = 0; i < 8; i++)
        {
            var around = i * 45f + 20f;
            var spot = Ring.At(around, 1f, 0.08f + (i % 2) * 0.03f);
            spot.X *= 0.53f;
            spot.Z *= 0.44f;
            layer.Part($"Crumb {i}", Primitive.Sphere, spot, new(0.12f, 0.07f, 0.1f), paint[Ingredient.ChickenCrumb]);
        }
        return 0.18f;
    }

    /// <summary>Two wavy strips, each in segments tipped up and down in turn, with a line of fat along them.</summary>
    public static float Bacon(ModelBuilder layer, SandwichMaterials paint)
    {
        const int segments = 5;
        for (var strip = 0; strip < 2; strip++)
        {
            var z = strip == 0 ? -0.13f : 0.13f;
            for (var i = 0; i < segments; i++)
            {
                var x = -0.5f + i * 0.25f + strip * 0.06f;
                var up = (i + strip) % 2 == 0;
                var tip = new Vector3(0, 0, up ? 14f : -14f);
                var y = up ? 0.05f : 0.03f;
                layer.Part($"Bacon {strip}.{i}", Primitive.Box, new(x, y, z), new(0.27f, 0.035f, 0.17f), paint[Ingredient.Bacon], tip)
                    .Part($"Fat {strip}.{i}", Primitive.Box, new(x, y + 0.012f, z + 0.03f), new(0.27f, 0.015f, 0.05f), paint[Ingredient.BaconFat], tip);
            }
        }
        return 0.08f;
    }

    /// <summary>Three sliced pieces of grilled steak, seared outside and pink where the knife went through.</summary>
    public static float Steak(ModelBuilder layer, SandwichMaterials paint)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 0.34f;
            var lean = new Vector3(0, 0, (i - 1) * 7f);
            layer.Part($"Slice {i}", Primitive.Box, new(x, 0.065f, 0), new(0.36f, 0.13f, 0.92f), paint[Ingredient.Steak], lean)
                .Part($"Inside {i}", Primitive.Box, new(x, 0.065f, 0.462f), new(0.3f, 0.07f, 0.01f), paint[Ingredient.SteakPink], lean);
        }
        return 0.14f;
    }

    /// <summary>A heap of pulled strands lying every which way.</summary>
    public static float Rib(ModelBuilder layer, SandwichMaterials paint)
    {
        for (var i = 0; i < 14; i++)
        {
            var around = i * 97f;
            var spot = Ring.At(around, 0.08f + (i % 4) * 0.1f, 0.05f + (i % 3) * 0.035f);
            layer.Part($"Strand {i}", Primitive.Capsule, spot, new(0.11f, 0.46f, 0.11f),
                paint[i % 3 == 0 ? Ingredient.RibDark : Ingredient.Rib], new(90, around + 40f, 0));
        }
        return 0.16f;
    }

    /// <summary>A grilled fillet with the pale lines of the fish showing on its side.</summary>
    public static float Salmon(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Fillet", Primitive.Sphere, new(0, 0.075f, 0), new(1.1f, 0.17f, 0.82f), paint[Ingredient.Salmon]);
        for (var i = 0; i < 5; i++)
        {
            var around = -50f + i * 25f;
            var spot = Ring.At(around, 1f, 0.075f);
            spot.X *= 0.53f;
            spot.Z *= 0.39f;
            layer.Part($"Stripe {i}", Primitive.Box, spot, new(0.025f, 0.1f, 0.04f), paint[Ingredient.SalmonStripe], new(0, around, 0));
        }
        return 0.16f;
    }

    /// <summary>Chunks of tail meat, red shell and white flesh in turn, on a bed of white meat.</summary>
    public static float Lobster(ModelBuilder layer, SandwichMaterials paint)
    {
        layer.Part("Meat", Primitive.Sphere, new(0, 0.05f, 0), new(0.86f, 0.1f, 0.86f), paint[Ingredient.LobsterMeat]);
        for (var i = 0; i < 6; i++)
        {
            var around = i * 60f + 15f;
            layer.Part($"Chunk {i}", Primitive.Capsule, Ring.At(around, 0.32f, 0.09f), new(0.22f, 0.44f, 0.22f),
                paint[i % 2 == 0 ? Ingredient.Lobster : Ingredient.LobsterMeat], new(0, around, 90));
        }
        return 0.17f;
    }
}
