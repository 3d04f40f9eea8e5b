/*
 * Checks the rules of SeededRandom: a seed fixes the sequence, integer ranges leave out their
 * maximum, and float draws stay within their bounds. The seeds are constants, so the draws are the
 * same in every run and the checks on spread cannot fail by chance.
 */
using Runner.Engine;

namespace Runner.Tests.Engine.Time;

public sealed class SeededRandomTests
{
    [Fact]
    public void The_same_seed_replays_the_same_numbers_and_another_seed_does_not()
    {
        static int[] Draw(int seed)
        {
            // A new generator for each call starts the sequence from its beginning.
            var random = new SeededRandom(seed);
            return [.. Enumerable.Range(0, 32).Select(_ => random.Range(0, 1000))];
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void An_integer_range_yields_every_value_from_its_minimum_and_never_its_maximum(int min, int max)
    {
        var random = new SeededRandom(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            seen.Add(random.Range(min, max));
        }

        // Comparing with the full sorted sequence catches missing and extra values alike: -2 to 2
        // must give exactly -2, -1, 0 and 1.
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Fact]
    public void A_float_range_stays_within_its_bounds_and_spreads_across_them()
    {
        var random = new SeededRandom(3);
        var draws = Enumerable.Range(0, 500).Select(_ => random.Range(-1.5f, 2.5f)).ToArray();

        Assert.All(draws, d => Assert.InRange(d, -1.5f, 2.5f));
        // The range is 4 wide, so draws must reach the outer eighth at either end.
        Assert.True(draws.Min() < -1f && draws.Max() > 2f, "draws cluster instead of covering the range");
    }
}
