using System.Numerics;
using Grillhouse.Desktop.Rendering;

namespace Grillhouse.Desktop.Tests.Rendering;

/// <summary>
/// Round shapes turned as coarse as their size on the screen allows, measured on the meshes themselves: the rings
/// and the profile (the lines the outline is drawn along) must stay within half a pixel of the true curve.
/// </summary>
public sealed class MeshDetailTests
{
    private const float Tolerance = 0.5f;

    /// <summary>A ball, then capsules half and a fifth as wide as they are tall.</summary>
    private static readonly float[] widths = [1f, 0.5f, 0.2f];

    public static TheoryData<float, float> Sizes()
    {
        var rows = new TheoryData<float, float>();
        foreach (var width in widths)
        {
            foreach (var radius in new[] { 1f, 2.5f, 5f, 10f, 14f })
            {
                rows.Add(width, radius);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_round_shape_takes_the_coarsest_level_whose_outline_stays_within_half_a_pixel(float widthOverHeight, float radiusInPixels)
    {
        var level = MeshDetail.LevelFor(radiusInPixels);

        var stray = WorstStray(Shape(widthOverHeight, MeshDetail.Levels[level]), widthOverHeight) * radiusInPixels;
        Assert.True(stray <= Tolerance + 1e-3f, $"level {level} strays {stray} px from a ring {radiusInPixels} px wide");
        if (level + 1 < MeshDetail.Levels.Length)
        {
            var coarser = WorstStray(Shape(widthOverHeight, MeshDetail.Levels[level + 1]), widthOverHeight) * radiusInPixels;
            Assert.True(coarser > Tolerance, $"level {level + 1} would have done at {radiusInPixels} px, straying {coarser} px");
        }
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(float.PositiveInfinity)]
    public void A_shape_shown_large_or_at_an_unknown_size_takes_the_finest_level(float radiusInPixels) =>
        Assert.Equal(0, MeshDetail.LevelFor(radiusInPixels));

    [Fact]
    public void Each_level_is_coarser_than_the_one_before()
    {
        var triangles = MeshDetail.Levels.Select(l => MeshLathe.Sphere(l).Indices.Length / 3).ToArray();

        Assert.Equal(triangles.OrderDescending().Distinct(), triangles);
    }

    private static MeshShape Shape(float widthOverHeight, MeshDetail detail) =>
        widthOverHeight >= 1f ? MeshLathe.Sphere(detail) : MeshLathe.Capsule(widthOverHeight, detail);

    /// <summary>
    /// The largest gap, as a share of the radius, between the true outline and the mesh's once it is stretched to its
    /// proportions, seen from the side (its profile, along the edges from pole to pole) and from above (its widest
    /// ring, the nearest any ring's sides come to the true circle there).
    /// </summary>
    private static float WorstStray(MeshShape shape, float widthOverHeight)
    {
        var stretch = new Vector3(widthOverHeight, 1, widthOverHeight);
        var radius = 0.5f * widthOverHeight;
        var straight = 0.5f - radius;
        var side = 0f;
        var rings = new Dictionary<float, float>();
        var corners = shape.Indices;
        for (var i = 0; i < corners.Length; i += 3)
        {
            for (var edge = 0; edge < 3; edge++)
            {
                var a = shape.Positions[corners[i + edge]] * stretch;
                var b = shape.Positions[corners[i + (edge + 1) % 3]] * stretch;
                var (flatA, flatB) = (new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
                var ring = MathF.Abs(a.Y - b.Y) < 1e-5f;
                var profile = flatA.Length() < 1e-4f || flatB.Length() < 1e-4f || Vector2.Dot(Vector2.Normalize(flatA), Vector2.Normalize(flatB)) > 1 - 1e-5f;
                for (var step = 0; step <= 8; step++)
                {
                    var p = Vector3.Lerp(a, b, step / 8f);
                    if (profile)
                    {
                        var axis = new Vector3(0, Math.Clamp(p.Y, -straight, straight), 0);
                        side = MathF.Max(side, 1 - Vector3.Distance(p, axis) / radius);
                    }
                    else if (ring)
                    {
                        var key = MathF.Round(a.Y, 4);
                        rings[key] = MathF.Min(rings.GetValueOrDefault(key, float.MaxValue), new Vector2(p.X, p.Z).Length());
                    }
                }
            }
        }
        return MathF.Max(side, 1 - rings.Values.Max() / radius);
    }
}
