/*
 * Checks GameRandom's ranges, its rounding near 1 and its repeatability by drawing many values
 * from fixed seeds. With the seed fixed a test sees the same draws on each run, so the statistical
 * checks cannot fail by chance.
 */
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(0, 10)]
    public void An_integer_range_covers_every_value_from_its_lower_bound_up_to_but_never_its_upper(int min, int max)
    {
        var random = new GameRandom(7);

        var drawn = Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).ToHashSet();

        // Comparing sets catches both a missing value and one out of range: -2 to 2 must give
        // exactly -2, -1, 0 and 1.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), drawn);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int max)
    {
        Assert.Equal(min, new GameRandom(7).Range(min, max));
    }

    [Fact]
    public void A_float_range_stays_within_its_bounds_and_spreads_over_them()
    {
        var random = new GameRandom(7);

        var drawn = Enumerable.Range(0, 2000).Select(_ => random.Range(-1.5f, 2.5f)).ToList();

        Assert.All(drawn, static v => Assert.InRange(v, -1.5f, 2.5f));
        // Each outer 0.1 is 2.5% of the span of 4, so about 50 of the 2000 draws should land
        // there.
        Assert.True(drawn.Min() < -1.4f && drawn.Max() > 2.4f);
    }

    [Fact]
    public void Value_stays_below_one_even_when_a_draw_lies_within_rounding_of_it()
    {
        // Seed 20844's 205th draw is so close to 1 that a plain cast to float rounds it up to 1.
        var random = new GameRandom(20844);

        var drawn = Enumerable.Range(0, 1000).Select(_ => random.Value).ToList();

        // 0.99999994f is the largest float below 1, so a draw rounded up to 1 fails.
        Assert.All(drawn, static v => Assert.InRange(v, 0f, 0.99999994f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        static List<float> Draws(int seed)
        {
            var random = new GameRandom(seed);
            // Alternates integer and float draws, so the sequence must also repeat when both kinds
            // share one generator.
            return [.. Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? random.Range(0, 1000) : random.Range(0f, 1f))];
        }

        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
    }
}
