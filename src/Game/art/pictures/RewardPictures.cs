using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>The free prizes' pictures that the interface icons lack, drawn like them: 128 pixels square, see-through.</summary>
public static class RewardPictures
{
    /// <summary>A small stack of green banknotes with a dollar seal: money, not a single coin.</summary>
    public static Picture Cash()
    {
        var picture = new Picture(PictureArt.Size, PictureArt.Size) { Name = "cash" };
        var paper = Rgba.FromBytes(184, 232, 150);
        var dark = Rgba.FromBytes(34, 104, 40);
        for (var note = 2; note >= 0; note--)
        {
            var y = 34 + note * 14;
            PictureDrawing.RoundedRect(picture, 10 + note * 4, y, 108, 56, 6, dark);
            PictureDrawing.RoundedRect(picture, 14 + note * 4, y + 4, 100, 48, 4, paper);
        }
        PictureDrawing.Circle(picture, 64, 62, 17, Rgba.FromBytes(240, 250, 228));
        PictureDrawing.Line(picture, 64, 48, 64, 76, 4, dark);
        PictureDrawing.Line(picture, 57, 55, 71, 55, 4, dark);
        PictureDrawing.Line(picture, 57, 55, 71, 69, 4, dark);
        PictureDrawing.Line(picture, 57, 69, 71, 69, 4, dark);
        PictureDrawing.Outline(picture, Rgba.FromBytes(20, 70, 24), 3);
        return picture;
    }
}
