using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// The photographer of a world without a window: the background with a square in the colour of the model's first
/// drawn part, so that a picture exists, has the asked size and tells models apart.
/// </summary>
public sealed class NullPhotographer : IModelPhotographer
{
    public Picture Photograph(GameObject model, int width, int height, Rgba background, Vector3? viewDirection = null)
    {
        var picture = new Picture(width, height) { Name = model.name };
        PictureDrawing.Fill(picture, background);
        var parts = new List<MeshRenderer>();
        ModelParts.Collect(model, parts);
        if (parts.Count > 0)
        {
            PictureDrawing.Rect(picture, width / 4, height / 4, width - width / 2, height - height / 2, parts[0].material.color);
        }
        return picture;
    }
}
