/*
 * Checks the arithmetic behind drawing an image: which part a linear fill shows, which points make
 * up a radial fill, how a picture is fitted into a box, and how the fill amount is limited. The
 * first three call ImageGeometry directly with plain rectangles, so they need no world or canvas.
 * The fill amount is tested through the setter of UiImage.
 */
using System.Numerics;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Ui;

public class ImageGeometryTests
{
    /// <summary>
    /// Rectangles are shares of a unit box with y running down. A 0.3 fill from the right therefore
    /// starts at 1 - 0.3 = 0.7, as does a vertical one from the bottom. An origin that doesn't suit
    /// the method, such as Left on a vertical fill, gives the same as Default, and a radial method
    /// leaves the box whole.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, Rect> LinearFills => new()
    {
        { FillMethod.Horizontal, FillOrigin.Default, new Rect(0, 0, 0.3f, 1) },
        { FillMethod.Horizontal, FillOrigin.Left, new Rect(0, 0, 0.3f, 1) },
        { FillMethod.Horizontal, FillOrigin.Right, new Rect(0.7f, 0, 0.3f, 1) },
        { FillMethod.Vertical, FillOrigin.Default, new Rect(0, 0.7f, 1, 0.3f) },
        { FillMethod.Vertical, FillOrigin.Left, new Rect(0, 0.7f, 1, 0.3f) },
        { FillMethod.Vertical, FillOrigin.Top, new Rect(0, 0, 1, 0.3f) },
        { FillMethod.Radial360, FillOrigin.Default, new Rect(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(LinearFills))]
    public void A_linear_fill_shows_its_amount_from_its_origin(FillMethod method, FillOrigin origin, Rect expected)
    {
        var part = ImageGeometry.LinearFill(method, origin, 0.3f);

        Assert.Equal(expected.x, part.x, 5);
        Assert.Equal(expected.y, part.y, 5);
        Assert.Equal(expected.width, part.width, 5);
        Assert.Equal(expected.height, part.height, 5);
    }

    /// <summary>
    /// Points start with the centre, then the start of the sweep, the corners passed and the end. A
    /// quarter clockwise from the right goes from (100, 25) round the corner (100, 50) to (50, 50).
    /// A whole turn ends on the point it started from, and an empty fill yields no points.
    /// </summary>
    public static TheoryData<float, FillOrigin, bool, Vector2[]> RadialFills => new()
    {
        // A box from (0, 0) to (100, 50), centre (50, 25).
        { 0.5f, FillOrigin.Default, true, [new(50, 25), new(50, 0), new(100, 0), new(100, 50), new(50, 50)] },
        { 0.25f, FillOrigin.Default, false, [new(50, 25), new(50, 0), new(0, 0), new(0, 25)] },
        { 0.25f, FillOrigin.Right, true, [new(50, 25), new(100, 25), new(100, 50), new(50, 50)] },
        { 1f, FillOrigin.Bottom, true, [new(50, 25), new(50, 50), new(0, 50), new(0, 0), new(100, 0), new(100, 50), new(50, 50)] },
        { 0f, FillOrigin.Default, true, [] },
    };

    [Theory]
    [MemberData(nameof(RadialFills))]
    public void A_radial_fill_is_a_fan_from_the_centre_along_the_edge_through_the_corners_it_passes(
        float amount, FillOrigin origin, bool clockwise, Vector2[] expected)
    {
        // The caller owns the buffer, sized for the longest fan; the returned count says how many
        // of its entries are filled.
        Span<Vector2> points = stackalloc Vector2[ImageGeometry.MaxRadialPoints];

        var count = ImageGeometry.RadialFill(new Rect(0, 0, 100, 50), amount, origin, clockwise, points);

        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++)
        {
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-3f, $"point {i}: expected {expected[i]}, got {points[i]}");
        }
    }

    /// <summary>
    /// The tighter side sets the scale: 200×100 in a 100×100 box is scaled by 0.5 to 100×50, and
    /// the 50 left over is split into 25 above and below.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 0, 25, 100, 50)]
    [InlineData(50, 100, 25, 0, 50, 100)]
    [InlineData(400, 100, 0, 37.5f, 100, 25)]
    public void A_picture_that_keeps_its_proportions_is_centred_at_the_largest_size_that_fits(
        int pictureWidth, int pictureHeight, float x, float y, float width, float height)
    {
        Assert.Equal(new Rect(x, y, width, height), ImageGeometry.Fit(new Rect(0, 0, 100, 100), pictureWidth, pictureHeight));
    }

    /// <summary>
    /// NaN needs its own case because it compares false with both bounds, so an ordinary clamp
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_stays_within_nothing_and_whole(float set, float expected)
    {
        var image = new UiImage { fillAmount = set };

        Assert.Equal(expected, image.fillAmount);
    }
}
