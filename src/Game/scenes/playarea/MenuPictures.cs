/*
 * Draws three small icons in code, each method painting shapes onto a new picture and returning
 * it. Later shapes cover earlier ones, so the order of the calls is part of each drawing.
 */
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The small pictures of the menu slots: an empty plate waiting for a sandwich, a padlock, and the bolt a boost costs.</summary>
public static class MenuPictures
{
    /// <summary>
    /// Side of the square in pixels. The coordinates below are written for 96, with the middle at
    /// 48, and do not scale with it.
    /// </summary>
    private const int Size = 96;

    public static Picture EmptyPlate()
    {
        var picture = new Picture(Size, Size) { Name = "Empty slot" };
        // The shadow: the plate's own radius, 4 lower, so only a thin crescent shows beneath.
        PictureDrawing.Circle(picture, 48, 52, 42, new Rgba(0, 0, 0, 0.18f));
        PictureDrawing.Circle(picture, 48, 48, 42, Palette.Cream);
        PictureDrawing.Circle(picture, 48, 48, 30, Rgba.FromBytes(236, 224, 204));
        PictureDrawing.Line(picture, 48, 34, 48, 62, 7, Palette.Lettuce);
        PictureDrawing.Line(picture, 34, 48, 62, 48, 7, Palette.Lettuce);
        return picture;
    }

    public static Picture Padlock()
    {
        var picture = new Picture(Size, Size) { Name = "Locked slot" };
        var steel = Rgba.FromBytes(210, 212, 218);
        // The shackle's legs run down to 50 while the body starts at 44, so the body, drawn later,
        // hides their ends.
        PictureDrawing.Line(picture, 30, 50, 30, 32, 9, steel);
        PictureDrawing.Line(picture, 66, 50, 66, 32, 9, steel);
        PictureDrawing.Line(picture, 30, 32, 38, 18, 9, steel);
        PictureDrawing.Line(picture, 66, 32, 58, 18, 9, steel);
        PictureDrawing.Line(picture, 38, 18, 58, 18, 9, steel);
        PictureDrawing.RoundedRect(picture, 18, 44, 60, 44, 9, Palette.Mustard);
        PictureDrawing.Circle(picture, 48, 60, 7, Palette.Ink);
        PictureDrawing.Line(picture, 48, 62, 48, 76, 6, Palette.Ink);
        return picture;
    }

    public static Picture Bolt()
    {
        var picture = new Picture(Size, Size) { Name = "Bolt" };
        (float X, float Y)[] zigzag = [(62, 8), (30, 54), (58, 46), (34, 90)];
        // Starts at 1 because each stroke joins a point to the one before it: four points give
        // three strokes.
        for (var i = 1; i < zigzag.Length; i++)
        {
            PictureDrawing.Line(picture, zigzag[i - 1].X, zigzag[i - 1].Y, zigzag[i].X, zigzag[i].Y, 14, Palette.Mustard);
        }
        // Comes last so that it borders the joined shape; drawn earlier, the strokes would paint
        // over it.
        PictureDrawing.Outline(picture, Palette.Ink, 3);
        return picture;
    }
}
