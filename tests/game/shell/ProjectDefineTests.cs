/*
 * Checks the addresses and titles that ProjectDefine builds from Device.Facts and AppConfigs, and
 * a few screen entries of UITypeDefine. Those settings are static and outlive a test, so the
 * fields save them, the constructor sets known values and Dispose puts the saved ones back. The
 * server list is not covered by this, so the one test that replaces it restores it itself.
 */
using CFramework;
using Spades.Engine;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class ProjectDefineTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the settings from before
    /// the test's own values.
    /// </summary>
    private readonly DeviceFacts savedFacts = Device.Facts;
    private readonly (string, int, GameChannel, ServerPlace) savedConfigs =
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort, AppConfigs.Channel, AppConfigs.ServerPlace);

    public ProjectDefineTests()
    {
        Device.Facts = savedFacts with { ProductName = "Night Spades", Version = "1.2.3", DeviceModel = "Desk" };
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort) = ("10.0.0.5", 8080);
    }

    public void Dispose()
    {
        Device.Facts = savedFacts;
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort, AppConfigs.Channel, AppConfigs.ServerPlace) = savedConfigs;
    }

    [Fact]
    public void Server_addresses_are_built_from_the_resource_server_the_product_and_the_version()
    {
        AppConfigs.Channel = GameChannel.Google;

        Assert.Equal("http://10.0.0.5:8080/uploadpic", ProjectDefine.UploadHeadPicUrl);
        Assert.Equal("http://10.0.0.5:8080/download/Pics/", ProjectDefine.DownloadHeadPicUrl);
        Assert.Equal("http://10.0.0.5:8080/download/GameFiles/NightSpades/", ProjectDefine.DownloadGameFileUrl);
        // Paths drop the space from the product name and turn the dots of 1.2.3 into underscores;
        // the support title below keeps both as they are.
        Assert.Equal("http://10.0.0.5:8080/download/Assets/NightSpades/Google/1_2_3/", ProjectDefine.AssetsDownloadUrl);
        Assert.Equal("Feedback From Night Spades Google [Desk] 1.2.3", ProjectDefine.SupportTitle);
    }

    [Theory]
    [InlineData(GameChannel.Google, true)]
    [InlineData(GameChannel.Amazon, true)]
    [InlineData(GameChannel.AppleStore, false)]
    [InlineData(GameChannel.None, false)]
    public void Only_the_tracked_stores_have_an_install_tracking_address(GameChannel channel, bool tracked)
    {
        AppConfigs.Channel = channel;

        var address = ProjectDefine.InstallTrackUrl;

        // The numbered places are still unfilled here and are left for the caller to format. An
        // untracked channel gives an empty string, which the next check confirms by its length.
        Assert.Equal(tracked, address.EndsWith("/Tracking/Postback?appId={0}&ifa={1}&os={2}", StringComparison.Ordinal));
        Assert.Equal(tracked, address.Length > 0);
    }

    [Fact]
    public void The_server_place_picks_the_game_servers_address()
    {
        var saved = ProjectDefine.ServersIps;
        ProjectDefine.ServersIps = ["remote", "stab", "develop"];
        try
        {
            AppConfigs.ServerPlace = ServerPlace.LocalStab;
            Assert.Equal("stab", ProjectDefine.ServersIp);
            // The list has one entry and the position for LocalDevelop lies past its end, so the
            // result is empty instead of an exception.
            Assert.Equal("", ProjectDefine.At(["only"], ServerPlace.LocalDevelop));
        }
        finally
        {
            ProjectDefine.ServersIps = saved;
        }
    }

    [Fact]
    public void The_major_screens_are_marked_and_every_address_is_as_the_bundles_name_it()
    {
        Assert.True(UITypeDefine.LevelMapUI.IsMajorUI && UITypeDefine.LevelMapUI.NeedUpdateRenderIndex);
        Assert.False(UITypeDefine.LoadingUI.IsMajorUI);
        // The first part is the full path, and the second is its last segment.
        Assert.Equal(
            ("Spades/Prefab/GameMain/SpadesGameMain", "SpadesGameMain"),
            (UITypeDefine.GameMain.abName, UITypeDefine.GameMain.assetName));
        // The member's name differs from the address it holds. Changing the address to match the
        // name would point to another asset.
        Assert.Equal(
            ("Prefabs/UIPrefabs/PlayerInputNameUI", "PlayerInputNameUI"),
            (UITypeDefine.PlayerChangeNameUI.abName, UITypeDefine.PlayerChangeNameUI.assetName));
    }
}
