/*
 * Draws shapes, gradients and outlines into small pictures and samples single pixels inside,
 * outside and on the edges. Coordinates start at the top left and a pixel covers the unit square
 * from its own number, so its centre is half a unit further on. Near compares colours channel by
 * channel with a small tolerance, which absorbs the rounding of blends and stored values.
 */
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Platform.Tests.Rendering;

public class PictureDrawingTests
{
    private static void Near(Rgba expected, Rgba actual, float tolerance = 0.01f) =>
        Assert.True(
            MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
            && MathF.Abs(expected.b - actual.b) <= tolerance && MathF.Abs(expected.a - actual.a) <= tolerance,
            $"expected {expected}, got {actual}");

    [Fact]
    public void Shapes_cover_their_inside_leave_the_outside_and_clip_at_the_edges()
    {
        var picture = new Picture(40, 40);
        var version = picture.Version;
        PictureDrawing.Circle(picture, 10, 10, 6, Rgba.Red);
        PictureDrawing.RoundedRect(picture, 20, 20, 16, 10, 4, Rgba.Green);
        // Runs from x 35 to 55 and y -5 to 5, so only its lower left part, x 35 to 39 and y 0 to
        // 4, falls on the picture.
        PictureDrawing.Rect(picture, 35, -5, 20, 10, Rgba.White);
        PictureDrawing.Line(picture, 2, 35, 15, 35, 3, Rgba.Black);
        PictureDrawing.Polygon(picture, [new(20, 2), new(32, 2), new(20, 14)], Rgba.Grey);

        Near(Rgba.Red, picture.GetPixel(10, 10));
        Near(Rgba.Clear, picture.GetPixel(10, 17));
        Near(Rgba.Green, picture.GetPixel(28, 25));
        // This corner pixel lies inside the plain rectangle but is cut away by the rounding: its
        // centre is about 4.95 from the corner's centre at (24, 24), beyond the radius of 4.
        Near(Rgba.Clear, picture.GetPixel(20, 20));
        Near(Rgba.White, picture.GetPixel(39, 0));
        Near(Rgba.Clear, picture.GetPixel(34, 0));
        Near(Rgba.Black, picture.GetPixel(8, 35));
        Near(Rgba.Clear, picture.GetPixel(8, 38));
        Near(Rgba.Grey, picture.GetPixel(22, 4));
        // The slanted side runs along x + y = 34, so (30, 12) is outside the triangle though
        // within its bounding box.
        Near(Rgba.Clear, picture.GetPixel(30, 12));
        Assert.True(picture.Version > version);
    }

    [Fact]
    public void A_shape_edge_is_part_covered_and_laid_over_what_is_below()
    {
        var picture = new Picture(21, 21);
        PictureDrawing.Fill(picture, Rgba.White);
        PictureDrawing.Circle(picture, 10.5f, 10.5f, 5f, Rgba.Black.WithAlpha(0.5f));

        Near(new Rgba(0.5f, 0.5f, 0.5f), picture.GetPixel(10, 10));
        // The circle ends at x 15.5, halfway across this pixel. Half cover of a half transparent
        // black takes about a quarter off the white, leaving red near 0.75, and the alpha stays
        // full.
        var edge = picture.GetPixel(15, 10);
        Assert.InRange(edge.r, 0.55f, 0.95f);
        Assert.Equal(1f, edge.a);
    }

    [Fact]
    public void Gradients_run_from_one_colour_to_the_other()
    {
        // Nine rows have a true middle: row 4 of 0 to 8 is exactly halfway.
        var picture = new Picture(9, 9);

        PictureDrawing.GradientFill(picture, Rgba.Red, Rgba.Green);
        Near(Rgba.Red, picture.GetPixel(4, 0));
        Near(Rgba.Lerp(Rgba.Red, Rgba.Green, 0.5f), picture.GetPixel(0, 4));
        Near(Rgba.Green, picture.GetPixel(8, 8));

        PictureDrawing.RadialGradient(picture, Rgba.Black, Rgba.Clear);
        Assert.True(picture.GetPixel(4, 4).a > 0.85f);
        // The corner held red from the first gradient and is now clear, so a radial gradient
        // replaces what was there instead of blending over it.
        Near(Rgba.Clear, picture.GetPixel(0, 0));
    }

    [Fact]
    public void An_outline_rings_the_drawing_without_covering_it()
    {
        var picture = new Picture(20, 20);
        PictureDrawing.Rect(picture, 6, 6, 8, 8, Rgba.Red);

        // The square fills columns 6 to 13, so a ring two wide takes columns 5 and 4 on its left,
        // and column 2 must stay untouched.
        PictureDrawing.Outline(picture, Rgba.Black, 2);

        Near(Rgba.Red, picture.GetPixel(6, 6));
        Near(Rgba.Black, picture.GetPixel(5, 9));
        Near(Rgba.Black, picture.GetPixel(4, 9));
        Near(Rgba.Clear, picture.GetPixel(2, 9));
        Near(Rgba.Clear, picture.GetPixel(0, 0));
    }
}
