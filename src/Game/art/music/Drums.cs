namespace Grillhouse.Game.Art;

/// <summary>The kit, from sines and seeded noise. Each kit keeps its own noise, so a track's hits vary yet render alike every time.</summary>
internal sealed class Drums(uint seed)
{
    private readonly NoiseSource noise = new(seed);

    public IDrum Kick => new Drum(noise, 0.35f, static (t, _) =>
    {
        // The pitch falls fast from a knock to a low thud; integrating it keeps the wave continuous.
        var phase = 45f * t + 75f * 0.03f * (1 - MathF.Exp(-t / 0.03f));
        return MathF.Sin(MathF.Tau * phase) * MathF.Exp(-t / 0.18f);
    });

    public IDrum Snare => new Drum(noise, 0.25f, static (t, hiss) =>
        0.6f * hiss * MathF.Exp(-t / 0.09f) + 0.5f * MathF.Sin(MathF.Tau * 185f * t) * MathF.Exp(-t / 0.05f));

    /// <summary>The cross-stick of a bossa nova: a short woody click.</summary>
    public IDrum Rim => new Drum(noise, 0.06f, static (t, hiss) =>
        MathF.Sin(MathF.Tau * 1700f * t) * MathF.Exp(-t / 0.012f) + 0.5f * MathF.Sin(MathF.Tau * 520f * t) * MathF.Exp(-t / 0.02f)
        + 0.3f * hiss * MathF.Exp(-t / 0.004f));

    public IDrum HiHat => new Drum(noise, 0.09f, static (t, hiss) => hiss * MathF.Exp(-t / 0.03f), highPass: true);

    public IDrum Shaker => new Drum(noise, 0.1f, static (t, hiss) => hiss * Math.Min(1f, t / 0.015f) * MathF.Exp(-t / 0.04f), highPass: true);

    private sealed class Drum(NoiseSource noise, float seconds, Func<float, float, float> sound, bool highPass = false) : IDrum
    {
        private const int EdgeSamples = 48;

        public void Hit(float[] into, int start, float velocity)
        {
            var count = Math.Min((int)(seconds * Score.SampleRate), into.Length - start);
            var low = 0f;
            for (var i = 0; i < count; i++)
            {
                var hiss = noise.Next();
                if (highPass)
                {
                    // Taking away the noise's smoothed self leaves only its top: a hiss, not a rush.
                    low += 0.55f * (hiss - low);
                    hiss -= low;
                }
                var edge = Math.Min(1f, Math.Min(i, count - 1 - i) / (float)EdgeSamples);
                into[start + i] += sound((float)i / Score.SampleRate, hiss) * velocity * edge;
            }
        }
    }
}
