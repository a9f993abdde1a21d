namespace Grillhouse.Game.Art;

/// <summary>The soft hiss and scattered pops of an old record, laid quietly under a lo-fi track.</summary>
internal static class VinylCrackle
{
    private const float PopsPerSecond = 6f;

    public static void AddTo(float[] samples, int sampleRate, uint seed, float level)
    {
        var noise = new NoiseSource(seed);
        var chance = PopsPerSecond / sampleRate;
        var pop = 0f;
        var smoothedPop = 0f;
        var hiss = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if ((noise.Next() + 1) * 0.5f < chance)
            {
                pop = noise.Next() * level * 4;
            }
            // Both fade fast and are smoothed, so a pop is a soft tick and the hiss a warm rustle.
            pop *= 0.9f;
            smoothedPop += 0.5f * (pop - smoothedPop);
            hiss += 0.2f * (noise.Next() * level * 0.25f - hiss);
            samples[i] += smoothedPop + hiss;
        }
    }
}
