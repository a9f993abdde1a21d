using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Desktop.Rendering;

/// <summary>The light as the shader takes it: the way it travels, its colour times its intensity, and the ambient colour.</summary>
internal readonly record struct WorldLighting(Vector3 direction, Vector3 color, Vector3 ambient)
{
    /// <summary>The scene's light, or white light from the default direction when the scene has none.</summary>
    public static WorldLighting Of(Light? light) => light is null
        ? new(Light.defaultDirection, Vector3.One, Rgb(Light.defaultAmbient))
        : new(light.direction, Rgb(light.color) * light.intensity, Rgb(light.ambient));

    private static Vector3 Rgb(Rgba color) => new(color.r, color.g, color.b);
}
