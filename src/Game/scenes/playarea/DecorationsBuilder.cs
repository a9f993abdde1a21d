/*
 * Builds two ornaments under one holder object and returns the holder. Sign and Coin work alike:
 * each makes its materials, stacks primitive parts around the model's own origin, moves the
 * finished model to its place and attaches components. Those components do the moving afterwards,
 * so nothing here has to be called again.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// What moves on its own about the restaurant: a burger sign turning over the counter, and a coin that faces the
/// camera and pulses above the register. World positions, after the room's half turn.
/// </summary>
public static class DecorationsBuilder
{
    public static readonly Vector3 SignPosition = new(0, 3.4f, 6.4f);
    /// <summary>
    /// Shares its X of -2.8 with CustomersBuilder.Counter, the head of the queue, so moving the one
    /// calls for moving the other.
    /// </summary>
    public static readonly Vector3 CoinPosition = new(-2.8f, 2.8f, 5.8f);
    private const float SignTurn = 60;

    public static GameObject Build(World world)
    {
        var holder = world.CreateObject("Decorations");
        Sign(world, holder.transform);
        Coin(world, holder.transform);
        return holder;
    }

    private static void Sign(World world, Transform parent)
    {
        var bun = new Material(Rgba.FromBytes(232, 166, 86), "Sign bun");
        var patty = new Material(Rgba.FromBytes(100, 56, 36), "Sign patty");
        var lettuce = new Material(Rgba.FromBytes(96, 176, 72), "Sign lettuce");
        var cheese = new Material(Rgba.FromBytes(247, 190, 46), "Sign cheese");
        var pole = new Material(Rgba.FromBytes(200, 200, 206), "Sign pole");
        // Part offsets are relative to the sign, so with the sign at 3.4 the top bun's centre sits
        // at 3.85. Every part but the cheese is round about the vertical axis; its square corners
        // are what make the turning visible.
        var sign = new ModelBuilder(world, "Burger sign", parent)
            .Part("Pole", Primitive.Cylinder, new(0, -0.9f, 0), new(0.12f, 1.2f, 0.12f), pole)
            .Part("Bottom bun", Primitive.Cylinder, new(0, -0.2f, 0), new(1.3f, 0.3f, 1.3f), bun)
            .Part("Patty", Primitive.Cylinder, new(0, 0.02f, 0), new(1.4f, 0.22f, 1.4f), patty)
            .Part("Cheese", Primitive.Box, new(0, 0.16f, 0), new(1.3f, 0.06f, 1.3f), cheese)
            .Part("Lettuce", Primitive.Cylinder, new(0, 0.22f, 0), new(1.45f, 0.08f, 1.45f), lettuce)
            .Part("Top bun", Primitive.Sphere, new(0, 0.45f, 0), new(1.3f, 0.7f, 1.3f), bun)
            .Build();
        sign.transform.position = SignPosition;
        sign.AddComponent(new ObjectRotator { rotateY = true, rotateZ = false, veloRotacao = SignTurn });
    }

    private static void Coin(World world, Transform parent)
    {
        var gold = new Material(Rgba.FromBytes(250, 200, 50), "Coin gold");
        // The rim is wider than the face, 1 against 0.8, but equally thick, so the face is shifted
        // by 0.03 to stand proud of it instead of ending flush.
        var rim = new Material(Rgba.FromBytes(200, 140, 30), "Coin rim");
        // The disc lies across the billboard's forward, its face toward the camera.
        var coin = new ModelBuilder(world, "Register coin", parent)
            .Part("Rim", Primitive.Cylinder, Vector3.Zero, new(1f, 0.1f, 1f), rim, new(90, 0, 0))
            .Part("Face", Primitive.Cylinder, new(0, 0, -0.03f), new(0.8f, 0.1f, 0.8f), gold, new(90, 0, 0))
            .Build();
        coin.transform.position = CoinPosition;
        // Turns the whole model; the quarter turn that stands the discs up belongs to the parts,
        // so facing the camera does not undo it.
        coin.AddComponent<LookAtCameraScript>();
        coin.AddComponent<AlteradorDeTamanho>();
    }
}
