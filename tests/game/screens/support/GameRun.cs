using CFramework;
using Spades.Engine;
using Spades.Shell;
using Spades.StandIns;
using Spades.Tests.Shell;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// The whole game as the program runs it: the launcher scene with the packed bundles and the phone's stand-ins, on
/// a data folder of the test's own that a <see cref="Restart"/> keeps. Pictures go to the folder named by
/// SPADES_PICTURES, when it is set.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public const string FirstLevelPlay = "LevelMapUI/Content/LevelListScrollRect/Pages/0/1/UnLockPart/PlayButton";
    private readonly bool savedBundleMode = AppConfigs.BundleMode;
    private readonly int width;
    private readonly int height;

    public GameRun(int width = Spades.Engine.Stage.DesignWidth, int height = Spades.Engine.Stage.DesignHeight)
    {
        (this.width, this.height) = (width, height);
        _ = GameContent.Resources;
        GameLaunch.CloseBundles();
        Driver = new ShellDriver();
        Launch();
    }

    public ShellDriver Driver { get; private set; }

    public PhoneStandIns Phone { get; private set; } = null!;

    /// <summary>Quits as a player closing the window does, and runs the launcher again on the same data.</summary>
    public void Restart()
    {
        PhoneStandIns.Uninstall();
        Driver = Driver.Restart();
        GameLaunch.CloseBundles();
        Launch();
    }

    /// <summary>A new player's way to the level map: accepts the consent and claims the daily bonus, by clicks.</summary>
    public void ToTheMap()
    {
        Driver.RunUntil(() => Driver.IsShown("WelcomeUI/Content/Accept"));
        Driver.Click("WelcomeUI/Content/Accept");
        RunUntilOpen(UITypeDefine.DailyBounsUI);
        Driver.RunSeconds(0.5);
        Driver.Click("DailyBounsUI/Content/Claim");
        Driver.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is null);
        Driver.RunSeconds(3);
    }

    /// <summary>Presses Play on the first level and runs until the table is up behind the loading screen.</summary>
    public Spades.Table.SpadesGameMainUI PlayFirstLevel()
    {
        Driver.RunUntil(() => Driver.IsShown(FirstLevelPlay));
        Driver.Click(FirstLevelPlay);
        RunUntilLoaded();
        return Spades.Table.SpadesGameMainUI.I ?? throw new InvalidOperationException("No table opened.");
    }

    /// <summary>Runs frames until a screen is open and has run its start.</summary>
    public Node RunUntilOpen(GameAsset screen, int maxFrames = 60 * 30)
    {
        Driver.RunUntil(() => UIManager.I.GetOpenUI(screen) is { IsActiveInTree: true }, maxFrames);
        Driver.RunFrames(2);
        return UIManager.I.GetOpenUI(screen)!;
    }

    /// <summary>Runs frames until no loading screen is left, and the screen behind it has started.</summary>
    public void RunUntilLoaded(int maxFrames = 60 * 30)
    {
        Driver.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LoadingUI) is null, maxFrames);
        Driver.RunFrames(2);
    }

    /// <summary>Draws the stage and keeps the picture under a name, when pictures are wanted.</summary>
    public void Keep(string name) => Driver.KeepPicture($"{name}-{Screen.Width}x{Screen.Height}");

    public void Dispose()
    {
        try
        {
            PhoneStandIns.Uninstall();
            Driver.Dispose();
        }
        finally
        {
            GameLaunch.End();
            AppConfigs.BundleMode = savedBundleMode;
        }
    }

    private void Launch()
    {
        Driver.Stage.Resize(width, height);
        Phone = GameLaunch.Start(Path.Combine(Driver.Root, "crash-reports"));

        // As the desktop program has it: the test store names the goods and the price that it does not charge.
        Phone.Billing.PriceOf = Spades.Shop.GoodsWords.PriceOf;
        Phone.Billing.GoodsOf = Spades.Shop.GoodsWords.GoodsOf;
        Driver.RunFrames(2);
    }
}
