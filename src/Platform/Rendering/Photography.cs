using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>Holds the photographer the world uses; the window puts its own in place of the headless one.</summary>
public sealed class Photography : WorldSystem
{
    public IModelPhotographer photographer { get; set; } = new NullPhotographer();
}
