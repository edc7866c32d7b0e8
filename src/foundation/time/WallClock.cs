namespace ClientServerLib;

/// <summary>The one place where the libraries and the game read the date and time.</summary>
public static class WallClock
{
    /// <summary>The system's clock, until a host supplies its own.</summary>
    public static TimeProvider Source { get; set; } = TimeProvider.System;

    /// <summary>The local date and time, of kind <see cref="DateTimeKind.Local"/>.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;
}
