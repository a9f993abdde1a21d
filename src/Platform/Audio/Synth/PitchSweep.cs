namespace Grillhouse.Platform.Audio.Synth;

/// <summary>
/// A frequency in hertz that moves from one value to another over a sound. Exponential sweeps move by equal
/// musical steps, which is how a falling "pew" or a rising chime sounds natural; linear ones by equal hertz.
/// </summary>
public readonly struct PitchSweep
{
    public PitchSweep(float from, float to, bool exponential = true)
    {
        if (from <= 0 || to <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(from), $"A pitch sweep needs frequencies above 0 Hz, not {from} to {to}.");
        }
        From = from;
        To = to;
        Exponential = exponential;
    }

    public float From { get; }
    public float To { get; }
    public bool Exponential { get; }

    public static PitchSweep Constant(float frequency) => new(frequency, frequency);

    /// <summary>The frequency at a point of the sound, 0 at its start and 1 at its end.</summary>
    public float FrequencyAt(float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        return Exponential ? From * MathF.Pow(To / From, p) : From + (To - From) * p;
    }
}
