/*
 * Turns a tween's linear progress into the fraction of the way it has moved. Tween.Advance calls
 * the overload that takes a curve; a curve given there replaces the ease entirely, and otherwise
 * the plain overload picks a formula. That overload deals with Custom, Shake and the two ends
 * before its switch, so the formulas only have to hold between 0 and 1. No state is kept, so calls
 * may come in any order. Back and elastic results leave 0..1 on the way.
 */
namespace Grillhouse.Platform.Tweens;

/// <summary>The ease formulas: progress in 0..1 (clamped) to eased progress.</summary>
public static class Eases
{
    /// <summary>
    /// Sets how far the back eases pass the ends: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Multiplied by 10t, this turns the sine once per 0.3 of progress; the in-out factor, with
    /// 20t, once per 0.225.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;
    private const int ShakeSwings = 3;

    /// <summary>
    /// The eased progress at t. Every standard ease gives exactly 0 at t = 0 and exactly 1 at t = 1, so a finished
    /// tween lands on its target without rounding; Shake gives exactly 0 at both ends.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (ease == Ease.Custom)
        {
            throw new ArgumentException("The custom ease follows a curve: pass the curve instead.", nameof(ease));
        }
        t = Math.Clamp(t, 0f, 1f);
        // Must precede the shortcut for the ends, which would return 1 at t = 1 and leave a shake
        // at its target.
        if (ease == Ease.Shake)
        {
            return ShakeAt(t);
        }
        // Some formulas miss the ends: InExpo at 0 would give 2^-10, about 0.001. Tween's Blend
        // needs exactly 0 or 1 to land without rounding.
        if (t == 0f || t == 1f)
        {
            return t;
        }
        // In-out eases join two halves at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. A
        // new Ease member without an arm here throws between the ends.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
            Ease.InCubic => Pow(t, 3),
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4f * Pow(t, 3) : 1f - Pow(-2f * t + 2f, 3) / 2f,
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f,
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1f - Pow(1f - t, 5),
            Ease.InOutQuint => t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * Pow(t, 3) - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2),
            Ease.InOutBack => t < 0.5f
                ? 4f * t * t * ((BackInOutOvershoot + 1f) * 2f * t - BackInOutOvershoot) / 2f
                : (Pow(2f * t - 2f, 2) * ((BackInOutOvershoot + 1f) * (2f * t - 2f) + BackInOutOvershoot) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Not an ease."),
        };
    }

    /// <summary>The eased progress by a curve when one is given, by the ease otherwise.</summary>
    public static float Evaluate(Ease ease, AnimationCurve? curve, float t) =>
        curve is null ? Evaluate(ease, t) : curve.Evaluate(Math.Clamp(t, 0f, 1f));

    /// <summary>A few swings of falling height that start and end at rest: a tween eased by it wiggles around its start.</summary>
    private static float ShakeAt(float t)
    {
        // The squared fade shrinks each swing: at t = 0.25 the sine is -1 and the result -0.5625.
        var fade = (1f - t) * (1f - t);
        return MathF.Sin(t * ShakeSwings * 2f * MathF.PI) * fade;
    }

    /// <summary>
    /// Four parabolas, each shifted to its own lowest point, that meet at height 1.
    /// </summary>
    private static float OutBounce(float t)
    {
        // Equals span squared, so the first arc reaches 1 at t = 1 / span; change both together or
        // the arcs no longer join.
        const float strength = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span)
        {
            return strength * t * t;
        }
        if (t < 2f / span)
        {
            t -= 1.5f / span;
            return strength * t * t + 0.75f;
        }
        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return strength * t * t + 0.9375f;
        }
        t -= 2.625f / span;
        return strength * t * t + 0.984375f;
    }

    /// <summary>
    /// Needs a power of at least 1; a negative x keeps its sign under odd powers, which OutBack
    /// relies on.
    /// </summary>
    private static float Pow(float x, int power)
    {
        var result = x;
        for (var i = 1; i < power; i++)
        {
            result *= x;
        }
        return result;
    }
}
