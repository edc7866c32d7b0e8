using System.Globalization;

namespace ClientServerLib;

/// <summary>Unix time stamps and calendar boundaries. The <c>Per</c> constants are in milliseconds.</summary>
public static class TimeHelper
{
    public const long PerDay = TimeSpan.MillisecondsPerDay;
    public const long PerHour = TimeSpan.MillisecondsPerHour;
    public const long PerMinute = TimeSpan.MillisecondsPerMinute;
    public const long PerSecond = TimeSpan.MillisecondsPerSecond;
    public const long PerMillisecond = 1;

    private const int DaysPerWeek = 7;

    private static readonly long epoch = DateTime.UnixEpoch.Ticks;

    public static long NowMillisecond() => (WallClock.UtcNow.Ticks - epoch) / TimeSpan.TicksPerMillisecond;

    public static long NowSeconds() => NowMillisecond() / PerSecond;

    /// <summary>The UTC time of a Unix time stamp in milliseconds.</summary>
    public static DateTime MSToDateTime(long ms) => DateTime.UnixEpoch + TimeSpan.FromMilliseconds(ms);

    /// <summary>Whether both fall on one local day. A time of unspecified kind counts as UTC.</summary>
    public static bool IsSameDay(this DateTime time1, DateTime time2) => LocalDate(time1) == LocalDate(time2);

    /// <summary>The days from one calendar date to another, with no regard to time zones.</summary>
    public static int GetIntervalDay(DateTime time1, DateTime time2) => (time2.Date - time1.Date).Days;

    /// <summary>Reads by the device's culture; <see cref="DateTime.MinValue"/> for a text that is no date.</summary>
    public static DateTime ParseDateTime(string? timeFormat) =>
        DateTime.TryParse(timeFormat, CultureInfo.CurrentCulture, out var time) ? time : DateTime.MinValue;

    public static DateTime GetDayStartTime(DateTime now) => new(now.Year, now.Month, now.Day);

    /// <summary>The midnight that starts the next day.</summary>
    public static DateTime GetDayEndTime(DateTime now) => GetDayStartTime(now).AddDays(1);

    /// <summary>The midnight that starts the week's Sunday, with the given fraction of a second and kind.</summary>
    public static DateTime GetWeekStartTime(DateTime now) =>
        now - new TimeSpan((int)now.DayOfWeek, now.Hour, now.Minute, now.Second);

    /// <summary>The start of the next week.</summary>
    public static DateTime GetWeekEndTime(DateTime now) => GetWeekStartTime(now).AddDays(DaysPerWeek);

    /// <summary>The midnight that starts the next month.</summary>
    public static DateTime GetMonthEndTime(DateTime now) => new DateTime(now.Year, now.Month, 1).AddMonths(1);

    private static DateTime LocalDate(DateTime time) => time.Kind == DateTimeKind.Local
        ? time.Date
        : TimeZoneInfo.ConvertTimeFromUtc(time, WallClock.Source.LocalTimeZone).Date;
}
