using CFramework;
using Spades.Shell;
using Spades.StandIns;

namespace Spades.Game.Tests.Screens;

public sealed class StartUpTests : IDisposable
{
    private readonly ScreenStage screens = new();

    public void Dispose()
    {
        PhoneStandIns.Uninstall();
        screens.Dispose();
        GameLaunch.CloseBundles();
    }

    [Fact]
    public void The_launcher_shows_the_splash_opens_the_main_scene_and_after_the_splash_time_the_loading_screen_then_the_map()
    {
        GameLaunch.Start(Path.Combine(Path.GetTempPath(), "spades-crash-reports"));
        screens.RunFrames(2);
        screens.Keep("splash");
        Assert.NotNull(screens.Stage.FindComponent<StartMain>());
        Assert.True(screens.NodeAt("Canvas/Splash/Logo").IsActiveInTree);

        screens.RunSeconds(2.2);

        Assert.NotNull(UIManager.I.GetOpenUI(UITypeDefine.LoadingUI));
        Assert.True(AppConfigs.BundleMode);
        Assert.Equal(GameChannel.Google, AppConfigs.Channel);

        // The splash's pulsing logo, once covered, would have every frame drawn.
        var splash = screens.NodeAt("Canvas/Splash");
        screens.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, 120);
        Assert.False(splash.Active);
    }
}
