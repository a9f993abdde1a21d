using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>
/// The cook, built from primitives: legs, a white jacket with a red apron, arms, a head with eyes that show which
/// way it faces (+Z), and a chef's cap. About 2.2 units tall, standing on y = 0. Its animator's "Speed_f" swings
/// the legs and arms against each other and bobs the figure; at rest it breathes.
/// </summary>
public static class CookModel
{
    public const float Height = 2.25f;

    public static GameObject Build(World world, string name = "Cook")
    {
        var jacket = new Material(Rgba.FromBytes(248, 248, 244), "Jacket");
        var apron = new Material(Rgba.FromBytes(214, 64, 44), "Apron");
        var trousers = new Material(Rgba.FromBytes(52, 56, 72), "Trousers");
        var shoes = new Material(Rgba.FromBytes(36, 28, 24), "Shoes");
        var skin = new Material(Rgba.FromBytes(240, 192, 150), "Skin");
        var eyes = new Material(Rgba.FromBytes(40, 30, 26), "Eyes");

        var cook = new ModelBuilder(world, name);
        cook.Pivot("Figure", Vector3.Zero, figure => figure
            .Pivot("Left leg", new(-0.15f, 0.78f, 0), Leg(trousers, shoes))
            .Pivot("Right leg", new(0.15f, 0.78f, 0), Leg(trousers, shoes))
            .Part("Body", Primitive.Capsule, new(0, 1.2f, 0), new(0.62f, 0.95f, 0.46f), jacket)
            .Part("Apron", Primitive.Box, new(0, 1.02f, 0.2f), new(0.5f, 0.62f, 0.08f), apron)
            .Part("Apron bib", Primitive.Box, new(0, 1.38f, 0.19f), new(0.3f, 0.22f, 0.06f), apron)
            .Pivot("Left arm", new(-0.4f, 1.5f, 0), Arm(jacket, skin))
            .Pivot("Right arm", new(0.4f, 1.5f, 0), Arm(jacket, skin))
            .Part("Head", Primitive.Sphere, new(0, 1.84f, 0), new(0.44f, 0.44f, 0.44f), skin)
            .Part("Left eye", Primitive.Sphere, new(-0.09f, 1.88f, 0.19f), new(0.07f, 0.08f, 0.05f), eyes)
            .Part("Right eye", Primitive.Sphere, new(0.09f, 1.88f, 0.19f), new(0.07f, 0.08f, 0.05f), eyes)
            .Part("Cap band", Primitive.Cylinder, new(0, 2.04f, 0), new(0.4f, 0.12f, 0.4f), jacket)
            .Part("Cap", Primitive.Sphere, new(0, 2.16f, 0), new(0.52f, 0.28f, 0.52f), jacket));
        var root = cook.Build();

        var figure = root.transform.Find("Figure")!;
        var animator = root.AddComponent<Animator>();
        var animation = root.AddComponent(new ProceduralAnimation { animator = animator, body = figure });
        // A leg swings with the opposite arm, as people walk.
        animation.leftLimbs.AddRange([figure.Find("Left leg")!, figure.Find("Right arm")!]);
        animation.rightLimbs.AddRange([figure.Find("Right leg")!, figure.Find("Left arm")!]);
        return root;
    }

    private static Action<ModelBuilder> Leg(Material trousers, Material shoes) => leg => leg
        .Part("Trouser", Primitive.Capsule, new(0, -0.38f, 0), new(0.22f, 0.78f, 0.22f), trousers)
        .Part("Shoe", Primitive.Box, new(0, -0.73f, 0.05f), new(0.22f, 0.1f, 0.34f), shoes);

    private static Action<ModelBuilder> Arm(Material jacket, Material skin) => arm => arm
        .Part("Sleeve", Primitive.Capsule, new(0, -0.28f, 0), new(0.17f, 0.6f, 0.17f), jacket)
        .Part("Hand", Primitive.Sphere, new(0, -0.6f, 0), new(0.14f, 0.14f, 0.14f), skin);
}
