using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>
/// What a power-up on the floor carries, built from primitives about 0.9 across and centred on their pivot, so a
/// spinner turns them in place: a chest in its kind's wood with gold bands and clasp, and a stack of notes with coins.
/// </summary>
public static class PowerUpModels
{
    private static readonly Rgba Gold = Rgba.FromBytes(250, 200, 50);
    private static readonly Rgba GoldDark = Rgba.FromBytes(200, 140, 30);

    /// <summary>A chest with a rounded lid, its clasp towards -Z (the camera's side when unturned).</summary>
    public static GameObject Chest(World world, string name, Transform parent, Rgba wood)
    {
        var body = new Material(wood, name + " wood");
        var lid = new Material(Rgba.Lerp(wood, Rgba.White, 0.15f), name + " lid");
        var gold = new Material(Gold, name + " gold");
        var band = new Material(GoldDark, name + " band");
        return new ModelBuilder(world, name, parent)
            .Part("Body", Primitive.Box, new(0, -0.12f, 0), new(0.9f, 0.5f, 0.6f), body)
            // A cylinder lying along X makes the rounded lid; its lower half hides inside the body.
            .Part("Lid", Primitive.Cylinder, new(0, 0.13f, 0), new(0.6f, 0.9f, 0.6f), lid, new(0, 0, 90))
            .Part("Band left", Primitive.Box, new(-0.28f, 0, 0), new(0.09f, 0.78f, 0.64f), band)
            .Part("Band right", Primitive.Box, new(0.28f, 0, 0), new(0.09f, 0.78f, 0.64f), band)
            .Part("Rim", Primitive.Box, new(0, 0.13f, 0), new(0.94f, 0.06f, 0.64f), band)
            .Part("Clasp", Primitive.Box, new(0, 0.06f, -0.32f), new(0.16f, 0.2f, 0.06f), gold)
            .Build();
    }

    /// <summary>Three bundles of green notes, each with its paper band, and two coins on top.</summary>
    public static GameObject Money(World world, string name, Transform parent)
    {
        var note = new Material(Rgba.FromBytes(104, 178, 92), name + " note");
        var noteDark = new Material(Rgba.FromBytes(62, 128, 60), name + " note edge");
        var paper = new Material(Rgba.FromBytes(250, 244, 226), name + " band");
        var gold = new Material(Gold, name + " gold");
        var rim = new Material(GoldDark, name + " rim");
        var model = new ModelBuilder(world, name, parent);
        for (var i = 0; i < 3; i++)
        {
            var y = -0.3f + i * 0.16f;
            var turn = new Vector3(0, (i - 1) * 12f, 0);
            model.Pivot($"Bundle {i}", new(0, y, 0), bundle => bundle
                .Part("Notes", Primitive.Box, Vector3.Zero, new(0.85f, 0.14f, 0.42f), i % 2 == 0 ? note : noteDark)
                .Part("Band", Primitive.Box, Vector3.Zero, new(0.14f, 0.15f, 0.44f), paper), turn);
        }
        return model
            .Part("Coin rim", Primitive.Cylinder, new(0.1f, 0.08f, 0), new(0.42f, 0.08f, 0.42f), rim)
            .Part("Coin", Primitive.Cylinder, new(0.1f, 0.1f, 0), new(0.36f, 0.08f, 0.36f), gold)
            .Part("Standing coin rim", Primitive.Cylinder, new(-0.15f, 0.32f, 0), new(0.5f, 0.08f, 0.5f), rim, new(90, 0, 0))
            .Part("Standing coin", Primitive.Cylinder, new(-0.15f, 0.32f, -0.01f), new(0.42f, 0.09f, 0.42f), gold, new(90, 0, 0))
            .Build();
    }
}
