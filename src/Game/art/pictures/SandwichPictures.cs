using System.Numerics;
using Grillhouse.Game.Content;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>Sandwich pictures for cards and menus, photographed from the sandwich models themselves.</summary>
public static class SandwichPictures
{
    // Lower than a model's usual view, so the fillings show under the crown.
    private static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0, -0.32f, -1));

    /// <summary>
    /// A square picture of the recipe's model seen from the front and a little above, on a see-through background.
    /// The model is built hidden for the photo and destroyed straight after, so nothing is left in the scene.
    /// </summary>
    public static Picture Render(World world, SandwichRecipe recipe, int size = 256)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var model = SandwichModels.Build(world, recipe);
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
