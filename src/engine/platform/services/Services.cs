namespace Spades.Engine;

/// <summary>The device's services, as the host provides them; null where a device has none.</summary>
public static class Services
{
    public static IAdNetwork? Ads { get; set; }

    public static ICrashReports? CrashReports { get; set; }
}
