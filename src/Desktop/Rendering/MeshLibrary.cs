using System.Numerics;
using Grillhouse.Platform.Rendering;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// The shapes behind the primitives, made once, each filling the unit box about the origin; round ones come at
/// each <see cref="MeshDetail"/> level and are handed out as fine as their size on the screen needs.
/// </summary>
internal sealed class MeshLibrary
{
    // Capsules of nearly the same proportions share a shape; a twentieth is finer than the eye can tell.
    private const int CapsuleSteps = 20;

    private readonly MeshShape box = MeshShape.TakeFrom(Raylib.GenMeshCube(1, 1, 1));
    private readonly MeshShape plane = MeshShape.TakeFrom(Raylib.GenMeshPlane(1, 1, 1, 1));
    private readonly MeshShape[] spheres = [.. MeshDetail.LevelsOf(RoundShape.Ball).Select(MeshLathe.Sphere)];
    private readonly MeshShape[] cylinders = [.. MeshDetail.LevelsOf(RoundShape.Straight).Select(MeshLathe.Cylinder)];
    private readonly MeshShape[] cones = [.. MeshDetail.LevelsOf(RoundShape.Straight).Select(MeshLathe.Cone)];
    private readonly Dictionary<int, MeshShape> capsules = [];

    /// <summary>The shape of a renderer placed by the matrix, as fine as the view shows it; a capsule's also depends on its proportions.</summary>
    public MeshShape For(MeshRenderer renderer, in Matrix4x4 world, in WorldFrustum view)
    {
        var primitive = renderer.primitive;
        if (primitive is Primitive.Box or Primitive.Plane)
        {
            return primitive == Primitive.Box ? box : plane;
        }
        // Round shapes are turned about their own Y axis, so their rings lie along their X and Z axes.
        var ring = 0.5f * MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        var pixels = view.InPixels(world.Translation, ring);
        var crowd = renderer.crowd;
        return primitive switch
        {
            Primitive.Sphere => spheres[MeshDetail.LevelFor(pixels, RoundShape.Ball, crowd)],
            Primitive.Cylinder => cylinders[MeshDetail.LevelFor(pixels, RoundShape.Straight, crowd)],
            Primitive.Cone => cones[MeshDetail.LevelFor(pixels, RoundShape.Straight, crowd)],
            _ => Capsule(renderer.transform.lossyScale, MeshDetail.LevelFor(pixels, RoundShape.Capsule, crowd)),
        };
    }

    private MeshShape Capsule(Vector3 scale, int level)
    {
        var height = MathF.Abs(scale.Y);
        var ratio = height < 1e-6f ? 1f : Math.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) / height;
        var step = (int)MathF.Round(Math.Min(ratio, 1f) * CapsuleSteps);
        var detail = MeshDetail.LevelsOf(RoundShape.Capsule);
        var key = step * detail.Count + level;
        if (!capsules.TryGetValue(key, out var shape))
        {
            shape = MeshLathe.Capsule(Math.Max(step, 1) / (float)CapsuleSteps, detail[level]);
            capsules[key] = shape;
        }
        return shape;
    }
}
