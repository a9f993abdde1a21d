namespace Grillhouse.Platform.Runtime;

/// <summary>The world's one random source, seeded so that a run can be repeated exactly.</summary>
public sealed class GameRandom(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A uniform integer in [minInclusive, maxExclusive); the lower bound when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A uniform float in [0, 1).</summary>
    public float Value => Math.Min((float)random.NextDouble(), BelowOne);

    // A double within rounding of 1 becomes 1 as a float; the largest float below 1 keeps the range open.
    private static readonly float BelowOne = MathF.BitDecrement(1f);
}
