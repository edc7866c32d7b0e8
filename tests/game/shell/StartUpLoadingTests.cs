using CFramework;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Shell;
using Spades.StandIns;

namespace Spades.Tests.Shell;

public sealed class StartUpLoadingTests : IDisposable
{
    private readonly ScreenStage screens = new();

    // The launcher opens the main scene's bundle, which another start may have left open.
    public StartUpLoadingTests() => GameLaunch.CloseBundles();

    public void Dispose()
    {
        PhoneStandIns.Uninstall();
        GameLaunch.CloseBundles();
        screens.Dispose();
    }

    [Theory]
    [InlineData(AdFill.Fill, true)]
    [InlineData(AdFill.NoFill, false)]
    [InlineData(AdFill.Silent, false)]
    public void The_first_loading_screen_ends_a_second_after_an_ad_is_ready_and_else_runs_its_five_seconds(
        AdFill fill, bool endsEarly)
    {
        Device.Facts = Device.Facts with { PackagedAssetsPath = GameContent.Bundles };
        var phone = PhoneStandIns.Install(Path.Combine(Path.GetTempPath(), "spades-crash-reports"));
        phone.Ads.Fill = fill;
        Resources.Load<Scene>("Scenes/launcher")!.Load();

        screens.RunSeconds(2.3);
        Assert.NotNull(UIManager.I.GetOpenUI(UITypeDefine.LoadingUI));
        screens.RunSeconds(1);
        Assert.NotNull(UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI));

        // An ad that is ready at once lets the bar end a second later, and its fade takes half a second.
        screens.RunSeconds(1);
        Assert.Equal(endsEarly, UIManager.I.GetOpenUI(UITypeDefine.LoadingUI) is null);
        screens.RunSeconds(4);
        Assert.Null(UIManager.I.GetOpenUI(UITypeDefine.LoadingUI));
    }
}
