/*
 * Checks the shuffled index lists of ListUtils and the integer and float ranges of GameRandom. The
 * random state is shared and static, so tests that need repeatable draws call GameRandom.Seed
 * first.
 */
using CsCheck;
using VeltraneLab;

namespace Game.Tests.Core;

public class ListUtilsTests
{
    [Fact]
    public void Randomized_indices_are_a_permutation_of_the_range()
    {
        // Zero and negative counts are drawn too and must give an empty list, hence the Max with 0
        // below.
        Gen.Int[-3, 60].Sample(n =>
        {
            var indices = ListUtils.GetRandomizedIndices(n);
            Assert.Equal(Enumerable.Range(0, Math.Max(0, n)), indices.Order());
        });
    }

    [Fact]
    public void The_same_seed_replays_the_same_choices()
    {
        GameRandom.Seed(1234);
        // Each draw advances the shared state, so both runs must make the same calls in the same
        // order to match.
        var first = (ListUtils.GetRandomizedIndices(20), GameRandom.Range(0, 1000), GameRandom.Range(0f, 1f));
        GameRandom.Seed(1234);
        var again = (ListUtils.GetRandomizedIndices(20), GameRandom.Range(0, 1000), GameRandom.Range(0f, 1f));

        Assert.Equal(first.Item1, again.Item1);
        Assert.Equal((first.Item2, first.Item3), (again.Item2, again.Item3));
        // Rules out a shuffle that returns the indices in their original order, which would pass
        // the comparisons above.
        Assert.NotEqual(Enumerable.Range(0, 20), first.Item1);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integer_ranges_exclude_the_upper_bound_and_reach_every_other_value(int min, int max)
    {
        GameRandom.Seed(7);
        // Five hundred draws over at most four values make it very unlikely to miss one, and the
        // fixed seed keeps the outcome the same on every run. For 5 to 6 only 5 is possible.
        var seen = Enumerable.Range(0, 500).Select(_ => GameRandom.Range(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Fact]
    public void Float_ranges_stay_within_both_bounds()
    {
        GameRandom.Seed(7);
        Assert.All(Enumerable.Range(0, 500).Select(_ => GameRandom.Range(-1f, 2f)), v => Assert.InRange(v, -1f, 2f));
        // Equal bounds are allowed and give that very value.
        Assert.Equal(4f, GameRandom.Range(4f, 4f));
    }
}
