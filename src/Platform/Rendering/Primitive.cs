namespace Grillhouse.Platform.Rendering;

/// <summary>
/// The shapes models are built from. Each fills the unit box around its object's origin, so an object's scale is the
/// shape's size in its own units: a capsule scaled (0.5, 1.8, 0.5) is 1.8 tall with round ends of radius 0.25.
/// A plane lies flat in X and Z facing +Y; a cone stands on its base with its tip up.
/// </summary>
public enum Primitive
{
    Box,
    Cylinder,
    Sphere,
    Capsule,
    Plane,
    Cone,
}
