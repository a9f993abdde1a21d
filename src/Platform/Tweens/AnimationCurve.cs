namespace Grillhouse.Platform.Tweens;

/// <summary>
/// A curve drawn through keyframes, evaluated as a cubic Hermite spline between neighbouring keys. Before the first
/// key it holds the first value and after the last key the last value; a curve with no keys is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keyframes;
    private readonly float[] inSlopes;
    private readonly float[] outSlopes;

    public AnimationCurve(params Keyframe[] keys)
    {
        keyframes = [.. keys];
        Array.Sort(keyframes, static (a, b) => a.time.CompareTo(b.time));
        for (var i = 1; i < keyframes.Length; i++)
        {
            if (keyframes[i].time == keyframes[i - 1].time)
            {
                throw new ArgumentException($"Two keys share the time {keyframes[i].time}.", nameof(keys));
            }
        }
        inSlopes = new float[keyframes.Length];
        outSlopes = new float[keyframes.Length];
        for (var i = 0; i < keyframes.Length; i++)
        {
            var smooth = SmoothSlope(i);
            inSlopes[i] = keyframes[i].inTangent ?? smooth;
            outSlopes[i] = keyframes[i].outTangent ?? smooth;
        }
    }

    /// <summary>A curve of straight lines through the points.</summary>
    public static AnimationCurve Linear(params (float time, float value)[] points)
    {
        var sorted = points.OrderBy(static p => p.time).ToArray();
        var keys = new Keyframe[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            var arriving = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
            var leaving = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
            keys[i] = new Keyframe(sorted[i].time, sorted[i].value, arriving, leaving);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>The gentle start and stop a new curve starts with: from (0, 0) to (1, 1), level at both ends.</summary>
    public static AnimationCurve EaseInOut() => new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    public IReadOnlyList<Keyframe> keys => keyframes;

    public float Evaluate(float t)
    {
        if (keyframes.Length == 0)
        {
            return 0f;
        }
        if (t <= keyframes[0].time)
        {
            return keyframes[0].value;
        }
        var last = keyframes.Length - 1;
        if (t >= keyframes[last].time)
        {
            return keyframes[last].value;
        }
        var i = 0;
        while (keyframes[i + 1].time < t)
        {
            i++;
        }
        var from = keyframes[i];
        var to = keyframes[i + 1];
        var span = to.time - from.time;
        var s = (t - from.time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.value
            + (s3 - 2f * s2 + s) * span * outSlopes[i]
            + (-2f * s3 + 3f * s2) * to.value
            + (s3 - s2) * span * inSlopes[i + 1];
    }

    private float SmoothSlope(int i)
    {
        if (i == 0 || i == keyframes.Length - 1)
        {
            return 0f;
        }
        var before = keyframes[i - 1];
        var after = keyframes[i + 1];
        return (after.value - before.value) / (after.time - before.time);
    }

    private static float Slope((float time, float value) a, (float time, float value) b) =>
        (b.value - a.value) / (b.time - a.time);
}
