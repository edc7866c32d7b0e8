/*
 * Reads settings files with ShippedSettings.Read, passes the result to SettingsHolders.Fill, and
 * checks the static members that the rest of the game takes its addresses, ids and start-up
 * choices from. Some tests use the real file beside the program, others write one to a temporary
 * folder or build the settings in code. Log entries are collected during each test, because a bad
 * file shows up as a logged error and not as an exception. The holders are static and outlive a
 * test, so Dispose fills them once more from empty settings.
 */
using System.Reflection;
using CFramework;
using Spades.Engine;
using Spades.Monetization;
using Spades.Shell;

namespace Spades.Desktop.Tests;

/// <summary>The settings file that ships beside the program, and the holders it fills.</summary>
public sealed class ShippedSettingsTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(SpadesRun.ProgramFolder, ShippedSettings.FileName);
    private readonly TempFolder folder = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so this list starts empty and holds only
    /// what was logged since the constructor ran.
    /// </summary>
    private readonly List<LogEntry> logged = [];

    public ShippedSettingsTests() => Log.Written += logged.Add;

    public void Dispose()
    {
        // This makes a second delegate, but delegates with the same target and method are equal,
        // so it removes the one the constructor added. Left in place, the static event would keep
        // this instance alive and go on filling its list.
        Log.Written -= logged.Add;
        SettingsHolders.Fill(new ShippedSettings(), SpadesRun.ProgramFolder);
        // Comes after the fill, since filling can set PagesFolder, as the test of a complete file
        // shows.
        Links.PagesFolder = null;
        folder.Dispose();
    }

    [Fact]
    public void As_shipped_no_address_reaches_the_network_and_every_link_opens_a_shipped_page()
    {
        var settings = ShippedSettings.Read(Shipped);
        SettingsHolders.Fill(settings, SpadesRun.ProgramFolder);

        // Read answers a missing or damaged file with defaults and a logged error, so the silent
        // log shows that the values below come from the file itself.
        Assert.Empty(logged);
        // Assert.Empty takes a string as a sequence of characters: "" passes, while null fails
        // just as an address with text does.
        Assert.All(
            ProjectDefine.ServersIps.Concat(ProjectDefine.AssetsServerIps)
                .Append(ProjectDefine.TrackServer).Append(ProjectDefine.AppIconServer).Append(ProjectDefine.OtherProductLink)
                .Append(AdmobController.InterstitialUnitId).Append(AdmobController.RewardedUnitId)
                .Append(GoogleInAppPurchManager.StorePublicKey),
            Assert.Empty);
        Assert.Empty(AppInstallManager.m_PackageNames);
        foreach (var link in new[] { ProjectDefine.TermsLink, ProjectDefine.PrivacyLink, ProjectDefine.AppStoreLink })
        {
            Assert.True(Links.IsAllowed(link, out var page), link);
            Assert.True(page.IsFile, link);
            // LocalPath turns the file URI back into a path that File can open. Looking for a
            // heading shows that the page has content and not only a name.
            Assert.Contains("<h1>", File.ReadAllText(page.LocalPath), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_shipped_start_up_has_bundle_mode_on_and_the_Google_store_and_all_else_at_its_default()
    {
        var startup = ShippedSettings.Read(Shipped).Startup;

        // The expected object is new, so it can match only by value. A missing startup section,
        // which reads as null, fails here too.
        Assert.Equal(new StartupSettings { Channel = GameChannel.Google, BundleMode = true }, startup);
    }

    [Fact]
    public void A_start_up_takes_the_files_settings_as_it_starts_and_without_them_keeps_its_own()
    {
        // BundleMode is left out on purpose: the configured start-up begins with true and must end
        // with false, so a section that is present also applies the defaults of settings it
        // doesn't name.
        SettingsHolders.Fill(new ShippedSettings { Startup = new() { Channel = GameChannel.Amazon, SplashTime = 0 } }, folder.Path);
        var configured = new StartMain { channel = GameChannel.Google, isBundleModel = true };
        StartMain.Configure?.Invoke(configured);

        // With no Startup section, this fill must also undo the effect of the one before. If the
        // earlier configuration stayed in force, the second start-up would turn from Google to
        // Amazon.
        SettingsHolders.Fill(new ShippedSettings(), folder.Path);
        var own = new StartMain { channel = GameChannel.Google, isBundleModel = true };
        StartMain.Configure?.Invoke(own);

        Assert.Equal((GameChannel.Amazon, false, 0f), (configured.channel, configured.isBundleModel, configured.SplashTime));
        // SplashTime isn't set on this object, so 2 is the start-up's own initial value.
        Assert.Equal((GameChannel.Google, true, 2f), (own.channel, own.isBundleModel, own.SplashTime));
    }

    [Fact]
    public void The_start_up_defaults_are_those_of_the_start_up_itself()
    {
        var start = new StartMain();
        // Takes in public instance fields only; a setting kept in a property would not be
        // compared.
        var fields = typeof(StartMain).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // ToList reads the values now. Select alone is lazy and would read them after ApplyTo,
        // comparing the changed object with itself.
        var before = fields.Select(field => field.GetValue(start)).ToList();

        new StartupSettings().ApplyTo(start);

        Assert.Equal(before, fields.Select(field => field.GetValue(start)));
    }

    [Fact]
    public void Every_part_of_a_file_fills_its_holder_and_a_relative_link_names_a_file_beside_the_program()
    {
        // Only the terms link is relative; the others are absolute and must come through
        // unchanged. The startup section leaves out the channel and bundle mode, to show that a
        // partial section is accepted.
        var path = folder.Write("settings.json", """
            {
              "servers": { "game": ["g0", "g1", "g2"], "resources": ["r0", "r1", "r2"], "resourcePort": 8080,
                           "tracking": "http://track:1", "appIcons": "http://icons:2" },
              "links": { "terms": "pages/terms.html", "privacy": "https://example.test/privacy",
                         "storePage": "https://example.test/app", "otherProducts": "https://example.test/more",
                         "supportEmail": "help@example.test" },
              "ads": { "interstitialUnitId": "inter", "rewardedUnitId": "reward" },
              "store": { "publicKey": "KEY" },
              "promotedApps": [ { "package": "a.b", "storeLink": "https://example.test/ab" } ],
              "startup": { "serverPlace": "Remote", "logLevel": "Warning", "splashTime": 1.5 }
            }
            """);

        var settings = ShippedSettings.Read(path);
        SettingsHolders.Fill(settings, folder.Path);

        Assert.Empty(logged);
        Assert.Equal(["g0", "g1", "g2"], ProjectDefine.ServersIps);
        Assert.Equal(["r0", "r1", "r2"], ProjectDefine.AssetsServerIps);
        Assert.Equal(8080, AppConfigs.ResServerPort);
        Assert.Equal(("http://track:1", "http://icons:2"), (ProjectDefine.TrackServer, ProjectDefine.AppIconServer));
        // The relative "pages/terms.html" is joined to the folder given to Fill and becomes an
        // absolute file URI, not a plain path.
        Assert.Equal(new Uri(folder[Path.Combine("pages", "terms.html")]).AbsoluteUri, ProjectDefine.TermsLink);
        Assert.Equal("https://example.test/privacy", ProjectDefine.PrivacyLink);
        Assert.Equal("https://example.test/app", ProjectDefine.AppStoreLink);
        Assert.Equal("https://example.test/more", ProjectDefine.OtherProductLink);
        Assert.Equal("help@example.test", ProjectDefine.SupportEmail);
        Assert.Equal(("inter", "reward"), (AdmobController.InterstitialUnitId, AdmobController.RewardedUnitId));
        Assert.Equal("KEY", GoogleInAppPurchManager.StorePublicKey);
        // One promoted app is spread over two lists, its package here and its store link in the
        // next, both at index 0.
        Assert.Equal(["a.b"], AppInstallManager.m_PackageNames);
        Assert.Equal(["https://example.test/ab"], AppInstallManager.m_DowloadPath);
        Assert.Equal(folder["pages"], Links.PagesFolder);
        // Settings missing from the section equal those of a new StartupSettings, and the enum
        // values are read from their names.
        Assert.Equal(
            new StartupSettings { ServerPlace = ServerPlace.Remote, LogLevel = LogLevel.Warning, SplashTime = 1.5f },
            settings.Startup);
    }

    /// <summary>
    /// The cases from "[1, 2]" on are well-formed JSON that fails for its content: a wrong root, an
    /// unknown enum name, or a null where a value is needed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"servers\": ")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{ \"startup\": { \"channel\": \"Nowhere\" } }")]
    [InlineData("{ \"servers\": { \"game\": null } }")]
    [InlineData("{ \"links\": { \"terms\": null } }")]
    public void A_missing_or_damaged_file_is_a_logged_error_and_the_defaults(string? text)
    {
        var path = text is null ? folder["absent.json"] : folder.Write("settings.json", text);

        var settings = ShippedSettings.Read(path);

        // One bad value discards the whole section: the case with the channel "Nowhere" does have
        // a startup object, yet none comes back.
        Assert.Null(settings.Startup);
        Assert.Null(settings.PromotedApps);
        Assert.Equal(new StoreSettings(), settings.Store);
        // Single fails on a second entry of any type, so a damaged file must be reported exactly
        // once.
        var error = Assert.Single(logged);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }
}
