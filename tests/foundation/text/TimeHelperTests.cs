/*
 * Tests the Unix time, day comparison and period boundaries of TimeHelper against a fake clock.
 * The constructor gives that clock a fixed zone two hours ahead of UTC and puts it into
 * WallClock.Source, so local days do not depend on the machine's zone; Dispose restores the
 * source. The collection defined here is also used by other tests that replace the same static
 * clock, which keeps them from running side by side.
 */
using Microsoft.Extensions.Time.Testing;

namespace ClientServerLib.Tests;

[CollectionDefinition(nameof(TimeHelperTests), DisableParallelization = true)]
public sealed class WallClockCollection;

/// <summary>The tests move the one clock, so they run alone.</summary>
[Collection(nameof(TimeHelperTests))]
public sealed class TimeHelperTests : IDisposable
{
    private readonly TimeProvider original = WallClock.Source;
    private readonly FakeTimeProvider clock = new(DateTimeOffset.UnixEpoch);

    public TimeHelperTests()
    {
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2"));
        WallClock.Source = clock;
    }

    public void Dispose() => WallClock.Source = original;

    [Fact]
    public void Unix_time_drops_what_is_below_its_unit()
    {
        // 9000 ticks are 0.9 ms, which is cut to 0 and not rounded up; below, 61999 ms give 61
        // seconds in the same way. The instants must rise, because FakeTimeProvider refuses to go
        // back.
        clock.SetUtcNow(DateTimeOffset.UnixEpoch.AddTicks(9000));
        Assert.Equal(0, TimeHelper.NowMillisecond());

        clock.SetUtcNow(DateTimeOffset.UnixEpoch.AddMilliseconds(61999));
        Assert.Equal(61999, TimeHelper.NowMillisecond());
        Assert.Equal(61, TimeHelper.NowSeconds());
        Assert.Equal(new DateTime(1970, 1, 1, 0, 1, 1, 999, DateTimeKind.Utc), TimeHelper.MSToDateTime(61999));
        Assert.Equal(DateTimeKind.Utc, TimeHelper.MSToDateTime(0).Kind);
    }

    [Fact]
    public void Days_are_compared_in_local_time()
    {
        var lateLocal = new DateTime(2020, 3, 1, 23, 30, 0, DateTimeKind.Local);
        var earlyNextLocal = new DateTime(2020, 3, 2, 0, 30, 0, DateTimeKind.Local);
        Assert.False(lateLocal.IsSameDay(earlyNextLocal));

        // 22:30 and 23:30 UTC fall on the next local day, two hours ahead.
        var firstUtc = new DateTime(2020, 3, 1, 22, 30, 0, DateTimeKind.Utc);
        var secondUtc = new DateTime(2020, 3, 1, 23, 30, 0, DateTimeKind.Utc);
        Assert.True(firstUtc.IsSameDay(secondUtc));
        Assert.True(firstUtc.IsSameDay(new DateTime(2020, 3, 2, 1, 0, 0, DateTimeKind.Local)));
        // An unspecified time is read as UTC: taken as local, 22:30 would still be on 1 March and
        // differ from the other's 2 March.
        Assert.True(DateTime.SpecifyKind(firstUtc, DateTimeKind.Unspecified).IsSameDay(secondUtc));
        // Calendar days are counted from the first argument to the second, so one hour back across
        // midnight already gives -1.
        Assert.Equal(-1, TimeHelper.GetIntervalDay(earlyNextLocal, lateLocal));
    }

    [Fact]
    public void Boundaries_of_days_weeks_and_months()
    {
        var wednesday = new DateTime(2020, 1, 8, 15, 20, 5, 250, DateTimeKind.Local);

        // The week starts on Sunday. Hours, minutes and seconds are cleared, but the 250 ms and
        // the Kind are kept, whereas the day start below drops both.
        var sunday = new DateTime(2020, 1, 5, 0, 0, 0, 250, DateTimeKind.Local);
        Assert.Equal(sunday, TimeHelper.GetWeekStartTime(wednesday));
        Assert.Equal(DateTimeKind.Local, TimeHelper.GetWeekStartTime(wednesday).Kind);
        Assert.Equal(new DateTime(2020, 1, 12, 0, 0, 0, 250), TimeHelper.GetWeekEndTime(wednesday));
        Assert.Equal(new DateTime(2020, 1, 8), TimeHelper.GetDayStartTime(wednesday));
        // DateTime equality ignores Kind, so the Kind needs an assertion of its own.
        Assert.Equal(DateTimeKind.Unspecified, TimeHelper.GetDayStartTime(wednesday).Kind);
        Assert.Equal(new DateTime(2020, 1, 9), TimeHelper.GetDayEndTime(wednesday));
        // An end is the start of the following period, so late December 2020 gives 1 January 2021.
        Assert.Equal(new DateTime(2021, 1, 1), TimeHelper.GetMonthEndTime(new DateTime(2020, 12, 31, 23, 0, 0)));
        Assert.Equal(DateTime.MinValue, TimeHelper.ParseDateTime("not a date"));
    }
}
