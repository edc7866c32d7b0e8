namespace Spades.Monetization;

/// <summary>One of the maker's other apps, and whether installing it waits to be paid.</summary>
public sealed class AppItem
{
    public string pakageName = "";

    /// <summary>The link that opens the app's page in a store.</summary>
    public string downloadUrl = "";

    /// <summary>When the app was last seen newly installed; the default date until then.</summary>
    public DateTime installTime;

    public AppItemState state;

    /// <summary>A new install waits to be paid.</summary>
    public bool haveReward;

    /// <summary>The first item of that package; null when there is none.</summary>
    public static AppItem? GetItemByPkgName(IReadOnlyList<AppItem>? items, string pkgName) =>
        items?.FirstOrDefault(item => item.pakageName == pkgName);

    /// <summary>Whole days from the install time to now, truncated toward zero.</summary>
    public int InstallDayForNow() => (int)(WallClock.Now - installTime).TotalDays;
}
