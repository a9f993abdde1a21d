namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// How finely a round shape is turned: slices around its axis and, for a ball, rings from pole to pole. Shapes that
/// show small are turned coarser, as long as their rings and profile stray less than half a pixel from the true
/// curve: a crowd seen from afar is thousands of triangles narrower than a pixel, and a software driver pays for every one.
/// </summary>
internal readonly record struct MeshDetail(int slices, int rings)
{
    private const float ToleranceInPixels = 0.5f;

    /// <summary>
    /// From the finest, for shapes seen large or at an unknown size, to the coarsest, for a ball three pixels across.
    /// The finest keeps extra rings for the shading of a large ball; below it a ball needs no more rings than half its
    /// slices to stray no further, and the count stays even so that the widest ring, the equator, is one of them.
    /// </summary>
    public static readonly MeshDetail[] Levels = [new(12, 8), new(12, 6), new(8, 4), new(6, 4), new(4, 2)];

    private static readonly float[] widestRadius = [.. Levels.Select(l => ToleranceInPixels / l.stray)];

    /// <summary>Steps along each quarter-turn end of a capsule: enough that none spans a wider angle than a slice.</summary>
    public int capsuleEndSteps => (slices + 3) / 4;

    /// <summary>
    /// How far, as a share of the radius, a ring or the profile strays from the true curve at worst: a circle drawn
    /// with n steps over a full turn falls short by r (1 - cos(π / n)) at the middle of each side.
    /// </summary>
    public float stray => 1 - MathF.Cos(MathF.PI / Math.Min(slices, 2 * rings));

    /// <summary>The coarsest level that still draws a ring of the given radius in pixels true to the tolerance.</summary>
    public static int LevelFor(float radiusInPixels)
    {
        for (var level = Levels.Length - 1; level > 0; level--)
        {
            if (radiusInPixels <= widestRadius[level])
            {
                return level;
            }
        }
        return 0;
    }
}
