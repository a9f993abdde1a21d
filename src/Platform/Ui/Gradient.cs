using Grillhouse.Platform.Rendering;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// Colours along 0..1, blended linearly between keys: colour and opacity each have their own keys, and before
/// the first key or after the last the nearest key holds. No colour keys means white; no alpha keys, opaque.
/// </summary>
public sealed class Gradient
{
    private readonly GradientColourKey[] colours;
    private readonly GradientAlphaKey[] alphas;

    public Gradient(IEnumerable<GradientColourKey> colourKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        colours = [.. colourKeys.OrderBy(k => k.time)];
        alphas = [.. alphaKeys.OrderBy(k => k.time)];
    }

    /// <summary>From one colour to another, opacity included.</summary>
    public static Gradient Between(Rgba from, Rgba to) =>
        new([new(from, 0), new(to, 1)], [new(from.a, 0), new(to.a, 1)]);

    public Rgba Evaluate(float time)
    {
        time = float.IsNaN(time) ? 0 : Math.Clamp(time, 0f, 1f);
        return EvaluateColour(time).WithAlpha(EvaluateAlpha(time));
    }

    private Rgba EvaluateColour(float time)
    {
        if (colours.Length == 0)
        {
            return Rgba.White;
        }
        var i = 0;
        while (i < colours.Length && colours[i].time <= time)
        {
            i++;
        }
        if (i == 0)
        {
            return colours[0].colour;
        }
        if (i == colours.Length)
        {
            return colours[^1].colour;
        }
        var (low, high) = (colours[i - 1], colours[i]);
        return Rgba.Lerp(low.colour, high.colour, (time - low.time) / (high.time - low.time));
    }

    private float EvaluateAlpha(float time)
    {
        if (alphas.Length == 0)
        {
            return 1;
        }
        var i = 0;
        while (i < alphas.Length && alphas[i].time <= time)
        {
            i++;
        }
        if (i == 0)
        {
            return alphas[0].alpha;
        }
        if (i == alphas.Length)
        {
            return alphas[^1].alpha;
        }
        var (low, high) = (alphas[i - 1], alphas[i]);
        return low.alpha + (high.alpha - low.alpha) * (time - low.time) / (high.time - low.time);
    }
}
