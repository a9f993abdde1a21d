using System.Numerics;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.Rendering;

public class RoundedOutlineTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 0)]
    [InlineData(3f, 2)]
    [InlineData(8f, 4)]
    [InlineData(500f, RoundedOutline.MaxSegments)]
    public void Corners_take_as_few_chords_as_stay_within_a_quarter_pixel(float radius, int segments)
    {
        Assert.Equal(segments, RoundedOutline.Segments(radius));
        if (segments is > 0 and < RoundedOutline.MaxSegments)
        {
            // The sagitta of each chord: how far its middle lies inside the arc.
            Assert.True(radius * (1 - MathF.Cos(MathF.PI / 4 / segments)) <= 0.25f);
        }
    }

    public static TheoryData<string, Rect, Vector2[], Vector2[]> Cuts => new()
    {
        // A bar 200 by 20 with round ends, filled to a quarter: the left end stays round, the cut is straight.
        { "quarter", new Rect(0, 0, 50, 20), [new(10, 10), new(49.9f, 0.1f), new(49.9f, 19.9f), new(1, 10)], [new(0.5f, 0.5f), new(51, 10)] },
        // Filled less than the round end: a sliver of the end, its corners still cut off.
        { "sliver", new Rect(0, 0, 5, 20), [new(4.9f, 10), new(1, 10)], [new(4.9f, 1), new(4.9f, 19), new(6, 10)] },
        // Uncut: the whole bar.
        { "whole", new Rect(0, 0, 200, 20), [new(190, 10), new(100, 0.1f)], [new(199.5f, 0.5f), new(0.5f, 19.5f)] },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_cut_bar_keeps_its_round_end_and_ends_straight_at_the_cut(string name, Rect clip, Vector2[] inside, Vector2[] outside)
    {
        Span<Vector2> points = stackalloc Vector2[RoundedOutline.MaxPoints];

        var count = RoundedOutline.Write(new Rect(0, 0, 200, 20), 10, clip, points);

        var polygon = points[..count].ToArray();
        Assert.All(inside, p => Assert.True(Contains(polygon, p), $"{name}: {p} should be inside"));
        Assert.All(outside, p => Assert.False(Contains(polygon, p), $"{name}: {p} should be outside"));
    }

    /// <summary>Inside a convex polygon running counter-clockwise on the screen (y down): left of no edge.</summary>
    private static bool Contains(Vector2[] polygon, Vector2 point)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            if ((b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X) > 0)
            {
                return false;
            }
        }
        return polygon.Length >= 3;
    }
}
