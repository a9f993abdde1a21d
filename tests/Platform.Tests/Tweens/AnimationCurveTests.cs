/*
 * Evaluates keyframe curves at chosen times and compares the results with values worked out by
 * hand. Linear curves are built from (time, value) pairs, while the others join their keys with
 * cubic pieces whose end slopes are given or derived. Each test builds its own curves, so nothing
 * is shared.
 */
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Platform.Tests.Tweens;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1f, 0.5f)]
    [InlineData(3f, 0.5f)]
    public void A_linear_curve_runs_straight_between_keys_and_holds_its_ends(float t, float expected)
    {
        // The keys are passed out of time order, so the curve has to sort them before it can find
        // the pair around t.
        var curve = AnimationCurve.Linear((1f, 0.5f), (0f, 0f), (0.5f, 1f));

        Assert.Equal(expected, curve.Evaluate(t), 1e-6f);
    }

    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Keys_without_tangents_are_level_at_the_ends(float t, float expected)
    {
        // With level ends the piece is 3t² − 2t³; at 0.25 that is 0.1875 − 0.03125 = 0.15625.
        Assert.Equal(expected, AnimationCurve.EaseInOut().Evaluate(t), 1e-6f);
    }

    [Fact]
    public void An_inner_key_without_tangents_takes_the_slope_between_its_neighbours()
    {
        var peak = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 0f));
        var ramp = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 2f));

        Assert.True(peak.Evaluate(0.95f) < 1f && peak.Evaluate(1.05f) < 1f, "a peak key is the top of the curve");
        // The middle key's slope is (2 − 0) / (2 − 0) = 1 and the first key is level, so halfway
        // gives 0.5 − 0.125 × 1 = 0.375.
        Assert.Equal(0.375f, ramp.Evaluate(0.5f), 1e-6f);
        Assert.Equal(1.625f, ramp.Evaluate(1.5f), 1e-6f);
    }

    [Fact]
    public void Given_tangents_shape_the_curve()
    {
        var straight = new AnimationCurve(new Keyframe(0f, 0f, outTangent: 1f), new Keyframe(1f, 1f, inTangent: 1f));
        var overshoot = new AnimationCurve(new Keyframe(0f, 0f, outTangent: 4f), new Keyframe(1f, 1f, inTangent: 0f));

        Assert.Equal(0.3f, straight.Evaluate(0.3f), 1e-6f);
        // The steep start adds 4 × 0.046875 to the level curve's 0.84375, giving 1.03125.
        Assert.True(overshoot.Evaluate(0.75f) > 1f);
        Assert.Equal(1f, overshoot.Evaluate(1f));
    }

    [Fact]
    public void An_empty_curve_is_zero_and_two_keys_at_one_time_are_refused()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(0.5f, 0f), new Keyframe(0.5f, 1f)));
    }
}
