/*
 * Checks the choice of mesh detail for round shapes by building the meshes and measuring them.
 * MeshDetail.LevelFor picks a level from a radius in pixels, Build turns the shape at that level,
 * and WorstStray finds how far it departs from the true surface. Level 0 is the finest and the
 * last the coarsest, so a higher number means fewer triangles. The remaining tests check the order
 * of the levels and how the choice moves with size and in a crowd.
 */
using System.Numerics;
using Grillhouse.Desktop.Rendering;

namespace Grillhouse.Desktop.Tests.Rendering;

/// <summary>
/// Round shapes turned as coarse as their size on the screen allows, measured on the meshes themselves: no point of
/// any triangle, corner or face, may stray from the true surface, outward or inward, by more than the tolerance.
/// </summary>
public sealed class MeshDetailTests
{
    /// <summary>A ball, capsules half and a fifth as wide as they are tall, and a cylinder.</summary>
    private static readonly (RoundShape shape, float widthOverHeight)[] shapes =
        [(RoundShape.Ball, 1f), (RoundShape.Capsule, 0.5f), (RoundShape.Capsule, 0.2f), (RoundShape.Straight, 1f)];

    /// <summary>Shapes go by name: their type is the renderer's own, which a public test cannot take.</summary>
    public static TheoryData<string, float, float, bool> Sizes()
    {
        var rows = new TheoryData<string, float, float, bool>();
        foreach (var (shape, width) in shapes)
        {
            foreach (var radius in new[] { 1f, 2.5f, 4f, 5.9f, 8f, 11f, 15f, 19f })
            {
                // Enum.Parse turns the name back into the shape inside the test.
                rows.Add(shape.ToString(), width, radius, false);
            }
            foreach (var radius in new[] { 1f, 3f, 5f, 10f, 14f, 19f, 23f, 27f })
            {
                rows.Add(shape.ToString(), width, radius, true);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_round_shape_takes_the_coarsest_level_whose_surface_stays_within_the_tolerance(string shapeName, float widthOverHeight, float radiusInPixels, bool crowd)
    {
        var shape = Enum.Parse<RoundShape>(shapeName);
        var levels = MeshDetail.LevelsOf(shape);
        var level = MeshDetail.LevelFor(radiusInPixels, shape, crowd);
        var tolerance = MeshDetail.ToleranceFor(radiusInPixels, shape, crowd);

        // The stray is a share of the radius, so multiplying by the radius in pixels makes it
        // comparable with the tolerance: 0.02 at 15 px is 0.3 px.
        var stray = WorstStray(Build(shape, widthOverHeight, levels[level]), shape, widthOverHeight) * radiusInPixels;
        // The small allowance absorbs rounding in the float arithmetic.
        Assert.True(stray <= tolerance + 1e-3f, $"level {level} strays {stray} px from a shape {radiusInPixels} px in radius");
        // The next level must fail, or the chosen one was not the coarsest that would do. At the
        // last level there is no coarser one to try.
        if (level + 1 < levels.Count)
        {
            var coarser = WorstStray(Build(shape, widthOverHeight, levels[level + 1]), shape, widthOverHeight) * radiusInPixels;
            Assert.True(coarser > tolerance, $"level {level + 1} would have done at {radiusInPixels} px, straying {coarser} px");
        }
    }

    [Theory]
    [InlineData(nameof(RoundShape.Ball))]
    [InlineData(nameof(RoundShape.Capsule))]
    [InlineData(nameof(RoundShape.Straight))]
    public void Sizes_take_the_coarsest_level_when_a_few_pixels_across_and_the_finest_when_large_or_unknown(string shapeName)
    {
        var shape = Enum.Parse<RoundShape>(shapeName);
        Assert.Equal(MeshDetail.LevelsOf(shape).Count - 1, MeshDetail.LevelFor(2f, shape));
        Assert.Equal(0, MeshDetail.LevelFor(MeshDetail.LargeRadius + 0.5f, shape));
        Assert.Equal(0, MeshDetail.LevelFor(100f, shape));
        // An infinite radius must give the finest level too, as for a shape whose size is unknown.
        Assert.Equal(0, MeshDetail.LevelFor(float.PositiveInfinity, shape));
        Assert.Equal(MeshDetail.LevelsOf(shape).Count - 1, MeshDetail.LevelFor(2f, shape, crowd: true));
        Assert.Equal(0, MeshDetail.LevelFor(MeshDetail.CrowdLargeRadius + 0.5f, shape, crowd: true));
        Assert.Equal(0, MeshDetail.LevelFor(float.PositiveInfinity, shape, crowd: true));
    }

    [Fact]
    public void A_crowd_figure_is_never_turned_finer_than_a_lone_shape_of_its_size_and_coarser_where_it_is_round_all_over()
    {
        foreach (var shape in Enum.GetValues<RoundShape>())
        {
            // Counts in whole tenths of a pixel, so the steps gather no rounding error on the way
            // up to the crowd's large radius.
            for (var tenths = 1; tenths <= 10 * MeshDetail.CrowdLargeRadius; tenths++)
            {
                var (lone, crowd) = (MeshDetail.LevelFor(tenths / 10f, shape), MeshDetail.LevelFor(tenths / 10f, shape, crowd: true));

                Assert.True(crowd >= lone, $"{shape} at {tenths / 10f} px: level {crowd} in a crowd, {lone} alone");
            }
        }
        // The loop above would also pass if the crowd flag did nothing, so these two sizes must
        // show a strict difference.
        Assert.True(MeshDetail.LevelFor(10f, RoundShape.Ball, crowd: true) > MeshDetail.LevelFor(10f, RoundShape.Ball));
        Assert.True(MeshDetail.LevelFor(14f, RoundShape.Capsule, crowd: true) > MeshDetail.LevelFor(14f, RoundShape.Capsule));
    }

    [Fact]
    public void A_larger_shape_never_takes_a_coarser_level()
    {
        foreach (var shape in Enum.GetValues<RoundShape>())
        {
            foreach (var crowd in new[] { false, true })
            {
                var levels = Enumerable.Range(1, 400).Select(tenths => MeshDetail.LevelFor(tenths / 10f, shape, crowd)).ToArray();

                // Radii rise from 0.1 to 40 px, so the levels may repeat or fall but never rise:
                // 3, 3, 2, 0 passes and 3, 1, 2 does not.
                Assert.Equal(levels.OrderDescending(), levels);
            }
        }
    }

    [Fact]
    public void Each_level_is_coarser_than_the_one_before()
    {
        foreach (var (shape, width) in shapes)
        {
            var triangles = MeshDetail.LevelsOf(shape).Select(l => Build(shape, width, l).Indices.Length / 3).ToArray();

            // Distinct makes the fall strict: two levels with equal triangle counts would leave
            // the expected list shorter.
            Assert.Equal(triangles.OrderDescending().Distinct(), triangles);
        }
    }

    /// <summary>
    /// The width matters here to the capsule alone. WorstStray stretches the mesh sideways
    /// afterwards and then expects round caps, so the capsule has to be turned for that proportion
    /// beforehand.
    /// </summary>
    private static MeshShape Build(RoundShape shape, float widthOverHeight, MeshDetail detail) => shape switch
    {
        RoundShape.Ball => MeshLathe.Sphere(detail),
        RoundShape.Capsule => MeshLathe.Capsule(widthOverHeight, detail),
        _ => MeshLathe.Cylinder(detail),
    };

    /// <summary>
    /// The largest gap either way, as a share of the radius, between the true surface and points spread over every
    /// triangle (its corners among them) once the mesh is stretched to its proportions. A cylinder is measured on its
    /// side, and its flat ends only for reaching past the rim.
    /// </summary>
    private static float WorstStray(MeshShape shape, RoundShape kind, float widthOverHeight)
    {
        // Splits each side of a triangle into six, which gives 28 points per triangle, corners and
        // edges included.
        const int Steps = 6;
        var stretch = new Vector3(widthOverHeight, 1, widthOverHeight);
        var radius = 0.5f * widthOverHeight;
        // Half the length of the capsule's straight part: a width of 0.2 gives a radius of 0.1 and
        // leaves 0.4. For a ball it is 0.
        var straight = kind == RoundShape.Capsule ? 0.5f - radius : 0f;
        var worst = 0f;
        var corners = shape.Indices;
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (shape.Positions[corners[i]] * stretch, shape.Positions[corners[i + 1]] * stretch, shape.Positions[corners[i + 2]] * stretch);
            // A cylinder's end faces have normals along Y and its side has them across, so one
            // corner's normal tells them apart.
            var flatEnd = kind == RoundShape.Straight && MathF.Abs(shape.Normals[corners[i]].Y) > 0.5f;
            for (var u = 0; u <= Steps; u++)
            {
                for (var v = 0; u + v <= Steps; v++)
                {
                    var p = a + (b - a) * (u / (float)Steps) + (c - a) * (v / (float)Steps);
                    // A cylinder is measured from its axis. The others are measured from the
                    // nearest point of a core line along Y: on the 0.2 capsule, a point at height
                    // 0.45 is measured from 0.4. A ball's core shrinks to its centre.
                    var distance = kind == RoundShape.Straight
                        ? new Vector2(p.X, p.Z).Length()
                        : Vector3.Distance(p, new Vector3(0, Math.Clamp(p.Y, -straight, straight), 0));
                    // Above zero is outside the true surface and below zero inside: 0.098 from the
                    // core at a radius of 0.1 gives -0.02.
                    var gap = distance / radius - 1;
                    // Points on a flat end rightly lie anywhere from the axis to the rim, so there
                    // an inward gap does not count.
                    worst = MathF.Max(worst, flatEnd ? gap : MathF.Abs(gap));
                }
            }
        }
        return worst;
    }
}
