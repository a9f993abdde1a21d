/*
 * Checks the pop and shake effects that give a tapped object a visible reaction, by stepping a
 * small world and reading the object's scale. A pop is two tweens in a row, up to 105% of the rest
 * scale and back, each lasting the given duration. A shake reports whether it started, because it
 * gives way to a tween already running on the object.
 */
using System.Numerics;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Platform.Tests.Tweens;

public class FeedbackTests
{
    [Theory]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    public void A_pop_swells_to_105_percent_then_comes_back_to_unit_scale(Ease ease)
    {
        using var fixture = new TweenWorld();
        var button = fixture.Create();

        Feedback.Pop(fixture.Tweens, button, 0.2f, ease);
        fixture.Step(2);
        // Two frames use up the 0.2 seconds of the swelling half. The object still counts as
        // tweened because the return half has already taken over.
        Assert.Equal(new Vector3(1.05f), button.transform.localScale);
        Assert.True(fixture.Tweens.IsTweening(button));
        fixture.Step();
        // Halfway back, InOutQuad gives 1.025, while OutBack has overshot to about 0.9956, below
        // the rest scale.
        Assert.Equal(1.05f - 0.05f * Eases.Evaluate(ease, 0.5f), button.transform.localScale.X, 1e-5f);
        fixture.Step();

        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.False(fixture.Tweens.IsTweening(button));
    }

    [Fact]
    public void A_pop_of_an_object_at_another_rest_scale_returns_to_that_scale()
    {
        using var fixture = new TweenWorld();
        var panel = fixture.Create();
        panel.transform.localScale = new Vector3(2f);

        Feedback.Pop(fixture.Tweens, panel, 0.2f, restScale: new Vector3(2f));
        fixture.Step(2);
        Assert.Equal(new Vector3(2.1f), panel.transform.localScale);
        fixture.Step(2);

        Assert.Equal(new Vector3(2f), panel.transform.localScale);
    }

    [Fact]
    public void A_shake_wiggles_the_scale_and_leaves_it_at_rest()
    {
        using var fixture = new TweenWorld();
        var button = fixture.Create();
        var sizes = new List<float>();

        Assert.True(Feedback.Shake(fixture.Tweens, button, 1f));
        // The shake lasts twice its given length, so one second takes 20 frames of a tenth.
        for (var frame = 0; frame < 20; frame++)
        {
            fixture.Step();
            sizes.Add(button.transform.localScale.X);
        }

        Assert.Contains(sizes, x => x > 1.02f);
        Assert.Contains(sizes, x => x < 0.99f);
        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.False(fixture.Tweens.IsTweening(button));
    }

    [Fact]
    public void A_shake_is_refused_while_the_object_is_still_being_tweened()
    {
        using var fixture = new TweenWorld();
        var button = fixture.Create();
        Assert.True(Feedback.Shake(fixture.Tweens, button, 0.2f));
        fixture.Step(3);

        Assert.False(Feedback.Shake(fixture.Tweens, button, 0.2f));
        fixture.Step();
        // Had the refused call queued a second shake, the object would still be busy on this
        // fourth frame.
        Assert.False(fixture.Tweens.IsTweening(button));
        Assert.True(Feedback.Shake(fixture.Tweens, button, 0.2f));
    }
}
