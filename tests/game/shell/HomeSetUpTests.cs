/*
 * Checks what the home screen's set-up does at each start: it opens the check-in log, names a
 * nameless guest and runs once until the next restart. The driver supplies the clock and a made-up
 * time zone with summer time, so that days are counted in local time across a clock change. A
 * further test moves that clock forward to see when the rate prompt falls due.
 */
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class HomeSetUpTests : IDisposable
{
    // Summer time begins on the last Sunday of March and ends on the last Sunday of October, at 02:00.
    private static readonly TimeZoneInfo SummerTimeZone = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Summer",
        TimeSpan.FromHours(1),
        "Test summer zone",
        "Standard",
        "Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    /// <summary>
    /// This is 08:30 local time. The clocks change on 29 March 2026, which is day 19 of the loop
    /// below.
    /// </summary>
    private static readonly DateTimeOffset FirstStart = new(2026, 3, 10, 7, 30, 0, TimeSpan.Zero);

    private ShellDriver driver = new(SummerTimeZone, FirstStart);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Over_45_daily_starts_across_a_summer_time_change_the_run_of_days_never_breaks()
    {
        for (var day = 0; day < 45; day++)
        {
            // Each start is a little later in the day than the last; one comes just after local midnight.
            var at = day == 30
                ? new DateTimeOffset(FirstStart.AddDays(day - 1).UtcDateTime.Date.AddHours(22).AddMinutes(10), TimeSpan.Zero)
                : FirstStart.AddDays(day).AddMinutes(day * 7);
            // Day 30 starts at 22:10 UTC on 8 April, which is 00:10 on 9 April in summer time. A
            // count by UTC days would put it on the wrong date.
            driver = driver.Restart(at);
            LevelMapCommonLogic.InitManager();
            var log = PCV.CheckinRecoder!;
            var now = WallClock.Now;

            Assert.False(log.IsCheckin(now));
            log.Checkin(now);
            Assert.Equal(day + 1, log.SeriesDay(now));
            // The place in a seven-day cycle starts over after a full week: on day 7 the run is 8,
            // and both sides give 1.
            Assert.Equal((day % 7) + 1, ((log.SeriesDay(now) - 1) % 7) + 1);
        }
    }

    [Fact]
    public void The_set_up_runs_once_a_run_and_names_a_nameless_guest()
    {
        LevelMapCommonLogic.InitManager();
        var log = PCV.CheckinRecoder;
        LevelMapCommonLogic.InitManager();

        // A second call in the same run must keep the log object and not build another.
        Assert.Same(log, PCV.CheckinRecoder);
        Assert.Matches("^G_[0-9]{6}$", PlayerData.r.Name);
        driver = driver.Restart();
        // The restart clears the flag so that the set-up can run again, while the guest's name has
        // been stored and comes back.
        Assert.False(LevelMapCommonLogic.managerIsInit);
        Assert.Matches("^G_[0-9]{6}$", PlayerData.r.Name);
    }

    [Theory]
    [InlineData(71, 3, 0, false)]
    [InlineData(72, 3, 0, true)]
    [InlineData(72, 2, 0, false)]
    [InlineData(100, 5, 2, false)]
    public void The_rate_prompt_waits_for_three_days_and_level_three(int hours, int level, int answered, bool due)
    {
        PlayerGD.w.PlayerLevel = level;
        PlayerGD.w.GameRateSate = answered;

        // 72 hours are exactly three days and already count, 71 do not. Level 2 is too low, and a
        // prompt already answered is not due again.
        driver.Clock.Advance(TimeSpan.FromHours(hours));

        Assert.Equal(due, LevelMapCommonLogic.IsRateDue());
    }
}
