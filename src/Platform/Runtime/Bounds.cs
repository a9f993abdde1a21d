using System.Numerics;

namespace Grillhouse.Platform.Runtime;

/// <summary>A box lined up with the world axes, from its smallest to its largest corner.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;

    /// <summary>Half the diagonal: the radius of a ball that holds the whole box.</summary>
    public float radius => size.Length() * 0.5f;

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>The world box around the unit box about the origin once moved by the matrix.</summary>
    public static Bounds OfUnitBox(Matrix4x4 localToWorld)
    {
        var centre = localToWorld.Translation;
        var halfX = Vector3.Abs(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13)) * 0.5f;
        var halfY = Vector3.Abs(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23)) * 0.5f;
        var halfZ = Vector3.Abs(new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33)) * 0.5f;
        var half = halfX + halfY + halfZ;
        return new(centre - half, centre + half);
    }
}
