using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>One thing to see on the screen: a point of the window showing a colour, or showing anything else.</summary>
internal readonly record struct Look(Vector2 Point, Rgba Colour, bool Shown = true)
{
    // Sum over the three channels, in 0..255 steps: room for the 10 % a hovered button darkens, up to the bun and
    // mustard buttons' 49 (a pointer left where it clicked may hover the next screen's button), none for the dimming
    // a screen casts over what lies beneath it.
    private const int Tolerance = 56;

    public static Look Not(Vector2 point, Rgba colour) => new(point, colour, Shown: false);

    public bool HoldsFor(Rgba seen) => Near(seen, Colour) == Shown;

    private static bool Near(Rgba a, Rgba b) =>
        (Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b)) * 255 <= Tolerance;

    public override string ToString() =>
        $"{(Shown ? "" : "not ")}{Bytes(Colour)} at ({Point.X}, {Point.Y})";

    public static string Bytes(Rgba c) => $"rgb({(int)MathF.Round(c.r * 255)}, {(int)MathF.Round(c.g * 255)}, {(int)MathF.Round(c.b * 255)})";
}
