using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

public static class RenderingWorldExtensions
{
    /// <summary>What there is to draw in the world now.</summary>
    public static RenderScene Rendering(this World world) => world.GetSystem<RenderScene>();

    /// <summary>The world's way of turning a model into a picture; headless until the window sets a real one.</summary>
    public static IModelPhotographer Photographer(this World world) => world.GetSystem<Photography>().photographer;
}
