using System.Numerics;

namespace Grillhouse.Game.Art;

/// <summary>Places around a circle: sandwich toppings lie in rings, like slices round a plate.</summary>
internal static class Ring
{
    /// <summary>The point at an angle (degrees, 0 toward the front +Z, turning toward +X) and a radius, at a height.</summary>
    public static Vector3 At(float degrees, float radius, float height)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians) * radius, height, MathF.Cos(radians) * radius);
    }

    /// <summary>The rotation that lays a part's X side along the ring at the angle, tipped about that side by the tilt.</summary>
    public static Vector3 Along(float degrees, float tilt = 0) => new(tilt, degrees, 0);
}
