using Spades.Engine;
using CFramework;
using Spades.Economy;
using Spades.Shell;
using Spades.Table;
using Spades.Tests.Shell;

namespace Spades.Game.Tests.Table;

/// <summary>
/// The game's content on a stage with a player's account, the screen root and level 1 being played; opens the table
/// as the level map's Play does. Pictures go to the folder named by SPADES_PICTURES, when it is set.
/// </summary>
internal sealed class TableStage : IDisposable
{
    public static readonly GameLevelConfig Level = new()
    {
        Level = 1,
        Name = "Park",
        UnlockLevel = 1,
        XpReward = 50,
        Bet = 100,
        FirstReward = 250,
        SecondReward = 120,
        BoostReward1 = 40,
        BoostReward2 = 80,
        BoostReward3 = 120,
        Boost1 = 2,
        Boost2 = 4,
        Boost3 = 6,
    };

    private readonly bool savedBundleMode = AppConfigs.BundleMode;

    public TableStage(int width = Spades.Engine.Stage.DesignWidth, int height = Spades.Engine.Stage.DesignHeight, int seed = 7)
    {
        // Packing the content runs a stage of its own, so it comes before this one.
        var resources = GameContent.Resources;
        Driver = new ShellDriver();
        RandomHelper.Source = new Random(seed);
        SCV.RulerIndexSource = SCV.StoredRulerIndex;
        AppConfigs.BundleMode = false;
        ComponentTypes.Register(typeof(SpadesGameMainUI).Assembly);
        Resources.Root = resources;
        Driver.Stage.Resize(width, height);
        new Node("UICamera").Add<Camera>();
        var canvas = new Node("Canvas") { Size = new(Spades.Engine.Stage.DesignWidth, Spades.Engine.Stage.DesignHeight) };
        canvas.Add<Canvas>();
        new Node("UIRoot", canvas).FillParent();
        SpadeCF.CurrentConfig = Level;
    }

    public ShellDriver Driver { get; }

    public SpadesGameMainUI Table => SpadesGameMainUI.I ?? throw new InvalidOperationException("No table is open.");

    /// <summary>Opens the table and lets the loading screen's end start the first deal.</summary>
    public SpadesGameMainUI Open()
    {
        UIManager.I.OpenUISync(UITypeDefine.GameMain);
        Driver.RunFrames(2);
        MessageManger.SendMessage(ProjectMessage.LoadingShowFinish, null);
        Driver.RunFrames(2);
        return Table;
    }

    public void RunSeconds(double seconds) => Driver.RunSeconds(seconds);

    /// <summary>Draws the stage and keeps the picture under a name, when pictures are wanted.</summary>
    public void Keep(string name) => Driver.KeepPicture($"{name}-{Screen.Width}x{Screen.Height}");

    public void Dispose()
    {
        try
        {
            Driver.Dispose();
        }
        finally
        {
            Resources.Root = null;
            AppConfigs.BundleMode = savedBundleMode;
            SpadeCF.CurrentConfig = null;
            SCV.UseLastPower = false;
            SCV.LastPowerInfo = 0;
        }
    }
}
