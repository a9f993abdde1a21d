namespace Grillhouse.Platform.Rendering;

/// <summary>Where an emitter's particles are born and which way they start.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter's place, heading within the spread about its direction.</summary>
    Point,

    /// <summary>Anywhere inside a ball of the emitter's radius, heading straight out from the centre.</summary>
    Sphere,

    /// <summary>On a disc of the emitter's radius across its direction, heading within the spread about it.</summary>
    Cone,

    /// <summary>Anywhere in a box of the emitter's box size, heading within the spread about its direction: rain.</summary>
    Box,
}
