using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tweens;

/// <summary>
/// One running tween. Its start is read when it begins, after its delay, so tweens queued one after another on the
/// same object pick up where the earlier one left off.
/// </summary>
public sealed class Tween
{
    private readonly TweenProperty property;
    private readonly Vector3 to;
    private readonly float toValue;
    private readonly Action<float>? set;
    private readonly Ease ease;
    private readonly AnimationCurve? curve;
    private readonly double createdAt;
    private readonly float delay;
    private readonly float duration;
    private Vector3 from;
    private readonly float fromValue;
    private bool begun;
    private bool stopped;

    internal Tween(TweenProperty property, GameObject? target, Vector3 to, float toValue, float fromValue, Action<float>? set,
        float duration, Ease ease, float delay, Action? onComplete, AnimationCurve? curve, double createdAt)
    {
        if (!float.IsFinite(duration) || !float.IsFinite(delay))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), "A tween's duration and delay must be finite numbers of seconds.");
        }
        if (ease == Ease.Custom && curve is null)
        {
            throw new ArgumentException("The custom ease needs a curve.", nameof(curve));
        }
        this.property = property;
        this.target = target;
        this.to = to;
        this.toValue = toValue;
        this.fromValue = fromValue;
        this.set = set;
        this.duration = Math.Max(0f, duration);
        this.ease = ease;
        this.delay = Math.Max(0f, delay);
        OnComplete = onComplete;
        this.curve = curve;
        this.createdAt = createdAt;
    }

    /// <summary>The object tweened, or that owns a value tween; null for a value tween with no owner.</summary>
    public GameObject? target { get; }

    /// <summary>True once the tween has finished, was cancelled, or its object was destroyed.</summary>
    public bool IsDone => stopped || target is { IsDestroyed: true };

    /// <summary>Stops the tween where it stands; its completion callback never runs.</summary>
    public void Cancel() => stopped = true;

    internal Action? OnComplete { get; }

    /// <summary>Moves the tween to the given time; returns true when it finished just now.</summary>
    internal bool Advance(double now)
    {
        if (IsDone)
        {
            return false;
        }
        var elapsed = now - createdAt - delay;
        if (elapsed < -FrameTime.Tolerance)
        {
            return false;
        }
        if (!begun)
        {
            begun = true;
            ReadStart();
        }
        var finished = elapsed >= duration - FrameTime.Tolerance;
        var progress = finished ? 1f : (float)(elapsed / duration);
        Write(Eases.Evaluate(ease, curve, progress));
        stopped = finished;
        return finished;
    }

    private void ReadStart()
    {
        switch (property)
        {
            case TweenProperty.Scale: from = target!.transform.localScale; break;
            case TweenProperty.Position: from = target!.transform.position; break;
            case TweenProperty.LocalPosition: from = target!.transform.localPosition; break;
        }
    }

    private void Write(float eased)
    {
        if (property == TweenProperty.Value)
        {
            set!(Blend(fromValue, toValue, eased));
            return;
        }
        var value = new Vector3(Blend(from.X, to.X, eased), Blend(from.Y, to.Y, eased), Blend(from.Z, to.Z, eased));
        switch (property)
        {
            case TweenProperty.Scale: target!.transform.localScale = value; break;
            case TweenProperty.Position: target!.transform.position = value; break;
            case TweenProperty.LocalPosition: target!.transform.localPosition = value; break;
        }
    }

    /// <summary>Lands exactly on the start or the target at the ends, where the formula would leave rounding.</summary>
    private static float Blend(float start, float end, float eased) => eased switch
    {
        0f => start,
        1f => end,
        _ => start + (end - start) * eased,
    };
}
