using System.Numerics;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// A primitive's geometry kept on the processor, in the unit box about the origin: meshes are moved into place
/// and gathered into batches each frame, so that a crowd of small shapes costs a few draw calls instead of hundreds.
/// </summary>
internal sealed class MeshShape(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public Vector2[] TexCoords { get; } = texCoords;

    /// <summary>Three per triangle, all wound the same way seen from outside.</summary>
    public ushort[] Indices { get; } = indices;

    /// <summary>
    /// 1 when the cross product of a triangle's first two edges points out of the shape, -1 when it points in: which
    /// way the winding turns in these coordinates, read off the normals rather than assumed.
    /// </summary>
    public float Winding { get; } = OutwardSign(positions, normals, indices);

    public int VertexCount => Positions.Length;

    private static float OutwardSign(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        var sum = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            sum += Vector3.Dot(Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a), normals[indices[i]]);
        }
        return sum < 0 ? -1f : 1f;
    }

    /// <summary>Copies a mesh the library generated and frees it, on the graphics card as well.</summary>
    public static unsafe MeshShape TakeFrom(Mesh mesh)
    {
        try
        {
            var count = mesh.VertexCount;
            return new MeshShape(
                new ReadOnlySpan<Vector3>(mesh.Vertices, count).ToArray(),
                new ReadOnlySpan<Vector3>(mesh.Normals, count).ToArray(),
                new ReadOnlySpan<Vector2>(mesh.TexCoords, count).ToArray(),
                new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3).ToArray());
        }
        finally
        {
            Raylib.UnloadMesh(mesh);
        }
    }
}
