namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// How finely a round shape is turned: slices around its axis and rings from end to end. Shapes that show small
/// are turned coarser, as long as their outline strays less than half a pixel from the true curve: a crowd seen
/// from afar is thousands of triangles narrower than a pixel, and a software driver pays for every one.
/// </summary>
internal readonly record struct MeshDetail(int slices, int rings)
{
    private const float ToleranceInPixels = 0.5f;

    /// <summary>From the finest, for shapes seen large or at an unknown size, to the coarsest.</summary>
    public static readonly MeshDetail[] Levels = [new(12, 8), new(8, 6), new(6, 6)];

    // A circle drawn with n slices strays from the true one by r (1 - cos(π / n)) at the middle of each side.
    private static readonly float[] widestRadius = [.. Levels.Select(l => ToleranceInPixels / (1 - MathF.Cos(MathF.PI / l.slices)))];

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
