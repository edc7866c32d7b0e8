using CFramework;
using Spades.Monetization;
using Spades.Shell;

namespace Spades.Desktop;

/// <summary>Fills the game's settable holders from the shipped settings, before the start-up runs.</summary>
internal static class SettingsHolders
{
    /// <summary>The folder of the pages that ship beside the program.</summary>
    public const string PagesFolder = "pages";

    /// <summary>Fills them; relative links become addresses of pages in <paramref name="programFolder"/>.</summary>
    public static void Fill(ShippedSettings settings, string programFolder)
    {
        Links.PagesFolder = Path.Combine(programFolder, PagesFolder);

        var servers = settings.Servers;
        ProjectDefine.ServersIps = [.. servers.Game];
        ProjectDefine.AssetsServerIps = [.. servers.Resources];
        AppConfigs.ResServerPort = servers.ResourcePort;
        ProjectDefine.TrackServer = servers.Tracking;
        ProjectDefine.AppIconServer = servers.AppIcons;

        var links = settings.Links;
        ProjectDefine.TermsLink = Address(links.Terms, programFolder);
        ProjectDefine.PrivacyLink = Address(links.Privacy, programFolder);
        ProjectDefine.AppStoreLink = Address(links.StorePage, programFolder);
        ProjectDefine.OtherProductLink = Address(links.OtherProducts, programFolder);
        ProjectDefine.SupportEmail = links.SupportEmail;

        AdmobController.InterstitialUnitId = settings.Ads.InterstitialUnitId;
        AdmobController.RewardedUnitId = settings.Ads.RewardedUnitId;
        GoogleInAppPurchManager.StorePublicKey = settings.Store.PublicKey;

        if (settings.PromotedApps is { } apps)
        {
            AppInstallManager.m_PackageNames = [.. apps.Select(app => app.Package)];
            AppInstallManager.m_DowloadPath = [.. apps.Select(app => Address(app.StoreLink, programFolder))];
        }

        StartMain.Configure = settings.Startup is { } startup ? startup.ApplyTo : null;
    }

    // An absolute address stays as it is; a relative one is a file beside the program.
    private static string Address(string link, string programFolder) =>
        link.Length == 0 || Uri.TryCreate(link, UriKind.Absolute, out _)
            ? link
            : new Uri(Path.GetFullPath(Path.Combine(programFolder, link))).AbsoluteUri;
}
