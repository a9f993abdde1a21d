using System.Numerics;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// One draw call's worth of shapes in one look: their vertices moved into the world on the processor and
/// written into a mesh on the graphics card that is refilled every frame. It grows to fit, as far as 16-bit
/// indices reach, and keeps its size, so that a steady scene allocates nothing.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    public const int MaxVertices = ushort.MaxValue + 1;

    private Mesh mesh;
    private int vertexCapacity;
    private int indexCapacity;
    private int vertices;
    private int indices;

    public MeshBatch() => Allocate(1024, 6 * 1024);

    public MeshLook Look { get; private set; }

    /// <summary>Empties the batch for shapes of another look.</summary>
    public void Begin(MeshLook look)
    {
        Look = look;
        vertices = 0;
        indices = 0;
    }

    public bool Fits(MeshShape shape) => vertices + shape.VertexCount <= MaxVertices;

    /// <summary>
    /// Adds a shape placed by its local-to-world matrix (System.Numerics order, vectors on the left), less the
    /// triangles turned away from the eye (see <see cref="WorldFrustum.Eye"/>): the graphics card would cull them
    /// anyway, but a software driver only does so after paying to shade and set up each one.
    /// </summary>
    public void Add(MeshShape shape, in Matrix4x4 world, Vector4 eye)
    {
        Reserve(vertices + shape.VertexCount, indices + shape.Indices.Length);
        var turnNormals = NormalMatrix(world);
        var positions = (Vector3*)mesh.Vertices + vertices;
        var normals = (Vector3*)mesh.Normals + vertices;
        var from = shape.Positions;
        var fromNormals = shape.Normals;
        for (var i = 0; i < from.Length; i++)
        {
            positions[i] = Vector3.Transform(from[i], world);
            normals[i] = Vector3.TransformNormal(fromNormals[i], turnNormals);
        }
        // Without a picture every texel is white, so texture coordinates would be a wasted copy.
        if (Look.picture is not null)
        {
            shape.TexCoords.CopyTo(new Span<Vector2>((Vector2*)mesh.TexCoords + vertices, from.Length));
        }
        var first = (ushort)vertices;
        var target = mesh.Indices + indices;
        var source = shape.Indices;
        var eyePoint = new Vector3(eye.X, eye.Y, eye.Z);
        var kept = 0;
        for (var i = 0; i < source.Length; i += 3)
        {
            var (a, b, c) = (source[i], source[i + 1], source[i + 2]);
            var corner = positions[a];
            var sight = corner * eye.W - eyePoint;
            if (Vector3.Dot(Vector3.Cross(positions[b] - corner, positions[c] - corner), sight) * shape.Winding <= 0)
            {
                target[kept] = (ushort)(first + a);
                target[kept + 1] = (ushort)(first + b);
                target[kept + 2] = (ushort)(first + c);
                kept += 3;
            }
        }
        vertices += from.Length;
        indices += kept;
    }

    /// <summary>Sends what was added to the graphics card and draws it with the surface; false when there was nothing.</summary>
    public bool Draw(Raylib_cs.Material surface)
    {
        if (indices == 0)
        {
            return false;
        }
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, mesh.Vertices, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexNormals, mesh.Normals, vertices * sizeof(Vector3), 0);
        if (Look.picture is not null)
        {
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexTexCoords, mesh.TexCoords, vertices * sizeof(Vector2), 0);
        }
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexIndices, mesh.Indices, indices * sizeof(ushort), 0);
        var filled = mesh;
        filled.VertexCount = vertices;
        filled.TriangleCount = indices / 3;
        Raylib.DrawMesh(filled, surface, Matrix4x4.Identity);
        return true;
    }

    /// <summary>
    /// Turns normals as the matrix turns surfaces: by its cofactors, the inverse transposed up to a factor the
    /// shader's normalising removes. Unlike the inverse it still holds when one axis is squashed flat.
    /// </summary>
    private static Matrix4x4 NormalMatrix(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var sign = Vector3.Dot(x, Vector3.Cross(y, z)) < 0 ? -1f : 1f;
        var nx = Vector3.Cross(y, z) * sign;
        var ny = Vector3.Cross(z, x) * sign;
        var nz = Vector3.Cross(x, y) * sign;
        return new Matrix4x4(nx.X, nx.Y, nx.Z, 0, ny.X, ny.Y, ny.Z, 0, nz.X, nz.Y, nz.Z, 0, 0, 0, 0, 1);
    }

    private void Reserve(int vertexCount, int indexCount)
    {
        if (vertexCount <= vertexCapacity && indexCount <= indexCapacity)
        {
            return;
        }
        var old = mesh;
        Allocate(Math.Min(Math.Max(vertexCount, vertexCapacity * 2), MaxVertices), Math.Max(indexCount, indexCapacity * 2));
        Buffer.MemoryCopy(old.Vertices, mesh.Vertices, vertexCapacity * sizeof(Vector3), vertices * sizeof(Vector3));
        Buffer.MemoryCopy(old.Normals, mesh.Normals, vertexCapacity * sizeof(Vector3), vertices * sizeof(Vector3));
        Buffer.MemoryCopy(old.TexCoords, mesh.TexCoords, vertexCapacity * sizeof(Vector2), vertices * sizeof(Vector2));
        Buffer.MemoryCopy(old.Indices, mesh.Indices, indexCapacity * sizeof(ushort), indices * sizeof(ushort));
        Raylib.UnloadMesh(old);
    }

    private void Allocate(int vertexCount, int indexCount)
    {
        vertexCapacity = vertexCount;
        indexCapacity = indexCount;
        mesh = new Mesh { VertexCount = vertexCount, TriangleCount = indexCount / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * sizeof(Vector3)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * sizeof(Vector3)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * sizeof(Vector2)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indexCapacity * sizeof(ushort)));
        Raylib.UploadMesh(ref mesh, true);
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);
}
