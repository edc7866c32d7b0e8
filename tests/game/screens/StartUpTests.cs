/*
 * Launches the game on a ScreenStage and checks what the player sees in order: the splash alone,
 * the main scene, the loading screen, then the map. Both tests call GameLaunch.Start and then step
 * the stage, because the start-up moves on as frames run; they judge the result by nodes, open UIs
 * and pixels. Dispose takes down what a launch leaves in shared static state as well as the stage.
 */
using CFramework;
using Spades.Engine;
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

    // The rest of the start-up waits for the next frame, so the player sees the game's own splash at once.
    [Fact]
    public void The_first_picture_is_the_whole_splash_drawn_before_the_main_scene_loads()
    {
        GameLaunch.Start(Path.Combine(Path.GetTempPath(), "spades-crash-reports"));
        screens.RunFrames(1);
        screens.Keep("first-picture");

        Assert.Null(screens.Stage.FindComponent<StartMain>());
        Assert.True(IsFelt(screens.PixelAt(4, 4)), $"The corner shows {screens.PixelAt(4, 4)}.");
        // Samples 75 pixels left of the middle and 70 above it, since y counts upward from the
        // lower edge.
        var logo = screens.PixelAt((Screen.Width / 2) - 75, (Screen.Height / 2) + 70);
        Assert.True(logo.B > logo.G && logo.B > logo.R && logo.B > 0.1f, $"The logo's disc shows {logo}.");
        Assert.True(HasIvory(Screen.Width / 2, (Screen.Height / 2) - 90, 150, 30), "The game's name is not drawn.");

        // StartMain must be missing after frame one and present after frame two, which proves that
        // the splash was drawn first.
        screens.RunFrames(1);
        Assert.NotNull(screens.Stage.FindComponent<StartMain>());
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
        // The splash node is looked up before the wait, so the same node can be checked once the
        // map covers it.
        screens.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null, 120);
        Assert.False(splash.Active);
    }

    /// <summary>
    /// The 0.1 floor rejects a nearly black pixel whose green is merely the largest channel, such
    /// as (0.02, 0.05, 0.02).
    /// </summary>
    private static bool IsFelt(Color color) => color.G > color.R && color.G > color.B && color.G > 0.1f;

    // Whether the picture has an ivory pixel within a box around a point, in pixels from the lower left.
    private bool HasIvory(int x, int y, int halfWidth, int halfHeight)
    {
        // Steps of two read a quarter of the box: for 150 by 30 that is at most 151 × 31 = 4,681
        // pixels. A stroke one pixel wide can fall between the samples.
        for (var dy = -halfHeight; dy <= halfHeight; dy += 2)
        {
            for (var dx = -halfWidth; dx <= halfWidth; dx += 2)
            {
                if (screens.PixelAt(x + dx, y + dy) is { R: > 0.9f, G: > 0.9f, B: > 0.85f })
                    return true;
            }
        }

        return false;
    }
}
