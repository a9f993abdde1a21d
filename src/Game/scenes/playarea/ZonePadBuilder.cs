using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// Marks a zone on the floor so a player finds it: a mustard pad edged in dark, the size of the zone, and over it a
/// sign: a spinning marker pointing down at the pad and a line of text under it. The sign stands low enough that it
/// shows in front of the room, not over the interface's bars.
/// </summary>
public static class ZonePadBuilder
{
    /// <summary>How far the sign floats over the pad's centre, in world units.</summary>
    public const float SignHeight = 1.4f;

    private const float Edge = 0.16f;
    private const float LabelBelow = 0.5f;
    private static readonly Rgba Glow = Rgba.FromBytes(255, 246, 170);

    // Shared by every pad: only the pad's own face changes colour.
    private static readonly Material EdgeLook = new(Palette.Ink, "Zone edge");
    private static readonly Material MarkerLook = new(Palette.Ketchup, "Zone marker");

    /// <summary>
    /// Builds the pad under <paramref name="parent"/>, centred at <paramref name="centre"/> on the floor (local to the
    /// parent) and <paramref name="size"/> across (x and z); returns it with its label, which starts empty.
    /// </summary>
    public static (ZonePad Pad, WorldText Label) Build(World world, Transform parent, Vector3 centre, Vector2 size, string label = "")
    {
        var floor = centre with { Y = 0 };
        var mat = new Material(Palette.Mustard, "Zone pad");
        var model = new ModelBuilder(world, "Zone pad", parent) { castShadows = false }
            .Part("Edge", Primitive.Plane, floor + new Vector3(0, 0.015f, 0), new Vector3(size.X + 2 * Edge, 1, size.Y + 2 * Edge), EdgeLook)
            .Part("Pad", Primitive.Plane, floor + new Vector3(0, 0.025f, 0), new Vector3(size.X, 1, size.Y), mat);
        var sign = world.CreateObject("Sign", model.root.transform);
        sign.transform.localPosition = floor + new Vector3(0, SignHeight, 0);
        var spinner = new ModelBuilder(world, "Marker", sign.transform) { castShadows = false }
            .Part("Point", Primitive.Cone, Vector3.Zero, new Vector3(0.5f, 0.6f, 0.5f), MarkerLook, new Vector3(180, 0, 0))
            .root;
        spinner.AddComponent(new ObjectRotator { rotateZ = false, rotateY = true, veloRotacao = 90 });
        var text = world.CreateObject("Label", sign.transform);
        text.transform.localPosition = new Vector3(0, -LabelBelow, 0);
        var words = text.AddComponent(new WorldText { text = label, size = 0.6f, color = Palette.Cream });
        var pad = model.root.AddComponent(new ZonePad { pad = mat, sign = sign.transform, restColor = Palette.Mustard, glowColor = Glow });
        return (pad, words);
    }
}
