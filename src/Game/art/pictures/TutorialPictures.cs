using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>The tutorial's pictures, drawn like the interface icons: 128 pixels square, see-through.</summary>
public static class TutorialPictures
{
    private static readonly Rgba Fill = Rgba.FromBytes(255, 214, 70);
    private static readonly Rgba Edge = Rgba.FromBytes(150, 40, 24);

    /// <summary>A thick arrow pointing along <paramref name="direction"/> (y down): (0, 1) points down the screen.</summary>
    public static Picture Arrow(Vector2 direction)
    {
        var picture = new Picture(PictureArt.Size, PictureArt.Size) { Name = "arrow" };
        // Drawn pointing down, then turned: the head's tip touches the bottom edge, where the target lies.
        Vector2[] down = [new(44, 8), new(84, 8), new(84, 60), new(114, 60), new(64, 120), new(14, 60), new(44, 60)];
        var turn = MathF.Atan2(direction.Y, direction.X) - MathF.PI / 2;
        var (sin, cos) = MathF.SinCos(turn);
        var centre = new Vector2(64, 64);
        var points = down.Select(p =>
        {
            var d = p - centre;
            return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }).ToArray();
        PictureDrawing.Polygon(picture, points, Fill);
        PictureDrawing.Outline(picture, Edge, 6);
        return picture;
    }

    /// <summary>A bright ring, to circle a control the player should try.</summary>
    public static Picture Ring()
    {
        var picture = new Picture(PictureArt.Size, PictureArt.Size) { Name = "ring" };
        const int Segments = 48;
        for (var i = 0; i < Segments; i++)
        {
            var (y0, x0) = MathF.SinCos(i * MathF.Tau / Segments);
            var (y1, x1) = MathF.SinCos((i + 1) * MathF.Tau / Segments);
            PictureDrawing.Line(picture, 64 + x0 * 58, 64 + y0 * 58, 64 + x1 * 58, 64 + y1 * 58, 8, Fill);
        }
        return picture;
    }
}
