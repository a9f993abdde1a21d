using System.Numerics;

namespace Grillhouse.Platform.Rendering;

/// <summary>One particle of an emitter, in world space. Kept as a plain value in the emitter's array.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;

    /// <summary>Seconds since it was born; it dies when this reaches its lifetime.</summary>
    public float age;

    public float lifetime;

    /// <summary>Turn in degrees about the line of sight, and how fast it turns, in degrees per second.</summary>
    public float rotation;

    public float spin;

    /// <summary>The palette colour drawn at birth.</summary>
    public Rgba color;

    /// <summary>How far through its life it is, 0 at birth and 1 at death.</summary>
    public readonly float normalizedAge => lifetime > 0 ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
