using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>The chest picture in the colours of each kind, so a prize shows at a glance which chest it is.</summary>
public static class ChestPictures
{
    private static readonly Rgba EpicTint = Rgba.FromBytes(176, 96, 240);
    private static readonly Rgba LegendaryTint = Rgba.FromBytes(255, 196, 40);

    public static Picture Common() => PictureArt.Chest();

    public static Picture Epic() => Recoloured("epic chest", EpicTint);

    public static Picture Legendary() => Recoloured("legendary chest", LegendaryTint);

    /// <summary>The wooden chest washed in a colour, keeping its light and shade.</summary>
    private static Picture Recoloured(string name, Rgba tint)
    {
        var wood = PictureArt.Chest();
        var picture = new Picture(wood.Width, wood.Height) { Name = name };
        for (var y = 0; y < wood.Height; y++)
        {
            for (var x = 0; x < wood.Width; x++)
            {
                var pixel = wood.GetPixel(x, y);
                var light = Math.Min(1, (pixel.r + pixel.g + pixel.b) / 3 * 1.7f);
                var washed = new Rgba(tint.r * light, tint.g * light, tint.b * light, pixel.a);
                picture.SetPixel(x, y, Rgba.Lerp(pixel, washed, 0.7f));
            }
        }
        return picture;
    }
}
