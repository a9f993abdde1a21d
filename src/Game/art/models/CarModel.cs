/*
 * Builds a street car as one root object that carries each body and paint pair as a separate child
 * model. Build walks the Bodies table, hands the row's method a ModelBuilder and a Parts set of
 * materials, and adds the finished model to the skins of the CarroRuaScript on the root. The body
 * methods place their own boxes, then call Ends and Wheels, which work out bumpers, lights and
 * tyres from the measures passed in. EscolherSkin comes last, once the list is complete.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>
/// A street car, built from primitives: four bodies (sedan, hatchback, pickup, van), each in four paints, every pair
/// a look of its own so that the car shows exactly one. The front points to +Z, the wheels stand on y = 0.
/// </summary>
public static class CarModel
{
    private static readonly Rgba Glass = Rgba.FromBytes(150, 200, 235);
    private static readonly Rgba Trim = Rgba.FromBytes(46, 46, 52);

    /// <summary>
    /// A row ties a body to the method that builds it and to its own paints. A paint name need only
    /// be unique within its row, since models are named by both: "Sedan red" and "Pickup red" are
    /// different reds.
    /// </summary>
    private static readonly (string Name, Action<ModelBuilder, Parts> Build, (string Name, Rgba Colour)[] Paints)[] Bodies =
    [
        ("Sedan", Sedan, [("red", Rgba.FromBytes(214, 48, 49)), ("blue", Rgba.FromBytes(41, 98, 200)), ("silver", Rgba.FromBytes(186, 190, 198)), ("black", Rgba.FromBytes(44, 44, 50))]),
        ("Hatchback", Hatchback, [("yellow", Rgba.FromBytes(247, 190, 46)), ("teal", Rgba.FromBytes(40, 170, 170)), ("white", Rgba.FromBytes(240, 240, 236)), ("orange", Rgba.FromBytes(236, 120, 40))]),
        ("Pickup", Pickup, [("green", Rgba.FromBytes(46, 150, 84)), ("red", Rgba.FromBytes(180, 40, 40)), ("sand", Rgba.FromBytes(214, 190, 140)), ("navy", Rgba.FromBytes(36, 56, 110))]),
        ("Van", Van, [("white", Rgba.FromBytes(244, 244, 240)), ("orange", Rgba.FromBytes(240, 140, 50)), ("purple", Rgba.FromBytes(130, 80, 170)), ("sky", Rgba.FromBytes(110, 170, 230))]),
    ];

    /// <summary>The bodies' names, one per model.</summary>
    public static IEnumerable<string> Models => Bodies.Select(b => b.Name);

    public static GameObject Build(World world, string name = "Car", bool driveThru = false)
    {
        var car = world.CreateObject(name);
        var script = car.AddComponent(new CarroRuaScript { isDriveThru = driveThru });
        // These four materials are made once per car and shared by its sixteen models; only the
        // paint is new for each.
        var glass = new Material(Glass, "Car glass");
        var trim = new Material(Trim, "Car trim");
        var front = new Material(Rgba.FromBytes(255, 240, 180), "Headlight");
        var back = new Material(Rgba.FromBytes(220, 30, 30), "Tail light");
        foreach (var (body, build, paints) in Bodies)
        {
            foreach (var (paintName, colour) in paints)
            {
                var model = new ModelBuilder(world, $"{body} {paintName}", car.transform);
                build(model, new Parts(new Material(colour, $"{body} {paintName} paint"), glass, trim, front, back));
                // Skins go in row by row: Pickup is row 2 and sand its paint 2, so "Pickup sand"
                // lands at index 2 * 4 + 2 = 10.
                script.skins.Add(model.Build());
            }
        }
        // The choice has to wait until the loops are done, as the list of skins is empty before
        // them.
        script.EscolherSkin();
        return car;
    }

    /// <summary>
    /// Heights stack from centre and half size: the body spans 0.34 to 0.90, the cabin starts there
    /// and ends at 1.40, and the roof begins at 1.38 so that no gap shows.
    /// </summary>
    private static void Sedan(ModelBuilder model, Parts parts)
    {
        model
            .Part("Body", Primitive.Box, new(0, 0.62f, 0), new(1.8f, 0.56f, 4.2f), parts.Paint)
            .Part("Cabin", Primitive.Box, new(0, 1.15f, -0.2f), new(1.6f, 0.5f, 2.1f), parts.Glass)
            .Part("Roof", Primitive.Box, new(0, 1.42f, -0.25f), new(1.64f, 0.08f, 1.8f), parts.Paint);
        Ends(model, parts, 1.8f, 4.2f, 0.7f);
        Wheels(model, parts.Trim, 0.8f, 1.35f, 0.7f);
    }

    private static void Hatchback(ModelBuilder model, Parts parts)
    {
        model
            .Part("Body", Primitive.Box, new(0, 0.62f, 0), new(1.7f, 0.6f, 3.4f), parts.Paint)
            .Part("Cabin", Primitive.Box, new(0, 1.2f, -0.4f), new(1.55f, 0.56f, 2.0f), parts.Glass)
            .Part("Roof", Primitive.Box, new(0, 1.5f, -0.45f), new(1.58f, 0.08f, 1.9f), parts.Paint);
        Ends(model, parts, 1.7f, 3.4f, 0.72f);
        Wheels(model, parts.Trim, 0.75f, 1.05f, 0.66f);
    }

    /// <summary>
    /// The bed walls rest on the body's top at 1.02 and end flush with it: 0.9 + 0.05 is half the
    /// width of 1.9, and the tailgate's 2.35 + 0.05 is half the length of 4.8.
    /// </summary>
    private static void Pickup(ModelBuilder model, Parts parts)
    {
        model
            .Part("Body", Primitive.Box, new(0, 0.72f, 0), new(1.9f, 0.6f, 4.8f), parts.Paint)
            .Part("Cab", Primitive.Box, new(0, 1.32f, 0.8f), new(1.7f, 0.62f, 1.4f), parts.Glass)
            .Part("Cab roof", Primitive.Box, new(0, 1.66f, 0.8f), new(1.74f, 0.08f, 1.44f), parts.Paint)
            .Part("Bed", Primitive.Box, new(0, 1.03f, -1.25f), new(1.7f, 0.02f, 2.2f), parts.Trim)
            .Part("Bed left", Primitive.Box, new(-0.9f, 1.2f, -1.25f), new(0.1f, 0.36f, 2.3f), parts.Paint)
            .Part("Bed right", Primitive.Box, new(0.9f, 1.2f, -1.25f), new(0.1f, 0.36f, 2.3f), parts.Paint)
            .Part("Tailgate", Primitive.Box, new(0, 1.2f, -2.35f), new(1.9f, 0.36f, 0.1f), parts.Paint);
        Ends(model, parts, 1.9f, 4.8f, 0.8f);
        Wheels(model, parts.Trim, 0.85f, 1.6f, 0.84f);
    }

    /// <summary>
    /// Windows and stripe are single boxes run right through the body and made slightly larger, so
    /// they show on both sides: 1.92 against 1.9 leaves 0.01 proud each side. At equal sizes the
    /// faces would coincide and flicker.
    /// </summary>
    private static void Van(ModelBuilder model, Parts parts)
    {
        model
            .Part("Body", Primitive.Box, new(0, 1.2f, 0), new(1.9f, 1.7f, 4.6f), parts.Paint)
            .Part("Windscreen", Primitive.Box, new(0, 1.55f, 2.29f), new(1.7f, 0.6f, 0.05f), parts.Glass)
            .Part("Side windows", Primitive.Box, new(0, 1.6f, 0.3f), new(1.92f, 0.45f, 3.2f), parts.Glass)
            .Part("Stripe", Primitive.Box, new(0, 0.95f, 0), new(1.92f, 0.14f, 4.62f), parts.Trim)
            .Part("Roof rack front", Primitive.Box, new(0, 2.1f, 0.9f), new(1.6f, 0.08f, 0.1f), parts.Trim)
            .Part("Roof rack back", Primitive.Box, new(0, 2.1f, -1.3f), new(1.6f, 0.08f, 0.1f), parts.Trim)
            .Part("Roof rack left", Primitive.Box, new(-0.75f, 2.14f, -0.2f), new(0.08f, 0.08f, 2.4f), parts.Trim)
            .Part("Roof rack right", Primitive.Box, new(0.75f, 2.14f, -0.2f), new(0.08f, 0.08f, 2.4f), parts.Trim);
        Ends(model, parts, 1.9f, 4.6f, 0.7f);
        Wheels(model, parts.Trim, 0.85f, 1.5f, 0.74f);
    }

    /// <summary>Bumpers and lights at both ends, so the heading shows from above.</summary>
    private static void Ends(ModelBuilder model, Parts parts, float width, float length, float lightHeight)
    {
        // The body is centred on z = 0, so half its length is the distance to either face. Lights
        // stand out 0.01 + 0.03 = 0.04 from it, which keeps them visible.
        var end = length / 2;
        model
            .Part("Front bumper", Primitive.Box, new(0, 0.4f, end + 0.04f), new(width + 0.04f, 0.2f, 0.14f), parts.Trim)
            .Part("Back bumper", Primitive.Box, new(0, 0.4f, -end - 0.04f), new(width + 0.04f, 0.2f, 0.14f), parts.Trim);
        foreach (var side in new[] { -1f, 1f })
        {
            model
                .Part(side < 0 ? "Left headlight" : "Right headlight", Primitive.Box, new(side * width * 0.32f, lightHeight, end + 0.01f), new(0.36f, 0.16f, 0.06f), parts.Front)
                .Part(side < 0 ? "Left tail light" : "Right tail light", Primitive.Box, new(side * width * 0.32f, lightHeight, -end - 0.01f), new(0.32f, 0.14f, 0.06f), parts.Back);
        }
    }

    /// <summary>
    /// Track and axle are half distances, measured from the car's centre. The cylinder's axis is
    /// turned from Y to X, so size is the diameter and 0.3 the tyre's width; a centre at size / 2
    /// puts the tread on the ground, 0.35 up for the sedan's 0.7.
    /// </summary>
    private static void Wheels(ModelBuilder model, Material tyre, float track, float axle, float size)
    {
        foreach (var (x, z) in new[] { (-track, axle), (track, axle), (-track, -axle), (track, -axle) })
        {
            model.Part($"Wheel {x},{z}", Primitive.Cylinder, new(x, size / 2, z), new(size, 0.3f, size), tyre, new Vector3(0, 0, 90));
        }
    }

    private sealed record Parts(Material Paint, Material Glass, Material Trim, Material Front, Material Back);
}
