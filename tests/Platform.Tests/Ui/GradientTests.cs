/*
 * Checks how a gradient turns a time into a colour: colour keys and alpha keys are blended
 * separately, and the end keys hold beyond their times. One shared gradient serves the theory, and
 * small ones built on the spot serve the edge cases.
 */
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Ui;

public class GradientTests
{
    // Keys given out of order on purpose: the gradient sorts them.
    private static readonly Gradient RedYellowGreen = new(
        [new(Rgba.Green, 0.75f), new(Rgba.Red, 0.25f), new(new Rgba(1, 1, 0), 0.5f)],
        [new(0f, 1f), new(1f, 0f)]);

    /// <summary>
    /// At 0.375 the time is halfway from red (0.25) to yellow (0.5), so green is 0.5, while alpha
    /// has its own span from 0 to 1 and gives 1 - 0.375 = 0.625.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 1f, 0f, 0f, 0.75f)]
    [InlineData(0.375f, 1f, 0.5f, 0f, 0.625f)]
    [InlineData(0.625f, 0.5f, 1f, 0f, 0.375f)]
    [InlineData(0.9f, 0f, 1f, 0f, 0.1f)]
    [InlineData(2f, 0f, 1f, 0f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    public void Evaluate_blends_colour_and_alpha_keys_apart_and_holds_the_end_keys_beyond_them(
        float time, float r, float g, float b, float a)
    {
        var colour = RedYellowGreen.Evaluate(time);

        Assert.Equal(r, colour.r, 4);
        Assert.Equal(g, colour.g, 4);
        Assert.Equal(b, colour.b, 4);
        Assert.Equal(a, colour.a, 4);
    }

    [Fact]
    public void A_gradient_without_keys_is_opaque_white_and_Between_carries_the_alpha_of_both_ends()
    {
        Assert.Equal(Rgba.White, new Gradient([], []).Evaluate(0.3f));
        Assert.Equal(new Rgba(0.5f, 0, 0.5f, 0.5f), Gradient.Between(Rgba.Red.WithAlpha(0), new Rgba(0, 0, 1)).Evaluate(0.5f));
    }
}
