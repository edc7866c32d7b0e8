using CFramework;

namespace Spades.Monetization;

/// <summary>
/// Remembers which of the maker's other apps are installed and since when, so that each new install is paid once.
/// An app deleted within a week of its install counts as still installed; after that, installing it again pays again.
/// </summary>
public sealed class AppInstallManager : SingleSysObj<AppInstallManager>
{
    public const string appInstallInfoDataKey = "appInstallInfoData";

    /// <summary>Days after the install from which a deleted app counts as not installed.</summary>
    public const int m_ReinstallTime = 7;

    /// <summary>The promoted apps' package names, a setting of the game; four of the maker's apps.</summary>
    public static string[] m_PackageNames { get; set; } = ["", "", "", ""];

    /// <summary>The store links of <see cref="m_PackageNames"/>, in the same order.</summary>
    public static string[] m_DowloadPath { get; set; } = ["", "", "", ""];

    public List<AppItem> AllItems { get; private set; } = [];

    /// <summary>A fresh list by what is installed now: installed apps start as installed, without a reward.</summary>
    public void AddAllNeedMangerApp() =>
        AllItems = [.. m_PackageNames.Select((name, i) => AppIsInstall(name)
            ? new AppItem { pakageName = name, downloadUrl = m_DowloadPath[i], state = AppItemState.Installed, installTime = WallClock.Now }
            : new AppItem { pakageName = name, downloadUrl = m_DowloadPath[i], state = AppItemState.NoInstall })];

    public void Save()
    {
        if (AllItems is { } items)
            Preferences.SetString(appInstallInfoDataKey, items.ToJson());
    }

    public bool AppIsInstall(string pkg) => SDKManager.I.IsInstallApp(pkg);

    /// <summary>Moves every item on by whether its app is installed now.</summary>
    public void UpdateAllItemSate(bool isSave)
    {
        if (AllItems.Count == 0)
            return;

        foreach (var item in AllItems)
            Update(item, AppIsInstall(item.pakageName));

        if (isSave)
            Save();
    }

    /// <summary>How many installs wait to be paid.</summary>
    /// <param name="needRest">
    /// Marks them paid, and saves; marks that clear a waiting install reach the preferences' file at once, before the
    /// caller pays.
    /// </param>
    /// <param name="needUpdate">Looks at what is installed first.</param>
    public int GetNewInstallCount(bool needRest, bool needUpdate)
    {
        if (needUpdate)
            UpdateAllItemSate(true);

        var waiting = AllItems.Where(item => item.haveReward).ToList();
        if (needRest)
        {
            waiting.ForEach(item => item.haveReward = false);
            Save();

            // The coins paid for them reach the account file within a few frames; a kill after that must not find
            // the installs still waiting in preferences that only a clean exit writes.
            if (waiting.Count > 0)
                Preferences.Save();
        }

        return waiting.Count;
    }

    public AppItem? GetItemByPkgName(string pkgName) => AppItem.GetItemByPkgName(AllItems, pkgName);

    protected override void Init()
    {
        var stored = Preferences.GetString(appInstallInfoDataKey);
        List<AppItem>? items = null;
        if (stored.Length > 0)
        {
            try
            {
                items = JsonHelper.DecodeJosn<List<AppItem>>(stored);
            }
            catch (Newtonsoft.Json.JsonException failure)
            {
                CLoger.LogException(failure);
            }
        }

        if (items is null)
            AddAllNeedMangerApp();
        else
            AllItems = items;
        Save();
    }

    private static void Update(AppItem item, bool isInstalled)
    {
        if (isInstalled)
        {
            if (item.state == AppItemState.NoInstall)
                (item.installTime, item.haveReward) = (WallClock.Now, true);
            item.state = AppItemState.Installed;
            return;
        }

        if (item.state == AppItemState.Installed)
            item.state = AppItemState.Deleted;
        if (item.state == AppItemState.Deleted && item.InstallDayForNow() > m_ReinstallTime)
            item.state = AppItemState.NoInstall;
    }
}
