/*
 * Pins down the easing functions, which map progress t to an eased fraction, both by exact values
 * and by properties that hold across the curve. Theory data comes from two generators: one walks
 * the enum, so a newly added ease is tested automatically, and the other lists in, out and in-out
 * triples by hand. The remaining tests sample a curve in small steps and check its symmetry, its
 * extremes or its decay.
 */
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Platform.Tests.Tweens;

public class EasesTests
{
    public static TheoryData<Ease> StandardEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Both are excluded because they break the 0-to-1 rule: Custom throws without a curve,
            // and Shake ends at 0.
            if (ease is not Ease.Custom and not Ease.Shake)
            {
                data.Add(ease);
            }
        }
        return data;
    }

    public static TheoryData<Ease, Ease, Ease> Families() => new()
    {
        { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad },
        { Ease.InCubic, Ease.OutCubic, Ease.InOutCubic },
        { Ease.InQuart, Ease.OutQuart, Ease.InOutQuart },
        { Ease.InQuint, Ease.OutQuint, Ease.InOutQuint },
        { Ease.InSine, Ease.OutSine, Ease.InOutSine },
        { Ease.InExpo, Ease.OutExpo, Ease.InOutExpo },
        { Ease.InCirc, Ease.OutCirc, Ease.InOutCirc },
        { Ease.InBack, Ease.OutBack, Ease.InOutBack },
        { Ease.InElastic, Ease.OutElastic, Ease.InOutElastic },
        { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce },
    };

    [Theory]
    [MemberData(nameof(StandardEases))]
    public void Every_ease_runs_from_exactly_0_to_exactly_1_without_a_jump_at_either_end(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // The tolerance has to admit the steepest start: OutCirc at 0.0001 is already sqrt(1 −
        // 0.9999²), about 0.0141. A jump larger than 0.02 would still fail.
        Assert.Equal(0f, Eases.Evaluate(ease, 1e-4f), 0.02f);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f - 1e-4f), 0.02f);
        // Progress outside 0 to 1 is clamped, so even eases that overshoot inside the range return
        // the exact end values here.
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.0156250f)]
    public void Eases_give_the_standard_values_between_the_ends(Ease ease, float t, float expected)
    {
        // The in-out cases follow from the in ease: InOutQuint at 0.25 is 0.5⁵ / 2 = 0.015625.
        // Likewise InBounce at 0.5 is 1 − OutBounce(0.5) = 1 − 0.765625 = 0.234375.
        Assert.Equal(expected, Eases.Evaluate(ease, t), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void The_out_ease_mirrors_the_in_ease_and_the_in_out_ease_is_symmetric(Ease inEase, Ease outEase, Ease inOutEase)
    {
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            // For the quadratic pair at t = 0.25 this adds 0.0625 and 0.9375.
            Assert.Equal(1f, Eases.Evaluate(inEase, t) + Eases.Evaluate(outEase, 1f - t), 1e-4f);
            Assert.Equal(1f, Eases.Evaluate(inOutEase, t) + Eases.Evaluate(inOutEase, 1f - t), 1e-4f);
        }
    }

    [Theory]
    [InlineData(Ease.InOutQuad, Ease.InQuad)]
    [InlineData(Ease.InOutCubic, Ease.InCubic)]
    [InlineData(Ease.InOutQuart, Ease.InQuart)]
    [InlineData(Ease.InOutQuint, Ease.InQuint)]
    [InlineData(Ease.InOutSine, Ease.InSine)]
    [InlineData(Ease.InOutExpo, Ease.InExpo)]
    [InlineData(Ease.InOutCirc, Ease.InCirc)]
    [InlineData(Ease.InOutBounce, Ease.InBounce)]
    public void The_first_half_of_an_in_out_ease_is_the_in_ease_at_double_speed(Ease inOutEase, Ease inEase)
    {
        for (var t = 0.025f; t < 0.5f; t += 0.025f)
        {
            // At t = 0.25 InOutQuad must give InQuad(0.5) / 2 = 0.125. The back and elastic
            // families are not among the cases, so this relation is not promised for them.
            Assert.Equal(Eases.Evaluate(inEase, 2f * t) / 2f, Eases.Evaluate(inOutEase, t), 1e-5f);
        }
    }

    [Theory]
    [InlineData(Ease.OutBack, true, false)]
    [InlineData(Ease.InBack, false, true)]
    [InlineData(Ease.InOutBack, true, true)]
    [InlineData(Ease.OutElastic, true, false)]
    [InlineData(Ease.InElastic, false, true)]
    [InlineData(Ease.InOutElastic, true, true)]
    [InlineData(Ease.OutBounce, false, false)]
    [InlineData(Ease.InOutQuint, false, false)]
    public void Back_and_elastic_eases_overshoot_and_the_others_stay_within_the_ends(Ease ease, bool above, bool below)
    {
        var max = float.MinValue;
        var min = float.MaxValue;
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var value = Eases.Evaluate(ease, t);
            max = Math.Max(max, value);
            min = Math.Min(min, value);
        }

        // The margin of 0.01 keeps rounding near the ends from counting as overshoot. Equality
        // with the flag also fails an ease that ought to overshoot but does not.
        Assert.Equal(above, max > 1.01f);
        Assert.Equal(below, min < -0.01f);
    }

    [Fact]
    public void The_shake_swings_both_ways_with_falling_height_and_ends_at_rest()
    {
        var early = 0f;
        var late = 0f;
        var lowest = 0f;
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var value = Eases.Evaluate(Ease.Shake, t);
            lowest = Math.Min(lowest, value);
            // Only the first and last thirds feed the height comparison; the middle third counts
            // towards the lowest swing alone.
            if (t < 1f / 3f)
            {
                early = Math.Max(early, Math.Abs(value));
            }
            else if (t > 2f / 3f)
            {
                late = Math.Max(late, Math.Abs(value));
            }
        }

        Assert.Equal(0f, Eases.Evaluate(Ease.Shake, 0f));
        Assert.Equal(0f, Eases.Evaluate(Ease.Shake, 1f));
        Assert.True(early > 0.5f, $"first swings reach {early}");
        Assert.True(lowest < -0.3f, $"lowest swing {lowest}");
        Assert.True(late < early / 3f, $"last swings reach {late} against {early}");
    }

    [Fact]
    public void A_curve_replaces_the_ease_and_the_custom_ease_without_one_is_refused()
    {
        var curve = AnimationCurve.Linear((0f, 0f), (1f, 2f));

        // The curve gives 1 at the midpoint where InQuad would give 0.25, so the result shows
        // which of the two was used. A null curve falls back to the ease.
        Assert.Equal(1f, Eases.Evaluate(Ease.InQuad, curve, 0.5f), 1e-6f);
        Assert.Equal(0.25f, Eases.Evaluate(Ease.InQuad, null, 0.5f));
        Assert.Throws<ArgumentException>(() => Eases.Evaluate(Ease.Custom, 0.5f));
    }
}
