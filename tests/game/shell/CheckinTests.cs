/*
 * Checks how the check-in log counts runs of consecutive days and which old records its two ways
 * of deleting keep. Log builds a record from day numbers, where day 1 is the fixed date in May,
 * and the tests pass explicit times so that the real clock plays no part.
 */
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class CheckinTests : IDisposable
{
    private static readonly DateTime May = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Local);

    private readonly ShellDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(new[] { 1, 3, 4, 5 }, 5, 3)]
    [InlineData(new[] { 1, 3, 4, 5 }, 3, 1)]
    [InlineData(new[] { 1, 3, 4, 5 }, 2, 0)]
    [InlineData(new[] { 4, 5, 5 }, 5, 2)]
    [InlineData(new[] { 4, 5, 5, 6 }, 6, 2)]  // the second check-in of the 5th breaks the run
    public void A_run_counts_the_consecutive_days_before_the_first_check_in_of_a_day(int[] days, int on, int run)
    {
        var log = Log(days);

        // Asked at 15:00 about check-ins made at 10:00, so days count and not hours. For 1, 3, 4,
        // 5 on the 5th the run is 3, because the 2nd is missing.
        Assert.Equal(run, log.SeriesDay(May.AddDays(on - 1).AddHours(5)));
        Assert.Equal(run > 0, log.IsCheckin(May.AddDays(on - 1)));
    }

    [Fact]
    public void Deleting_keeps_what_is_exactly_as_old_as_the_limit()
    {
        var log = new CheckinRecoder("log");
        log.Checkin(May);
        log.Checkin(May.AddMinutes(1));

        // The cut-off falls on 1 May at 10:01: the 10:00 record is a minute too old, the 10:01 one
        // is exactly 30 days old and stays.
        log.Delete(May.AddDays(30).AddMinutes(1), 30);

        Assert.Equal(May.AddMinutes(1), Assert.Single(log.CheckinData).Time);
        // A second recorder of the same name reads the stored log, so the deletion must have been
        // saved.
        Assert.Single(new CheckinRecoder("log").CheckinData);
    }

    [Fact]
    public void The_start_up_prune_spares_the_run_that_ends_yesterday()
    {
        var log = Log([.. Enumerable.Range(1, 40)]);
        log.Checkin(May.AddDays(-50));

        // The run covers offsets 0 to 39 and "now" is offset 40. Its first ten days are past the
        // 30-day limit but stay, while the lone record at -50 goes.
        log.DeleteSparingRun(May.AddDays(40), 30);

        Assert.Equal(40, log.CheckinData.Count);
        Assert.Equal(40, log.SeriesDay(May.AddDays(39)));
    }

    private static CheckinRecoder Log(int[] days)
    {
        var log = new CheckinRecoder("log");
        foreach (var day in days)
            log.Checkin(May.AddDays(day - 1));
        return log;
    }
}
