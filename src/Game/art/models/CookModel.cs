using System.Numerics;
using Grillhouse.Game.Content;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>
/// The cook, built from primitives: legs, a jacket with an apron, arms, a head with eyes that show which way it
/// faces (+Z), and a hat (a chef's toque, a peaked cap or a headband), coloured by its look. About 2.2 units tall,
/// standing on y = 0. Its animator's "Speed_f" swings the legs and arms against each other and bobs the figure; at
/// rest it breathes.
/// </summary>
public static class CookModel
{
    public const float Height = 2.25f;

    /// <summary>The cook with one figure per look, named "Skin" and its index, all moved by the one animator on the root.</summary>
    public static GameObject Build(World world, IReadOnlyList<SkinEntry> looks, string name = "Cook")
    {
        var root = world.CreateObject(name);
        var animator = root.AddComponent<Animator>();
        for (var i = 0; i < looks.Count; i++)
        {
            Figure(world, root.transform, $"Skin {i}", looks[i], animator);
        }
        return root;
    }

    /// <summary>One look of the cook; it is animated only when given an animator (a photographed one stands still).</summary>
    public static GameObject Figure(World world, Transform? parent, string name, SkinEntry look, Animator? animator)
    {
        var jacket = new Material(look.Jacket, "Jacket");
        var apron = new Material(look.Apron, "Apron");
        var trousers = new Material(look.Trousers, "Trousers");
        var hat = new Material(look.HatColour, "Hat");
        var shoes = new Material(Rgba.FromBytes(36, 28, 24), "Shoes");
        var skin = new Material(Rgba.FromBytes(240, 192, 150), "Skin");
        var eyes = new Material(Rgba.FromBytes(40, 30, 26), "Eyes");

        var cook = new ModelBuilder(world, name, parent);
        cook.Pivot("Figure", Vector3.Zero, figure =>
        {
            figure
                .Pivot("Left leg", new(-0.15f, 0.78f, 0), Leg(trousers, shoes))
                .Pivot("Right leg", new(0.15f, 0.78f, 0), Leg(trousers, shoes))
                .Part("Body", Primitive.Capsule, new(0, 1.2f, 0), new(0.62f, 0.95f, 0.46f), jacket)
                .Part("Apron", Primitive.Box, new(0, 1.02f, 0.2f), new(0.5f, 0.62f, 0.08f), apron)
                .Part("Apron bib", Primitive.Box, new(0, 1.38f, 0.19f), new(0.3f, 0.22f, 0.06f), apron)
                .Pivot("Left arm", new(-0.4f, 1.5f, 0), Arm(jacket, skin))
                .Pivot("Right arm", new(0.4f, 1.5f, 0), Arm(jacket, skin))
                .Part("Head", Primitive.Sphere, new(0, 1.84f, 0), new(0.44f, 0.44f, 0.44f), skin)
                .Part("Left eye", Primitive.Sphere, new(-0.09f, 1.88f, 0.19f), new(0.07f, 0.08f, 0.05f), eyes)
                .Part("Right eye", Primitive.Sphere, new(0.09f, 1.88f, 0.19f), new(0.07f, 0.08f, 0.05f), eyes);
            Hat(figure, look.Hat, hat);
        });
        var root = cook.Build();
        if (animator is not null)
        {
            var figure = root.transform.Find("Figure")!;
            var animation = root.AddComponent(new ProceduralAnimation { animator = animator, body = figure });
            // A leg swings with the opposite arm, as people walk.
            animation.leftLimbs.AddRange([figure.Find("Left leg")!, figure.Find("Right arm")!]);
            animation.rightLimbs.AddRange([figure.Find("Right leg")!, figure.Find("Left arm")!]);
        }
        return root;
    }

    private static void Hat(ModelBuilder figure, string kind, Material hat)
    {
        switch (kind)
        {
            case "cap":
                figure
                    .Part("Cap", Primitive.Sphere, new(0, 2.0f, 0), new(0.47f, 0.3f, 0.47f), hat)
                    .Part("Peak", Primitive.Box, new(0, 1.98f, 0.24f), new(0.3f, 0.04f, 0.2f), hat);
                break;
            case "headband":
                figure.Part("Headband", Primitive.Cylinder, new(0, 1.94f, 0), new(0.46f, 0.08f, 0.46f), hat);
                break;
            default:
                figure
                    .Part("Cap band", Primitive.Cylinder, new(0, 2.04f, 0), new(0.4f, 0.12f, 0.4f), hat)
                    .Part("Cap", Primitive.Sphere, new(0, 2.16f, 0), new(0.52f, 0.28f, 0.52f), hat);
                break;
        }
    }

    private static Action<ModelBuilder> Leg(Material trousers, Material shoes) => leg => leg
        .Part("Trouser", Primitive.Capsule, new(0, -0.38f, 0), new(0.22f, 0.78f, 0.22f), trousers)
        .Part("Shoe", Primitive.Box, new(0, -0.73f, 0.05f), new(0.22f, 0.1f, 0.34f), shoes);

    private static Action<ModelBuilder> Arm(Material jacket, Material skin) => arm => arm
        .Part("Sleeve", Primitive.Capsule, new(0, -0.28f, 0), new(0.17f, 0.6f, 0.17f), jacket)
        .Part("Hand", Primitive.Sphere, new(0, -0.6f, 0), new(0.14f, 0.14f, 0.14f), skin);
}
