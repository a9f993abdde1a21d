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
    public float Value => (float)random.NextDouble();
}
