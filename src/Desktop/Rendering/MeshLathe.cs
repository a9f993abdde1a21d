using System.Numerics;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Makes round shapes by turning a profile about the Y axis: each profile point (distance from the axis, height and
/// normal in that half-plane) becomes a ring of vertices. A point given twice with two normals makes a sharp rim.
/// Vertex counts are kept low on purpose: a crowd is hundreds of these and the shapes stay small on screen.
/// Each shape comes at a <see cref="MeshDetail"/>: its slices around the axis and, for a ball, its rings, its
/// vertices swelled as that level says.
/// </summary>
internal static class MeshLathe
{
    // A ring this narrow is a tip; a pole worked out with sines lands a rounding error away from the axis.
    private const float Tip = 1e-5f;

    public readonly record struct Point(float radius, float y, Vector2 normal);

    /// <summary>A ball of diameter 1 about the origin.</summary>
    public static MeshShape Sphere(MeshDetail detail) =>
        Build([.. Arc(0.5f, 0f, 1f, MathF.PI / 2, -MathF.PI / 2, detail.rings, detail.Swell(RoundShape.Ball))], detail.slices);

    /// <summary>A cylinder of diameter and height 1 about the origin, with flat ends.</summary>
    public static MeshShape Cylinder(MeshDetail detail)
    {
        var r = 0.5f * detail.Swell(RoundShape.Straight);
        return Build(
        [
            new(0, 0.5f, Vector2.UnitY), new(r, 0.5f, Vector2.UnitY),
            new(r, 0.5f, Vector2.UnitX), new(r, -0.5f, Vector2.UnitX),
            new(r, -0.5f, -Vector2.UnitY), new(0, -0.5f, -Vector2.UnitY),
        ], detail.slices);
    }

    /// <summary>A cone of base diameter and height 1 about the origin, its tip up.</summary>
    public static MeshShape Cone(MeshDetail detail)
    {
        var r = 0.5f * detail.Swell(RoundShape.Straight);
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        return Build(
        [
            new(0, 0.5f, slope), new(r, -0.5f, slope),
            new(r, -0.5f, -Vector2.UnitY), new(0, -0.5f, -Vector2.UnitY),
        ], detail.slices);
    }

    /// <summary>
    /// A capsule in the unit box for objects whose width is <paramref name="widthOverHeight"/> times their height:
    /// its round ends are squashed by the inverse of the stretch the object's scale will apply, and its normals made
    /// so that they come out right after that stretch, because a plain capsule stretched would have flat ends.
    /// </summary>
    public static MeshShape Capsule(float widthOverHeight, MeshDetail detail)
    {
        var k = Math.Clamp(widthOverHeight, 0.01f, 1f);
        var cap = 0.5f * k;
        var straight = 0.5f - cap;
        var ends = detail.capsuleEndSteps;
        var swell = detail.Swell(RoundShape.Capsule);
        return Build(
        [
            .. Arc(cap, straight, k, MathF.PI / 2, 0, ends, swell),
            .. Arc(cap, -straight, k, 0, -MathF.PI / 2, ends, swell),
        ], detail.slices);
    }

    /// <summary>
    /// Points on a round end between two latitudes, <paramref name="height"/> tall over a radius of 0.5; the normals
    /// lean as they must for the end to look round once stretched to a width of <paramref name="widthOverHeight"/> its height.
    /// The points lie <paramref name="swell"/> times as far from the end's centre as the true curve.
    /// </summary>
    private static IEnumerable<Point> Arc(float height, float centreY, float widthOverHeight, float from, float to, int steps, float swell)
    {
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(from + (to - from) * i / steps);
            yield return new Point(0.5f * swell * cos, centreY + height * swell * sin, Vector2.Normalize(new Vector2(cos * widthOverHeight, sin)));
        }
    }

    private static MeshShape Build(Point[] profile, int slices)
    {
        var columns = slices + 1;
        var rows = profile.Length;
        var positions = new Vector3[rows * columns];
        var normals = new Vector3[positions.Length];
        var texCoords = new Vector2[positions.Length];
        var v = 0;
        for (var row = 0; row < rows; row++)
        {
            var point = profile[row];
            for (var column = 0; column < columns; column++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * column / slices);
                positions[v] = new Vector3(point.radius * cos, point.y, point.radius * sin);
                normals[v] = new Vector3(point.normal.X * cos, point.normal.Y, point.normal.X * sin);
                texCoords[v] = new Vector2(column / (float)slices, row / (float)(rows - 1));
                v++;
            }
        }

        // Triangles with no area are left out: those meeting at a tip, and the band between the two rings of a
        // sharp rim. The driver would only have thrown them away, after paying for each.
        var indices = new List<ushort>((rows - 1) * slices * 6);
        for (var row = 0; row < rows - 1; row++)
        {
            var (top, bottom) = (profile[row], profile[row + 1]);
            if (top.radius == bottom.radius && top.y == bottom.y)
            {
                continue;
            }
            for (var column = 0; column < slices; column++)
            {
                var upper = (ushort)(row * columns + column);
                var lower = (ushort)(upper + columns);
                // Counter-clockwise seen from outside, as the library's own meshes are wound.
                if (MathF.Abs(top.radius) > Tip)
                {
                    indices.AddRange([lower, upper, (ushort)(upper + 1)]);
                }
                if (MathF.Abs(bottom.radius) > Tip)
                {
                    indices.AddRange([lower, (ushort)(upper + 1), (ushort)(lower + 1)]);
                }
            }
        }
        return new MeshShape(positions, normals, texCoords, [.. indices]);
    }
}
