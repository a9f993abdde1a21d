/*
 * Turns a station's kind into a finished model made of coloured primitives. Build looks the kind
 * up in a table of methods, hands the chosen one a fresh ModelBuilder to fill, and then builds the
 * result. Coffee, Soda, Fries and IceCream first lay the shared cabinet and place their parts by
 * its worktop, while DriveThru makes a booth of its own. The only state kept between calls is the
 * table, so each build makes its own materials through Paint.
 */
using System.Collections.Frozen;
using System.Numerics;
using Grillhouse.Game.Content;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>
/// The buyable stations' models, built from primitives: a cabinet about 1.6 wide and 1.2 deep standing on y = 0,
/// its front (the side the player walks up to) towards +Z, with what it serves on top.
/// </summary>
public static class StationModels
{
    /// <summary>
    /// The cabinet's box without its trim: the worktop adds 0.1 to both width and depth, so it
    /// overhangs by 0.05 on each side.
    /// </summary>
    public const float Width = 1.6f;
    public const float Depth = 1.2f;

    /// <summary>The height of the tallest model, for the level text above it.</summary>
    public const float Height = 2.3f;

    /// <summary>
    /// Keys match by exact case. A new kind needs an entry here, and Kinds follows by itself
    /// because it reads the keys.
    /// </summary>
    private static readonly FrozenDictionary<string, Action<ModelBuilder>> builders = new Dictionary<string, Action<ModelBuilder>>
    {
        [StationModelKinds.Coffee] = Coffee,
        [StationModelKinds.Soda] = Soda,
        [StationModelKinds.Fries] = Fries,
        [StationModelKinds.IceCream] = IceCream,
        [StationModelKinds.DriveThru] = DriveThru,
    }.ToFrozenDictionary();

    /// <summary>The model names the art can build; <see cref="StationModelKinds.All"/> is what a stations file may use.</summary>
    public static IReadOnlyCollection<string> Kinds => builders.Keys;

    /// <summary>
    /// The kind must be one of Kinds: an unknown one throws KeyNotFoundException from the lookup,
    /// after the ModelBuilder has been made.
    /// </summary>
    public static GameObject Build(World world, string kind, Transform parent)
    {
        var model = new ModelBuilder(world, "Model", parent);
        builders[kind](model);
        return model.Build();
    }

    private static Material Paint(byte r, byte g, byte b, string name, byte a = 255) => new(Rgba.FromBytes(r, g, b, a), name);

    /// <summary>
    /// The worktop spans y 1.0 to 1.08, so a part resting on it has its centre at 1.08 plus half
    /// its height. Changing these heights means moving the parts of each model that calls this.
    /// </summary>
    private static void Cabinet(ModelBuilder model, Material front, Material top) => model
        .Part("Cabinet", Primitive.Box, new(0, 0.5f, 0), new(Width, 1, Depth), front)
        .Part("Worktop", Primitive.Box, new(0, 1.04f, 0), new(Width + 0.1f, 0.08f, Depth + 0.1f), top);

    private static void Coffee(ModelBuilder model)
    {
        var steel = Paint(196, 198, 204, "Steel");
        var machine = Paint(56, 40, 34, "Espresso");
        var cup = Paint(250, 250, 246, "Cup");
        Cabinet(model, Paint(122, 78, 50, "Walnut"), steel);
        // The cups follow the worktop rule: 1.08 + 0.16 / 2 = 1.16. The hopper's half turn about X
        // stands the cone on its point, which sinks slightly into the machine's top at 1.825.
        model
            .Part("Machine", Primitive.Box, new(-0.2f, 1.45f, -0.15f), new(0.9f, 0.75f, 0.6f), machine)
            .Part("Group head", Primitive.Cylinder, new(-0.2f, 1.3f, 0.2f), new(0.22f, 0.12f, 0.22f), steel)
            .Part("Bean hopper", Primitive.Cone, new(-0.45f, 2.0f, -0.15f), new(0.35f, 0.4f, 0.35f), Paint(90, 56, 36, "Beans"), new Vector3(180, 0, 0))
            .Part("Cup A", Primitive.Cylinder, new(0.45f, 1.16f, 0.25f), new(0.16f, 0.16f, 0.16f), cup)
            .Part("Cup B", Primitive.Cylinder, new(0.65f, 1.16f, 0.05f), new(0.16f, 0.16f, 0.16f), cup)
            .Part("Sign", Primitive.Box, new(0, 2.05f, -0.55f), new(1.2f, 0.35f, 0.06f), Paint(214, 64, 44, "Coffee sign"));
    }

    private static void Soda(ModelBuilder model)
    {
        var steel = Paint(196, 198, 204, "Steel");
        Cabinet(model, Paint(36, 92, 170, "Fountain blue"), steel);
        model
            .Part("Tower", Primitive.Box, new(0, 1.6f, -0.2f), new(1.3f, 1.05f, 0.55f), Paint(214, 40, 46, "Fountain red"))
            .Part("Ice bin", Primitive.Box, new(0, 2.2f, -0.2f), new(1.2f, 0.2f, 0.5f), steel);
        var flavours = new[] { Paint(60, 30, 20, "Cola"), Paint(250, 160, 30, "Orange"), Paint(150, 210, 60, "Lime") };
        for (var i = 0; i < flavours.Length; i++)
        {
            // Centres three flavours at x -0.4, 0 and 0.4. The 1 is the middle index, so a fourth
            // flavour would land at 0.8, beyond the tower's side at 0.65.
            var x = (i - 1) * 0.4f;
            model
                .Part($"Label {i}", Primitive.Box, new(x, 1.75f, 0.09f), new(0.28f, 0.3f, 0.04f), flavours[i])
                .Part($"Nozzle {i}", Primitive.Cylinder, new(x, 1.3f, 0.0f), new(0.08f, 0.14f, 0.08f), steel);
        }
        // Shares x 0.4 with the last flavour, and stands forward of the tower's front face at z
        // 0.075.
        model.Part("Cup", Primitive.Cylinder, new(0.4f, 1.2f, 0.35f), new(0.18f, 0.26f, 0.18f), Paint(250, 250, 246, "Cup"));
    }

    private static void Fries(ModelBuilder model)
    {
        var steel = Paint(176, 180, 188, "Fryer steel");
        var fries = Paint(250, 200, 70, "Fries");
        Cabinet(model, steel, Paint(210, 212, 218, "Worktop steel"));
        // The lamp post rises from 1.05, inside the worktop, to 2.05, where it meets the back edge
        // of the heat lamp at z -0.5.
        model
            .Part("Oil", Primitive.Box, new(-0.35f, 1.09f, 0), new(0.7f, 0.04f, 0.8f), Paint(200, 150, 40, "Oil"))
            .Part("Basket A", Primitive.Box, new(-0.5f, 1.25f, 0.1f), new(0.3f, 0.25f, 0.45f), fries)
            .Part("Basket B", Primitive.Box, new(-0.15f, 1.25f, 0.1f), new(0.3f, 0.25f, 0.45f), fries)
            .Part("Scoop", Primitive.Box, new(0.45f, 1.2f, 0.1f), new(0.45f, 0.18f, 0.5f), Paint(214, 64, 44, "Scoop red"))
            .Part("Lamp post", Primitive.Cylinder, new(0, 1.55f, -0.5f), new(0.06f, 1, 0.06f), steel)
            .Part("Heat lamp", Primitive.Box, new(0, 2.05f, -0.15f), new(1.4f, 0.12f, 0.7f), Paint(255, 120, 40, "Heat lamp"));
    }

    private static void IceCream(ModelBuilder model)
    {
        Cabinet(model, Paint(250, 190, 210, "Parlour pink"), Paint(250, 250, 246, "Enamel"));
        var flavours = new[] { Paint(250, 240, 200, "Vanilla"), Paint(140, 90, 60, "Chocolate"), Paint(170, 230, 190, "Mint"), Paint(250, 140, 170, "Strawberry") };
        for (var i = 0; i < flavours.Length; i++)
        {
            // Subtracting 1.5, the middle of indices 0 to 3, puts the tubs at -0.54, -0.18, 0.18
            // and 0.54, with gaps of 0.06 between them.
            model.Part($"Tub {i}", Primitive.Cylinder, new((i - 1.5f) * 0.36f, 1.14f, 0), new(0.3f, 0.14f, 0.3f), flavours[i]);
        }
        // The upturned cone stands on the glass's top at 1.65, and the scoop overlaps its rim by
        // 0.1. The scoop shares the last tub's material, so the list needs at least four flavours.
        model
            .Part("Glass", Primitive.Box, new(0, 1.4f, 0.05f), new(Width, 0.5f, 0.8f), Paint(200, 230, 250, "Glass", 90))
            .Part("Cone", Primitive.Cone, new(0.55f, 1.85f, -0.35f), new(0.25f, 0.4f, 0.25f), Paint(214, 160, 90, "Wafer"), new Vector3(180, 0, 0))
            .Part("Scoop", Primitive.Sphere, new(0.55f, 2.1f, -0.35f), new(0.3f, 0.3f, 0.3f), flavours[3]);
    }

    /// <summary>
    /// The booth is shallower than Depth and set back 0.1, so its back lines up with a cabinet's at
    /// z -0.6 and its front at 0.4 leaves room for the ledge and speaker. The speaker still reaches
    /// x 0.85 and z 0.65, slightly outside the Width by Depth footprint.
    /// </summary>
    private static void DriveThru(ModelBuilder model)
    {
        var booth = Paint(247, 190, 46, "Booth yellow");
        var frame = Paint(60, 60, 66, "Window frame");
        model
            .Part("Booth", Primitive.Box, new(0, 1.0f, -0.1f), new(Width, 2.0f, 1.0f), booth)
            .Part("Window", Primitive.Box, new(0, 1.35f, 0.41f), new(1.0f, 0.7f, 0.04f), Paint(150, 200, 235, "Window glass"))
            .Part("Window frame", Primitive.Box, new(0, 0.98f, 0.45f), new(1.15f, 0.08f, 0.25f), frame)
            .Part("Awning", Primitive.Box, new(0, 2.05f, 0.35f), new(Width + 0.2f, 0.12f, 0.7f), Paint(214, 64, 44, "Awning red"), new Vector3(-12, 0, 0))
            .Part("Speaker post", Primitive.Cylinder, new(0.7f, 0.6f, 0.55f), new(0.1f, 1.2f, 0.1f), frame)
            .Part("Speaker", Primitive.Box, new(0.7f, 1.25f, 0.55f), new(0.3f, 0.35f, 0.2f), Paint(96, 176, 72, "Speaker green"));
    }
}
