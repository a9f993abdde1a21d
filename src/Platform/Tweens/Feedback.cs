using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tweens;

/// <summary>
/// The pop that answers a successful press and the shake that answers a refused one: two scale tweens started
/// together, out to 1.05 times the rest scale and, after the first has run, back to the rest scale.
/// The rest scale is unit scale unless given.
/// </summary>
public static class Feedback
{
    public const float PopFactor = 1.05f;

    public static void Pop(TweenService tweens, GameObject target, float durationOfAnim = 0.2f, Ease ease = Ease.InOutQuad,
        AnimationCurve? curve = null, Vector3? restScale = null) =>
        Swell(tweens, target, durationOfAnim, ease, curve, restScale ?? Vector3.One);

    /// <summary>The refusal: the pop's two tweens on the shake curve, which wiggle and come back to rest. Nothing
    /// starts while the object is still being tweened, so repeated refusals never stack; returns whether it started.</summary>
    public static bool Shake(TweenService tweens, GameObject target, float durationOfAnim = 0.2f, Vector3? restScale = null)
    {
        if (tweens.IsTweening(target))
        {
            return false;
        }
        Swell(tweens, target, durationOfAnim, Ease.Shake, null, restScale ?? Vector3.One);
        return true;
    }

    private static void Swell(TweenService tweens, GameObject target, float duration, Ease ease, AnimationCurve? curve, Vector3 rest)
    {
        tweens.ScaleTo(target, rest * PopFactor, duration, ease, curve: curve);
        tweens.ScaleTo(target, rest, duration, ease, duration, curve: curve);
    }
}
