using System.Numerics;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// One draw call's worth of shapes in one look: their vertices moved into the world on the processor and
/// written into a mesh on the graphics card that is refilled every frame. Shapes are added on the drawing thread,
/// which makes room for them; the moving may then run on any thread (<see cref="BatchFiller"/>), before the drawing
/// thread draws. It grows to fit, as far as 16-bit indices reach, and keeps its size, so that a steady scene
/// allocates nothing.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<(MeshShape shape, Matrix4x4 world)> added = [];
    private Mesh mesh;
    private int vertexCapacity;
    private int indexCapacity;
    private int addedVertices;
    private int addedIndices;
    private int vertices;
    private int indices;

    public MeshBatch() => Allocate(1024, 6 * 1024);

    public MeshLook Look { get; private set; }

    /// <summary>The vertices and triangles the last <see cref="Fill"/> kept, for the benchmark's figures.</summary>
    public (int vertices, int triangles) Filled => (vertices, indices / 3);

    /// <summary>Empties the batch for shapes of another look.</summary>
    public void Begin(MeshLook look)
    {
        Look = look;
        added.Clear();
        addedVertices = 0;
        addedIndices = 0;
        vertices = 0;
        indices = 0;
    }

    public bool Fits(MeshShape shape) => addedVertices + shape.VertexCount <= MaxVertices;

    /// <summary>
    /// Adds a shape placed by its local-to-world matrix (System.Numerics order, vectors on the left), growing the
    /// mesh to hold it; on the drawing thread, since growing calls the graphics library.
    /// </summary>
    public void Add(MeshShape shape, in Matrix4x4 world)
    {
        added.Add((shape, world));
        addedVertices += shape.VertexCount;
        addedIndices += shape.Indices.Length;
        if (addedVertices > vertexCapacity || addedIndices > indexCapacity)
        {
            Raylib.UnloadMesh(mesh);
            Allocate(Math.Min(Math.Max(addedVertices, vertexCapacity * 2), MaxVertices), Math.Max(addedIndices, indexCapacity * 2));
        }
    }

    /// <summary>
    /// Moves the added shapes into the world, less the triangles turned away from the eye (see
    /// <see cref="WorldFrustum.Eye"/>): the graphics card would cull them anyway, but a software driver only does
    /// so after paying to shade and set up each one. It touches only this batch's memory, so batches fill side by side.
    /// </summary>
    public void Fill(Vector4 eye)
    {
        vertices = 0;
        indices = 0;
        foreach (var (shape, world) in added)
        {
            Place(shape, world, eye);
        }
    }

    private void Place(MeshShape shape, in Matrix4x4 world, Vector4 eye)
    {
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

    /// <summary>Sends what was filled to the graphics card and draws it with the surface; false when there was nothing.</summary>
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
