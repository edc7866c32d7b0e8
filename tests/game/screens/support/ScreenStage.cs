using CFramework;
using Spades.Engine;
using Spades.Tests.Shell;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// A run of the game's shell with the packed content and an empty screen root of the design size ("Canvas/UIRoot"),
/// for screens and kit pieces. Pictures go to the folder named by SPADES_PICTURES, when it is set, for a person to
/// look at.
/// </summary>
internal sealed class ScreenStage : IDisposable
{
    private readonly bool savedBundleMode = AppConfigs.BundleMode;

    public ScreenStage(int width = Spades.Engine.Stage.DesignWidth, int height = Spades.Engine.Stage.DesignHeight)
    {
        var resources = GameContent.Resources;
        Driver = new ShellDriver();
        ComponentTypes.Register(typeof(Spades.Screens.TopBarCtrl).Assembly);
        AppConfigs.BundleMode = false;
        Resources.Root = resources;
        Driver.Stage.Resize(width, height);
        Canvas = new Node("Canvas") { Size = new(Spades.Engine.Stage.DesignWidth, Spades.Engine.Stage.DesignHeight) };
        Canvas.Add<Canvas>();
        Root = new Node("UIRoot", Canvas);
        Root.FillParent();

    }

    public ShellDriver Driver { get; }

    public Node Canvas { get; }

    /// <summary>The screen root, filling the canvas.</summary>
    public Node Root { get; }

    /// <summary>Makes a copy of a template under a node, by default the screen root.</summary>
    public Node Add(string template, Node? parent = null) =>
        Resources.Load<Template>(template)?.Instantiate(parent ?? Root)
        ?? throw new InvalidOperationException($"There is no template \"{template}\".");

    /// <summary>Draws the stage and keeps the picture under a name, when pictures are wanted.</summary>
    public void Keep(string name)
    {
        Driver.Draw();
        if (Environment.GetEnvironmentVariable("SPADES_PICTURES") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            Driver.SavePicture(Path.Combine(folder, $"{name}-{Screen.Width}x{Screen.Height}.png"));
        }
    }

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
        }
    }
}
