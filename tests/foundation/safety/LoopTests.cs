/*
 * Checks the loop helpers built on FunHelper.Do: ranges, stepped ranges, checked ranges, counted
 * loops, folds and loops over pairs. The overloads differ by argument order and by the callback's
 * shape: bounds before the callback mean an inclusive range, a count after it means a run from
 * zero. Tests collect the visited numbers and compare the whole sequence.
 */
namespace ClientServerLib.Tests;

public sealed class LoopTests
{
    /// <summary>
    /// A start above the end counts down. The last row ends at int.MaxValue, where a loop that
    /// increments before testing the end would wrap and not stop.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "5")]
    [InlineData(3, 0, "3 2 1 0")]
    [InlineData(-1, 2, "-1 0 1 2")]
    [InlineData(int.MaxValue - 1, int.MaxValue, "2147483646 2147483647")]
    public void A_range_includes_both_ends(int start, int end, string calls)
    {
        var seen = new List<int>();
        FunHelper.Do(start, end, seen.Add);

        Assert.Equal(calls, string.Join(' ', seen));
    }

    /// <summary>
    /// The step is a size and the bounds give the direction: 10 to 0 by 4 visits 10, 6, 2 and
    /// stops, as -2 would pass the end.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, "0 3 6 9")]
    [InlineData(10, 0, 4, "10 6 2")]
    [InlineData(0, 9, 3, "0 3 6 9")]
    [InlineData(4, 4, 2, "4")]
    [InlineData(0, 2, 5, "0")]
    public void A_stepped_range_reaches_its_end_only_on_a_multiple(int start, int end, int step, string calls)
    {
        var seen = new List<int>();
        FunHelper.Do(start, end, step, seen.Add);

        Assert.Equal(calls, string.Join(' ', seen));
    }

    /// <summary>
    /// A step of zero would not advance, so it must be refused rather than looped on.
    /// </summary>
    [Fact]
    public void A_step_below_one_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => FunHelper.Do(0, 3, 0, _ => { }));

    [Fact]
    public void A_checked_range_stops_at_the_first_false()
    {
        var seen = new List<string>();

        // The false at 1, 1 ends both loops and not just the inner one, so no pair starting with 2
        // is seen.
        var all = FunHelper.Do(0, 2, 0, 1, (i, j) =>
        {
            seen.Add($"{i}{j}");
            return !(i == 1 && j == 1);
        });

        Assert.False(all);
        Assert.Equal(["00", "01", "10", "11"], seen);
        Assert.True(FunHelper.Do(0, 2, 0, 1, (_, _) => true));
        Assert.True(FunHelper.Do(0, 3, i => i < 4));
        Assert.False(FunHelper.Do(0, 3, i => i < 2));
    }

    [Fact]
    public void Counted_loops_run_from_zero_and_not_at_all_for_no_times()
    {
        var seen = new List<int>();
        FunHelper.Do(seen.Add, 3);
        FunHelper.Do(seen.Add, 0);
        FunHelper.Do(seen.Add, -2);

        Assert.Equal([0, 1, 2], seen);
        // The form with a result collects one value per round, and gives an empty sequence for
        // zero rounds.
        Assert.Equal(["0", "1"], FunHelper.Do(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture), 2));
        Assert.Empty(FunHelper.Do(i => i, 0));
    }

    [Fact]
    public void Folds_start_from_the_default()
    {
        // The start value is the last argument, and it is returned unchanged when there are no
        // rounds.
        Assert.Equal(10 + 0 + 1 + 2, FunHelper.Do((sum, i) => sum + i, 3, 10));
        Assert.Equal(10, FunHelper.Do((sum, i) => sum + i, 0, 10));
        // The range counts down from 3, so the text grows as "3", "32", "321".
        Assert.Equal("321", FunHelper.Do(3, 1, (text, i) => text + i, ""));
        // A fold of truths must not stop at its first false.
        Assert.True(FunHelper.Do(0, 2, (seenTwo, i) => seenTwo || i == 2, false));
    }

    [Fact]
    public void The_pair_loop_runs_the_first_range_outer()
    {
        var seen = new List<string>();
        // Each range takes its own direction: the first goes down from 1 while the second goes up
        // from 0 again for every outer value.
        FunHelper.Do(1, 0, 0, 1, (i, j) => seen.Add($"{i}{j}"));

        Assert.Equal(["10", "11", "00", "01"], seen);
    }
}
