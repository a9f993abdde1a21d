using System.Numerics;
using Grillhouse.Game.Content;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>Pictures of the cook's looks for the skin screen, photographed from the cook model itself.</summary>
public static class CookPictures
{
    // From the front and a little above, so the hat shows.
    private static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0, -0.25f, -1));

    /// <summary>A square picture of the look on a see-through background; the model is built hidden and destroyed straight after.</summary>
    public static Picture Render(World world, SkinEntry look, int size = 256)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var model = CookModel.Figure(world, null, "Cook preview", look, animator: null);
        try
        {
            model.SetActive(false);
            return world.Photographer().Photograph(model, size, size, Rgba.Clear, ViewDirection);
        }
        finally
        {
            world.Destroy(model);
        }
    }
}
