using Grillhouse.Game.Core;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Menu;

/// <summary>Puts a sandwich's picture in an image; a sandwich without one shows as a flat square a shade lighter than its rarity colour.</summary>
public static class SandwichPicture
{
    private const float Lighten = 0.4f;

    public static void Show(UiImage image, Sanduiche sanduiche, IReadOnlyList<Rgba> rarityColours)
    {
        image.picture = sanduiche.sprSanduiche;
        image.colour = sanduiche.sprSanduiche is null
            ? Rgba.Lerp(rarityColours[sanduiche.nivelRaridadeSanduiche], Rgba.White, Lighten)
            : Rgba.White;
    }

    /// <summary>A plain picture (the empty or the locked slot), untinted.</summary>
    public static void Show(UiImage image, Picture? picture)
    {
        image.picture = picture;
        image.colour = Rgba.White;
    }
}
