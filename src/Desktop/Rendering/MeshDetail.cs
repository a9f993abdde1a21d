namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// How finely a round shape is turned: slices around its axis and rings from pole to pole, counted over its round
/// parts (a capsule's ends take half each). Shapes that show small are turned coarser, as long as no point of their
/// surface strays more than a pixel from the true one: a crowd seen from afar is thousands of triangles narrower
/// than a pixel, and a software driver pays for every one. The vertices are pushed out a little past the true
/// surface, so that the faces between them fall short by no more than the corners overshoot: the error splits
/// evenly both ways, half what a shape with its corners on the surface would show.
/// </summary>
internal readonly record struct MeshDetail(int slices, int rings)
{
    private const float ToleranceInPixels = 1f;

    /// <summary>
    /// Parts narrower than this radius in pixels (a limb, a hand in the crowd) may stray further: drawn a dozen pixels
    /// across, their outline is a few edge pixels that blend into their neighbours' either way.
    /// </summary>
    private const float SmallRadius = 6f;

    private const float SmallToleranceInPixels = 1.5f;

    /// <summary>
    /// A cylinder's or a cone's flat end meets its side along a sharp rim, whose corners show as a polygon well before
    /// a smooth ball's outline would; they are few, so they keep close to their true outline at any size.
    /// </summary>
    private const float RimToleranceInPixels = 0.5f;

    /// <summary>
    /// Parts wider than this radius in pixels take the finest level, whatever it strays: a large outline shows its
    /// corners long before it strays a pixel from the curve.
    /// </summary>
    public const float LargeRadius = 20f;

    /// <summary>
    /// A crowd's figures may stray further, at any size up to <see cref="CrowdLargeRadius"/>: the eye takes in the
    /// crowd, not each figure's outline, and a figure's round parts overlap their neighbours' edges.
    /// </summary>
    private const float CrowdToleranceInPixels = 2f;

    /// <summary>A crowd's figures take the finest level only past this radius in pixels, seen close up.</summary>
    public const float CrowdLargeRadius = 30f;

    /// <summary>
    /// Each kind's levels from the finest, for shapes seen large or at an unknown size, to the coarsest, for parts a
    /// few pixels across: the cheapest meshes for how far they stray, each straying further on fewer triangles than
    /// the one before. A ball's finest keeps extra rings for the shading of a large ball; a straight profile needs no rings.
    /// </summary>
    private static readonly MeshDetail[] balls =
        [new(12, 8), new(12, 6), new(10, 5), new(8, 4), new(7, 4), new(10, 3), new(8, 3), new(6, 3), new(5, 3), new(4, 2), new(3, 2)];

    private static readonly MeshDetail[] capsules =
        [new(12, 8), new(12, 6), new(9, 6), new(11, 4), new(10, 4), new(8, 4), new(7, 4), new(6, 4), new(5, 4), new(6, 2), new(4, 2), new(3, 2)];

    private static readonly MeshDetail[] straights = [new(12, 0), new(10, 0), new(8, 0), new(6, 0), new(5, 0), new(4, 0)];

    private static readonly float[][] strays = [.. Enum.GetValues<RoundShape>().Select(shape => LevelsOf(shape).Select(l => l.Stray(shape)).ToArray())];

    /// <summary>Steps along each quarter-turn end of a capsule, from its pole to its widest ring.</summary>
    public int capsuleEndSteps => Math.Max(rings / 2, 1);

    /// <summary>The levels a kind of shape is turned at, from the finest.</summary>
    public static IReadOnlyList<MeshDetail> LevelsOf(RoundShape shape) => shape switch
    {
        RoundShape.Ball => balls,
        RoundShape.Capsule => capsules,
        _ => straights,
    };

    /// <summary>
    /// How far, as a share of the radius, a point of the surface may stray from the true one at worst, either way.
    /// </summary>
    public float Stray(RoundShape shape)
    {
        var deepest = Deepest(shape);
        return (1 - deepest) / (1 + deepest);
    }

    /// <summary>What the vertices' distance from the axis (and a round end's from its centre) is multiplied by.</summary>
    public float Swell(RoundShape shape) => 2 / (1 + Deepest(shape));

    /// <summary>
    /// How far, in pixels, a shape of the given kind and radius may stray from its true surface; further when it is
    /// part of a <paramref name="crowd"/>, except along a sharp rim.
    /// </summary>
    public static float ToleranceFor(float radiusInPixels, RoundShape shape, bool crowd = false) =>
        shape == RoundShape.Straight ? RimToleranceInPixels
        : crowd ? CrowdToleranceInPixels
        : radiusInPixels < SmallRadius ? SmallToleranceInPixels : ToleranceInPixels;

    /// <summary>The coarsest of the kind's levels that still draws a shape of the given radius in pixels true to the tolerance.</summary>
    public static int LevelFor(float radiusInPixels, RoundShape shape, bool crowd = false)
    {
        if (radiusInPixels > (crowd ? CrowdLargeRadius : LargeRadius))
        {
            return 0;
        }
        var stray = strays[(int)shape];
        var tolerance = ToleranceFor(radiusInPixels, shape, crowd);
        for (var level = stray.Length - 1; level > 0; level--)
        {
            if (radiusInPixels * stray[level] <= tolerance)
            {
                return level;
            }
        }
        return 0;
    }

    /// <summary>
    /// The nearest, as a share of the radius, that a face between corners on the true surface comes to the centre: a
    /// circle drawn with n steps over a full turn falls short by r (1 - cos(π / n)) at the middle of each side, and a
    /// face between two rings falls short by both its ring's step and its profile's.
    /// </summary>
    private float Deepest(RoundShape shape)
    {
        var ring = MathF.Cos(MathF.PI / slices);
        return shape switch
        {
            RoundShape.Ball => ring * MathF.Cos(MathF.PI / (2 * rings)),
            RoundShape.Capsule => ring * MathF.Cos(MathF.PI / (4 * capsuleEndSteps)),
            _ => ring,
        };
    }
}
