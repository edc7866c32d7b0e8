/*
 * Checks draws, shuffles, weighted picks and the splitting of sums against a seeded generator. The
 * constructor puts a CountingRandom into RandomHelper.Source and Dispose puts the former source
 * back, so a test may replace the source itself without harming later ones. Bounds are checked
 * over many draws, while the counter shows how many draws an operation uses up.
 */
namespace ClientServerLib.Tests;

/// <summary>Each test fixes the seed of the one shared generator, so these tests run alone.</summary>
[CollectionDefinition(nameof(RandomHelperTests), DisableParallelization = true)]
public sealed class RandomHelperCollection;

[Collection(nameof(RandomHelperTests))]
public sealed class RandomHelperTests : IDisposable
{
    private const int Seed = 1234;

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the source as it was
    /// before the swap.
    /// </summary>
    private readonly Random original = RandomHelper.Source;
    private readonly CountingRandom counting = new(Seed);

    public RandomHelperTests() => RandomHelper.Source = counting;

    public void Dispose() => RandomHelper.Source = original;

    [Fact]
    public void Integer_draws_never_reach_the_upper_bound()
    {
        var drawn = Enumerable.Range(0, 400).Select(_ => RandomHelper.Random(3, 7)).ToHashSet();

        Assert.Equal([3, 4, 5, 6], drawn.Order());
        Assert.Equal(5, RandomHelper.Random(5, 5));
        // Below zero the expected values lie one higher: -5 and 0 give -4 to 0, with 0 included.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(RandomHelper.Random(-5, 0), -4, 0));
    }

    [Fact]
    public void Confuse_draws_once_per_position_over_the_whole_tail()
    {
        var deck = Enumerable.Range(0, 52).ToList();
        deck.Confuse();

        // The number of draws is part of the behaviour: one more or less would shift every later
        // value taken from the same seed.
        Assert.Equal(52, counting.Draws);
        Assert.Equal(Enumerable.Range(0, 52), deck.Order());

        // Starting again from zero shows that neither a single item nor a start at the end of the
        // list uses a draw.
        counting.Draws = 0;
        var one = new List<int> { 7 };
        one.Confuse();
        Enumerable.Range(0, 3).ToList().Confuse(3);
        Assert.Equal(0, counting.Draws);
        Assert.Null(RandomHelper.Confuse<int>(null));
    }

    [Fact]
    public void Weighted_picks_follow_their_weights()
    {
        // When no weight is positive the answer is index 0, and so it is for an empty array, where
        // 0 is no valid index; callers must check for emptiness first.
        Assert.Equal(0, new[] { 0f, 0f, 0f }.GetIndexByWeight(w => w));
        Assert.Equal(0, Array.Empty<float>().GetIndexByWeight(w => w));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1, new[] { 0f, 5f }.GetIndexByWeight(w => w)));
        Assert.Equal("b", new[] { "a", "b" }.GetByWeight(s => s == "b" ? 1 : 0));
    }

    [Fact]
    public void RandomGet_picks_distinct_positions()
    {
        var one = new List<int> { 7 };
        // The deleting form takes the item out of the list, and the then empty list answers
        // default(int) instead of throwing.
        Assert.Equal(7, one.RandomGet(isDelete: true));
        Assert.Empty(one);
        Assert.Equal(0, one.RandomGet());

        int[] three = [1, 2, 3];
        // Asking for more than there is returns everything in its original order.
        Assert.Equal(three, three.RandomGet(5));
        Assert.Empty(three.RandomGet(0));
        var items = Enumerable.Range(0, 10).ToArray();
        // The source values are unique, so six distinct values prove that no position was picked
        // twice.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(6, items.RandomGet(6).Distinct().Count()));
    }

    /// <summary>
    /// A max of -1 means no upper bound. In the second row four parts of at least 2 use up 8, and
    /// the other 2 must be spread without any part passing 3.
    /// </summary>
    [Theory]
    [InlineData(10, 3, -1, 1)]
    [InlineData(10, 4, 3, 2)]
    [InlineData(7, 7, 1, 1)]
    public void Alloc_splits_a_sum_within_bounds(int sum, int c, int max, int min)
    {
        for (var run = 0; run < 100; run++)
        {
            var parts = RandomHelper.Alloc(sum, c, max, min)!;
            Assert.Equal(c, parts.Length);
            Assert.Equal(sum, parts.Sum());
            Assert.All(parts, part => Assert.InRange(part, min, max == -1 ? sum : max));
        }
    }

    [Fact]
    public void Impossible_requests_give_null()
    {
        // Three parts of at least 1 need 3, more than the sum of 2. In the next call two parts of
        // at most 4 reach 8, short of 10.
        Assert.Null(RandomHelper.Alloc(2, 3, -1, 1));
        Assert.Null(RandomHelper.Alloc(10, 2, 4, 1));
        Assert.Null(RandomHelper.Alloc(10, 2, -1, 0));
        Assert.Null(RandomHelper.Create(3, 0, 3));
        Assert.Null(RandomHelper.Create(-1, 0, 3));
        // A count of zero is a valid request and gives an empty array, not null.
        Assert.Empty(RandomHelper.Create(0, 0, 3)!);

        var two = RandomHelper.Create(2, 0, 3)!;
        Assert.Equal(2, two.Distinct().Count());
        Assert.All(two, v => Assert.InRange(v, 0, 3));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var first = Enumerable.Range(0, 5).Select(_ => RandomHelper.Random(0, 1000)).ToList();
        // A plain Random with the same seed repeats the sequence, because CountingRandom hands its
        // seed to the base class and only counts.
        RandomHelper.Source = new Random(Seed);

        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => RandomHelper.Random(0, 1000)));
    }

    /// <summary>
    /// Counts calls to NextDouble; a helper that drew through Next would leave Draws unchanged.
    /// </summary>
    private sealed class CountingRandom(int seed) : Random(seed)
    {
        public int Draws;

        public override double NextDouble()
        {
            Draws++;
            return base.NextDouble();
        }
    }
}
