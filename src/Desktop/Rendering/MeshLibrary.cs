using System.Numerics;
using Grillhouse.Platform.Rendering;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// The meshes behind the primitives, made once on the graphics card, each filling the unit box about the origin.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    // Capsules of nearly the same proportions share a mesh; a twentieth is finer than the eye can tell.
    private const float CapsuleSteps = 20f;

    private readonly Mesh box = Raylib.GenMeshCube(1, 1, 1);
    private readonly Mesh sphere = MeshLathe.Sphere();
    private readonly Mesh cylinder = MeshLathe.Cylinder();
    private readonly Mesh cone = MeshLathe.Cone();
    private readonly Mesh plane = Raylib.GenMeshPlane(1, 1, 1, 1);
    private readonly Dictionary<int, Mesh> capsules = [];

    /// <summary>The mesh for a primitive drawn at the given size.</summary>
    public Mesh For(Primitive primitive, Vector3 scale) => primitive switch
    {
        Primitive.Box => box,
        Primitive.Sphere => sphere,
        Primitive.Cylinder => cylinder,
        Primitive.Cone => cone,
        Primitive.Plane => plane,
        _ => Capsule(scale),
    };

    private Mesh Capsule(Vector3 scale)
    {
        var height = MathF.Abs(scale.Y);
        var ratio = height < 1e-6f ? 1f : Math.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) / height;
        var step = (int)MathF.Round(Math.Min(ratio, 1f) * CapsuleSteps);
        if (!capsules.TryGetValue(step, out var mesh))
        {
            mesh = MeshLathe.Capsule(Math.Max(step, 1) / CapsuleSteps);
            capsules[step] = mesh;
        }
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in (Mesh[])[box, sphere, cylinder, cone, plane, .. capsules.Values])
        {
            Raylib.UnloadMesh(mesh);
        }
        capsules.Clear();
    }
}
