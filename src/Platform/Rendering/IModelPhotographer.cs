using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>Turns a model into a picture, the way sandwich cards get their pictures from the sandwich models.</summary>
public interface IModelPhotographer
{
    /// <summary>
    /// A picture of the model framed to fill it, seen along the view direction (default: from the front and above),
    /// over the background colour, which may be see-through. The model's own active flag is ignored, so a hidden
    /// model can be photographed; its hidden parts stay hidden.
    /// </summary>
    Picture Photograph(GameObject model, int width, int height, Rgba background, Vector3? viewDirection = null);
}
