namespace Grillhouse.Desktop.Rendering;

/// <summary>How a turned shape's profile bends, which decides how far its faces fall short of the true surface.</summary>
internal enum RoundShape
{
    /// <summary>Round all along its profile, rings from pole to pole.</summary>
    Ball,

    /// <summary>Straight along its middle, with round ends.</summary>
    Capsule,

    /// <summary>A straight profile, round only around its axis: a cylinder or a cone.</summary>
    Straight,
}
