using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tweens;

/// <summary>
/// Scales, moves and fades things over time. Tweens advance once a frame, after scheduled calls and before LateUpdate,
/// in the order they were started, so of two tweens on one property the later one wins. A tween counts time from the
/// moment it is started; nothing moves during its delay, and its start is read when the delay is over. A tween
/// started during the advance (from a completion callback) first moves on the next frame. A curve, when given, is
/// used instead of the ease. A tween whose object is destroyed is dropped without its callback.
/// </summary>
public sealed class TweenService : WorldSystem
{
    private readonly List<Tween> running = [];
    private readonly List<Tween> started = [];

    public Tween ScaleTo(GameObject target, Vector3 to, float duration, Ease ease = Ease.InOutQuad, float delay = 0f,
        Action? onComplete = null, AnimationCurve? curve = null) =>
        Start(TweenProperty.Scale, target, to, duration, ease, delay, onComplete, curve);

    /// <summary>Moves the object's world position.</summary>
    public Tween MoveTo(GameObject target, Vector3 to, float duration, Ease ease = Ease.InOutQuad, float delay = 0f,
        Action? onComplete = null, AnimationCurve? curve = null) =>
        Start(TweenProperty.Position, target, to, duration, ease, delay, onComplete, curve);

    /// <summary>Moves the object's position in its parent; for a UI element that is its anchored position.</summary>
    public Tween MoveLocalTo(GameObject target, Vector3 to, float duration, Ease ease = Ease.InOutQuad, float delay = 0f,
        Action? onComplete = null, AnimationCurve? curve = null) =>
        Start(TweenProperty.LocalPosition, target, to, duration, ease, delay, onComplete, curve);

    /// <summary>
    /// Runs a number from one value to another through a setter (fills, transparency). With an owner the tween counts
    /// for <see cref="IsTweening"/> and <see cref="Cancel(GameObject)"/> of that object and ends with it.
    /// </summary>
    public Tween ValueTo(float from, float to, float duration, Action<float> set, Ease ease = Ease.InOutQuad, float delay = 0f,
        Action? onComplete = null, AnimationCurve? curve = null, GameObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(set);
        return Add(new Tween(TweenProperty.Value, owner, default, to, from, set, duration, ease, delay, onComplete, curve, World.Time.time));
    }

    /// <summary>True from the moment a tween of the object is started, through its delay, until it finishes or is cancelled.</summary>
    public bool IsTweening(GameObject target) => AnyLive(running, target) || AnyLive(started, target);

    /// <summary>Stops every tween of the object where it stands, without their completion callbacks.</summary>
    public void Cancel(GameObject target)
    {
        CancelIn(running, target);
        CancelIn(started, target);
    }

    protected internal override void Animate()
    {
        running.AddRange(started);
        started.Clear();
        var now = World.Time.time;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            bool finished;
            try
            {
                finished = tween.Advance(now);
            }
            catch (Exception error)
            {
                // A failing setter is game code: stop that tween rather than fail every frame.
                tween.Cancel();
                World.Report(null, error, "a tween");
                continue;
            }
            if (!finished)
            {
                continue;
            }
            if (tween.OnComplete is { } onComplete)
            {
                World.Invoke(null, onComplete, "a tween's completion");
            }
        }
        running.RemoveAll(static t => t.IsDone);
    }

    private Tween Start(TweenProperty property, GameObject target, Vector3 to, float duration, Ease ease, float delay,
        Action? onComplete, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Add(new Tween(property, target, to, 0f, 0f, null, duration, ease, delay, onComplete, curve, World.Time.time));
    }

    private Tween Add(Tween tween)
    {
        started.Add(tween);
        return tween;
    }

    private static bool AnyLive(List<Tween> tweens, GameObject target)
    {
        foreach (var tween in tweens)
        {
            if (tween.target == target && !tween.IsDone)
            {
                return true;
            }
        }
        return false;
    }

    private static void CancelIn(List<Tween> tweens, GameObject target)
    {
        foreach (var tween in tweens)
        {
            if (tween.target == target)
            {
                tween.Cancel();
            }
        }
    }
}
