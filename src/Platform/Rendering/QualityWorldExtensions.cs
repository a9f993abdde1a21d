/*
 * Lets code that holds a world reach its QualitySettings system in one call.
 */
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

public static class QualityWorldExtensions
{
    /// <summary>The world's rendering quality settings.</summary>
    public static QualitySettings Quality(this World world) => world.GetSystem<QualitySettings>();
}
