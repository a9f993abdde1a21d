using System.Numerics;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Makes round meshes by turning a profile about the Y axis: each profile point (distance from the axis, height and
/// normal in that half-plane) becomes a ring of vertices. A point given twice with two normals makes a sharp rim.
/// Vertex counts are kept low on purpose: a crowd is hundreds of these and the shapes stay small on screen.
/// </summary>
internal static class MeshLathe
{
    private const int Slices = 12;
    private const int Rings = 8;

    public readonly record struct Point(float radius, float y, Vector2 normal);

    /// <summary>A ball of diameter 1 about the origin.</summary>
    public static Mesh Sphere() => Build([.. Arc(0.5f, 0f, 1f, MathF.PI / 2, -MathF.PI / 2, Rings)]);

    /// <summary>A cylinder of diameter and height 1 about the origin, with flat ends.</summary>
    public static Mesh Cylinder() => Build(
    [
        new(0, 0.5f, Vector2.UnitY), new(0.5f, 0.5f, Vector2.UnitY),
        new(0.5f, 0.5f, Vector2.UnitX), new(0.5f, -0.5f, Vector2.UnitX),
        new(0.5f, -0.5f, -Vector2.UnitY), new(0, -0.5f, -Vector2.UnitY),
    ]);

    /// <summary>A cone of base diameter and height 1 about the origin, its tip up.</summary>
    public static Mesh Cone()
    {
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        return Build(
        [
            new(0, 0.5f, slope), new(0.5f, -0.5f, slope),
            new(0.5f, -0.5f, -Vector2.UnitY), new(0, -0.5f, -Vector2.UnitY),
        ]);
    }

    /// <summary>
    /// A capsule in the unit box for objects whose width is <paramref name="widthOverHeight"/> times their height:
    /// its round ends are squashed by the inverse of the stretch the object's scale will apply, and its normals made
    /// so that they come out right after that stretch, because a plain capsule stretched would have flat ends.
    /// </summary>
    public static Mesh Capsule(float widthOverHeight)
    {
        var k = Math.Clamp(widthOverHeight, 0.01f, 1f);
        var cap = 0.5f * k;
        var straight = 0.5f - cap;
        var ends = Rings / 2 - 1;
        return Build(
        [
            .. Arc(cap, straight, k, MathF.PI / 2, 0, ends),
            .. Arc(cap, -straight, k, 0, -MathF.PI / 2, ends),
        ]);
    }

    /// <summary>
    /// Points on a round end between two latitudes, <paramref name="height"/> tall over a radius of 0.5; the normals
    /// lean as they must for the end to look round once stretched to a width of <paramref name="widthOverHeight"/> its height.
    /// </summary>
    private static IEnumerable<Point> Arc(float height, float centreY, float widthOverHeight, float from, float to, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(from + (to - from) * i / steps);
            yield return new Point(0.5f * cos, centreY + height * sin, Vector2.Normalize(new Vector2(cos * widthOverHeight, sin)));
        }
    }

    private static unsafe Mesh Build(Point[] profile)
    {
        const int columns = Slices + 1;
        var rows = profile.Length;
        var mesh = new Mesh { VertexCount = rows * columns, TriangleCount = (rows - 1) * Slices * 2 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.TriangleCount * 3 * sizeof(ushort)));

        var v = 0;
        for (var row = 0; row < rows; row++)
        {
            var point = profile[row];
            for (var column = 0; column < columns; column++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * column / Slices);
                mesh.Vertices[v * 3] = point.radius * cos;
                mesh.Vertices[v * 3 + 1] = point.y;
                mesh.Vertices[v * 3 + 2] = point.radius * sin;
                mesh.Normals[v * 3] = point.normal.X * cos;
                mesh.Normals[v * 3 + 1] = point.normal.Y;
                mesh.Normals[v * 3 + 2] = point.normal.X * sin;
                mesh.TexCoords[v * 2] = column / (float)Slices;
                mesh.TexCoords[v * 2 + 1] = row / (float)(rows - 1);
                v++;
            }
        }

        var i = 0;
        for (var row = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < Slices; column++)
            {
                var upper = (ushort)(row * columns + column);
                var lower = (ushort)(upper + columns);
                // Counter-clockwise seen from outside, as the library's own meshes are wound.
                mesh.Indices[i++] = lower;
                mesh.Indices[i++] = upper;
                mesh.Indices[i++] = (ushort)(upper + 1);
                mesh.Indices[i++] = lower;
                mesh.Indices[i++] = (ushort)(upper + 1);
                mesh.Indices[i++] = (ushort)(lower + 1);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
