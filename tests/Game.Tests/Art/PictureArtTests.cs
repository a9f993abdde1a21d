/*
 * Draws each listed icon once and checks the pixels themselves: size, clear corners, a sensible
 * share of solid pixels, and no two alike in image or name.
 */
using Grillhouse.Game.Art;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Tests.Art;

public sealed class PictureArtTests
{
    private static readonly Func<Picture>[] Icons =
        [PictureArt.Coin, PictureArt.Bolt, PictureArt.Lock, PictureArt.Chest, PictureArt.Star, PictureArt.MusicNote, PictureArt.Speaker, PictureArt.Close, PictureArt.Menu];

    [Fact]
    public void Every_icon_is_a_distinct_drawing_on_a_see_through_square()
    {
        var icons = Icons.Select(draw => draw()).ToList();

        Assert.All(icons, icon =>
        {
            Assert.Equal((PictureArt.Size, PictureArt.Size), (icon.Width, icon.Height));
            Assert.Equal(0f, icon.GetPixel(0, 0).a);
            Assert.Equal(0f, icon.GetPixel(PictureArt.Size - 1, PictureArt.Size - 1).a);
            // Pixels take four bytes with alpha last. A 64 by 64 icon has 4096 of them, and from
            // 512 to 3584 must be fully opaque.
            var opaque = Enumerable.Range(0, icon.Pixels.Length / 4).Count(i => icon.Pixels[i * 4 + 3] == 255);
            Assert.InRange(opaque, icon.Pixels.Length / 4 / 8, icon.Pixels.Length / 4 * 7 / 8);
        });
        // Byte arrays compare by reference, so their content is turned into text for Distinct.
        Assert.Equal(icons.Count, icons.Select(i => Convert.ToBase64String(i.Pixels)).Distinct().Count());
        Assert.Equal(icons.Count, icons.Select(i => i.Name).Distinct().Count());
    }
}
