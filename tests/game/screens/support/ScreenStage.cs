using CFramework;
using Spades.Engine;
using Spades.Shell;
using Spades.Tests.Shell;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// A stage with the game's shell (data, preferences and tables in a folder of the test's own), the packed content
/// and an empty screen root of the design size ("Canvas/UIRoot"), for screens and kit pieces. Pictures go to the
/// folder named by SPADES_PICTURES, when it is set, for a person to look at.
/// </summary>
internal sealed class ScreenStage : StageDriver
{
    private readonly bool savedBundleMode = AppConfigs.BundleMode;
    private readonly string dataRoot = Directory.CreateTempSubdirectory("screens-").FullName;

    public ScreenStage(int width = Spades.Engine.Stage.DesignWidth, int height = Spades.Engine.Stage.DesignHeight)
        : base(PackFirst())
    {
        Device.Facts = Device.Facts with
        {
            PersistentDataPath = Path.Combine(dataRoot, "persistent"),
            PackagedAssetsPath = Path.Combine(dataRoot, "packaged"),
        };
        Preferences.Open(Path.Combine(dataRoot, "preferences.json"));
        PCV.CheckinRecoder = null;
        ShellDriver.UseTables();
        LoginManager.OutInit();

        ComponentTypes.Register(typeof(Spades.Screens.TopBarCtrl).Assembly);
        AppConfigs.BundleMode = false;
        Resources.Root = GameContent.Resources;
        Stage.Resize(width, height);
        Canvas = new Node("Canvas") { Size = new(Spades.Engine.Stage.DesignWidth, Spades.Engine.Stage.DesignHeight) };
        Canvas.Add<Canvas>();
        Root = new Node("UIRoot", Canvas);
        Root.FillParent();
    }

    public Node Canvas { get; }

    // The content build runs a stage of its own, so it must finish before this one opens.
    private static Func<StageOptions, StageOptions>? PackFirst()
    {
        _ = GameContent.Resources;
        return null;
    }

    /// <summary>The screen root, filling the canvas.</summary>
    public Node Root { get; }

    /// <summary>Makes a copy of a template under a node, by default the screen root.</summary>
    public Node Add(string template, Node? parent = null) =>
        Resources.Load<Template>(template)?.Instantiate(parent ?? Root)
        ?? throw new InvalidOperationException($"There is no template \"{template}\".");

    /// <summary>Draws the stage and keeps the picture under a name, when pictures are wanted.</summary>
    public void Keep(string name) => KeepPicture($"{name}-{Screen.Width}x{Screen.Height}");

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Resources.Root = null;
            AppConfigs.BundleMode = savedBundleMode;
            Directory.Delete(dataRoot, recursive: true);
        }
    }
}
