using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>The free prizes' pictures that the interface icons lack, drawn like them: 128 pixels square, see-through.</summary>
public static class RewardPictures
{
    private static readonly Rgba Gold = Rgba.FromBytes(236, 170, 30);
    private static readonly Rgba GoldLight = Rgba.FromBytes(255, 214, 70);

    /// <summary>A purple chest with gold bands and a gem on the clasp, so it never passes for the common one.</summary>
    public static Picture EpicChest()
    {
        var picture = New("epic chest");
        PictureDrawing.RoundedRect(picture, 12, 58, 104, 56, 8, Rgba.FromBytes(104, 46, 150));
        PictureDrawing.RoundedRect(picture, 12, 22, 104, 42, 16, Rgba.FromBytes(146, 74, 204));
        PictureDrawing.Rect(picture, 28, 22, 12, 92, Gold);
        PictureDrawing.Rect(picture, 88, 22, 12, 92, Gold);
        PictureDrawing.Line(picture, 14, 62, 114, 62, 4, Rgba.FromBytes(60, 20, 90));
        PictureDrawing.RoundedRect(picture, 50, 48, 28, 32, 6, GoldLight);
        PictureDrawing.Polygon(picture, [new(64, 52), new(73, 64), new(64, 76), new(55, 64)], Rgba.FromBytes(90, 220, 255));
        PictureDrawing.Outline(picture, Rgba.FromBytes(48, 16, 70), 3);
        return picture;
    }

    /// <summary>A small stack of green banknotes with a dollar seal: money, not a single coin.</summary>
    public static Picture Cash()
    {
        var picture = New("cash");
        var paper = Rgba.FromBytes(96, 176, 72);
        var dark = Rgba.FromBytes(40, 110, 40);
        for (var note = 2; note >= 0; note--)
        {
            var y = 34 + note * 14;
            PictureDrawing.RoundedRect(picture, 10 + note * 4, y, 108, 56, 6, dark);
            PictureDrawing.RoundedRect(picture, 14 + note * 4, y + 4, 100, 48, 4, paper);
        }
        PictureDrawing.Circle(picture, 64, 62, 17, Rgba.FromBytes(224, 244, 206));
        PictureDrawing.Line(picture, 64, 48, 64, 76, 4, dark);
        PictureDrawing.Line(picture, 57, 55, 71, 55, 4, dark);
        PictureDrawing.Line(picture, 57, 55, 71, 69, 4, dark);
        PictureDrawing.Line(picture, 57, 69, 71, 69, 4, dark);
        PictureDrawing.Outline(picture, Rgba.FromBytes(20, 70, 24), 3);
        return picture;
    }

    private static Picture New(string name) => new(PictureArt.Size, PictureArt.Size) { Name = name };
}
