/*
 * Builds a customer as one root that holds four human bodies and a walking burger, all driven by
 * the Animator on that root. Build fills the RoupaAleatoria lists with the bodies, their shirt
 * materials and the burger, marks the renderers as crowd, and only then calls
 * CarregarSkinAleatoria. Figure and Burger assemble their models from pivots filled by Leg and
 * Arm, and both finish in Animate, which finds the limbs again by name. Pivot names are therefore
 * a contract between these methods.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>
/// A customer, built from primitives: four bodies (tall, short, broad, slight) that differ in build and skin, each with
/// four shirts to wear, and a rare surprise look, a walking burger. Only the shirts take the drawn clothing. Every
/// body swings its limbs with the shared animator's "Speed_f" and idles by its "Animation_int".
/// </summary>
public static class CustomerModel
{
    /// <summary>The idle animations the shared animator offers, numbered from 0.</summary>
    public const int IdleAnimations = 3;

    private const string Shirt = "Shirt";

    /// <summary>
    /// Height and Width are factors on a common figure, where 1 leaves the measures as written in
    /// Figure.
    /// </summary>
    private static readonly (string Name, float Height, float Width, Rgba Skin, Rgba Trousers)[] Bodies =
    [
        ("Tall", 1.15f, 1f, Rgba.FromBytes(240, 200, 160), Rgba.FromBytes(40, 60, 110)),
        ("Short", 0.85f, 1f, Rgba.FromBytes(150, 100, 70), Rgba.FromBytes(70, 70, 76)),
        ("Broad", 1f, 1.3f, Rgba.FromBytes(210, 160, 120), Rgba.FromBytes(90, 70, 50)),
        ("Slight", 1f, 0.8f, Rgba.FromBytes(255, 220, 190), Rgba.FromBytes(30, 30, 36)),
    ];

    /// <summary>
    /// Rows run parallel to Bodies: row i holds the shirts of body i, so both tables must keep the
    /// same order and length.
    /// </summary>
    private static readonly Rgba[][] Shirts =
    [
        [Rgba.FromBytes(60, 130, 220), Rgba.FromBytes(240, 240, 240), Rgba.FromBytes(50, 160, 90), Rgba.FromBytes(230, 120, 40)],
        [Rgba.FromBytes(200, 50, 60), Rgba.FromBytes(250, 210, 60), Rgba.FromBytes(120, 80, 170), Rgba.FromBytes(40, 40, 40)],
        [Rgba.FromBytes(90, 160, 200), Rgba.FromBytes(160, 120, 80), Rgba.FromBytes(230, 90, 150), Rgba.FromBytes(100, 120, 60)],
        [Rgba.FromBytes(250, 150, 170), Rgba.FromBytes(60, 200, 200), Rgba.FromBytes(180, 40, 40), Rgba.FromBytes(220, 220, 110)],
    ];

    public static GameObject Build(World world, string name = "Customer")
    {
        var customer = world.CreateObject(name);
        var animator = customer.AddComponent<Animator>();
        var look = customer.AddComponent(new RoupaAleatoria { activateEasterEgg = true });
        for (var i = 0; i < Bodies.Length; i++)
        {
            var (bodyName, height, width, skin, trousers) = Bodies[i];
            var body = Figure(world, customer.transform, bodyName, height, width, new Material(skin, $"{bodyName} skin"), new Material(trousers, $"{bodyName} trousers"), animator);
            // Body and shirts are added in the same pass, so index i means the same person in both
            // lists.
            look.modelosPessoa.Add(body);
            look.matModels.Add([.. Shirts[i].Select((colour, c) => new Material(colour, $"{bodyName} shirt {c}"))]);
        }
        // The burger has a list of its own and no shirt materials, which keeps the two lists above
        // in step.
        look.easterEggs.Add(Burger(world, customer.transform, animator));
        // This follows the last model so that the burger is marked too, and inactive parts are
        // included so that a hidden look is not missed.
        foreach (var part in customer.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            part.crowd = true;
        }
        look.CarregarSkinAleatoria();
        var idle = customer.AddComponent(new RandomIdleAnim());
        // With IdleAnimations at 3 this adds 0, 1 and 2.
        idle.possiveisAnimacoes.AddRange(Enumerable.Range(0, IdleAnimations));
        return customer;
    }

    /// <summary>
    /// Height stretches the vertical measures and width the torso and limb spacing, while the head
    /// keeps its size. Tall has its head centre at 1.84 * 1.15 = 2.116 and Short at 1.564, both
    /// with a ball of 0.44; the hair's offset of 0.12 is unscaled for the same reason.
    /// </summary>
    private static GameObject Figure(World world, Transform parent, string name, float height, float width, Material skin, Material trousers, Animator animator)
    {
        // White only stands in until a shirt is drawn. The instance is new for each figure and
        // also serves to recognise the clothing parts below.
        var shirt = new Material(Rgba.White, "Shirt");
        var shoes = new Material(Rgba.FromBytes(36, 28, 24), "Shoes");
        var hair = new Material(Rgba.FromBytes(60, 40, 30), "Hair");
        var model = new ModelBuilder(world, name, parent);
        model.Pivot("Figure", Vector3.Zero, figure => figure
            .Pivot("Left leg", new(-0.15f * width, 0.78f * height, 0), Leg(height, trousers, shoes))
            .Pivot("Right leg", new(0.15f * width, 0.78f * height, 0), Leg(height, trousers, shoes))
            .Part(Shirt, Primitive.Capsule, new(0, 1.2f * height, 0), new(0.62f * width, 0.95f * height, 0.46f * width), shirt)
            .Pivot("Left arm", new(-0.4f * width, 1.5f * height, 0), Arm(height, shirt, skin))
            .Pivot("Right arm", new(0.4f * width, 1.5f * height, 0), Arm(height, shirt, skin))
            .Part("Head", Primitive.Sphere, new(0, 1.84f * height, 0), new(0.44f, 0.44f, 0.44f), skin)
            // The hair clears the head by a couple of pixels above the hairline and dips well inside it below, so that
            // the coarse balls a crowd is drawn with neither show skin through the hair nor streak the face with it.
            .Part("Hair", Primitive.Sphere, new(0, 1.84f * height + 0.12f, -0.03f), new(0.44f, 0.3f, 0.46f), hair));
        var root = model.Build();
        // Torso and both sleeves share the shirt material, so comparing materials finds all three,
        // where the part name "Shirt" would find the torso alone.
        foreach (var part in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.material == shirt))
        {
            part.gameObject.tag = RoupaAleatoria.ClothingTag;
        }
        Animate(root, animator);
        return root;
    }

    /// <summary>
    /// The layers overlap a little so that no gap opens: the bottom bun ends at 1.05 and the patty
    /// starts at 1.02. The top bun is a whole ball from 1.15 to 1.75 whose lower part hides in the
    /// filling.
    /// </summary>
    private static GameObject Burger(World world, Transform parent, Animator animator)
    {
        var bun = new Material(Rgba.FromBytes(214, 150, 70), "Bun");
        var patty = new Material(Rgba.FromBytes(100, 56, 36), "Patty");
        var lettuce = new Material(Rgba.FromBytes(90, 180, 60), "Lettuce");
        var legs = new Material(Rgba.FromBytes(250, 210, 60), "Legs");
        var model = new ModelBuilder(world, "Walking burger", parent);
        model.Pivot("Figure", Vector3.Zero, figure => figure
            .Pivot("Left leg", new(-0.25f, 0.7f, 0), Leg(1, legs, patty))
            .Pivot("Right leg", new(0.25f, 0.7f, 0), Leg(1, legs, patty))
            .Part("Bottom bun", Primitive.Cylinder, new(0, 0.9f, 0), new(1.1f, 0.3f, 1.1f), bun)
            .Part("Patty", Primitive.Cylinder, new(0, 1.12f, 0), new(1.2f, 0.2f, 1.2f), patty)
            .Part("Lettuce", Primitive.Cylinder, new(0, 1.26f, 0), new(1.25f, 0.08f, 1.25f), lettuce)
            .Pivot("Left arm", new(-0.62f, 1.2f, 0), Arm(0.8f, legs, legs))
            .Pivot("Right arm", new(0.62f, 1.2f, 0), Arm(0.8f, legs, legs))
            .Part("Top bun", Primitive.Sphere, new(0, 1.45f, 0), new(1.1f, 0.6f, 1.1f), bun));
        var root = model.Build();
        Animate(root, animator);
        return root;
    }

    /// <summary>A leg swings with the opposite arm, as people walk.</summary>
    private static void Animate(GameObject root, Animator animator)
    {
        // Find needs the built hierarchy, so this runs after model.Build(). The names must match
        // those given to Pivot; a renamed limb would come back null despite the "!".
        var figure = root.transform.Find("Figure")!;
        var animation = root.AddComponent(new ProceduralAnimation { animator = animator, body = figure });
        animation.leftLimbs.AddRange([figure.Find("Left leg")!, figure.Find("Right arm")!]);
        animation.rightLimbs.AddRange([figure.Find("Right leg")!, figure.Find("Left arm")!]);
    }

    /// <summary>
    /// Gives back the action that fills a leg's pivot. The pivot is the hip, so parts hang at
    /// negative y and swing about it. At height 1 the sole lies 0.73 + 0.05 = 0.78 below, which
    /// meets the ground from Figure's hip at 0.78.
    /// </summary>
    private static Action<ModelBuilder> Leg(float height, Material trousers, Material shoes) => leg => leg
        .Part("Trouser", Primitive.Capsule, new(0, -0.38f * height, 0), new(0.22f, 0.78f * height, 0.22f), trousers)
        .Part("Shoe", Primitive.Box, new(0, -0.73f * height, 0.05f), new(0.22f, 0.1f, 0.34f), shoes);

    /// <summary>
    /// The pivot is the shoulder, with the hand 0.6 * height below it; the burger passes 0.8, so
    /// its hands hang at 0.48.
    /// </summary>
    private static Action<ModelBuilder> Arm(float height, Material sleeve, Material skin) => arm => arm
        .Part("Sleeve", Primitive.Capsule, new(0, -0.28f * height, 0), new(0.17f, 0.6f * height, 0.17f), sleeve)
        .Part("Hand", Primitive.Sphere, new(0, -0.6f * height, 0), new(0.14f, 0.14f, 0.14f), skin);
}
