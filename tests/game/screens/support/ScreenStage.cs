using Spades.Engine;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// A stage with the game's content and an empty canvas of the design size, for screens and kit pieces.
/// Pictures go to the folder named by SPADES_PICTURES, when it is set, for a person to look at.
/// </summary>
internal sealed class ScreenStage : StageDriver
{
    public ScreenStage(int width = Spades.Engine.Stage.DesignWidth, int height = Spades.Engine.Stage.DesignHeight)
    {
        ComponentTypes.Register(typeof(ScreenStage).Assembly);
        Resources.Root = GameContent.Assets;
        Stage.Resize(width, height);
        new Node("Camera").Add<Camera>();
        Canvas = new Node("Canvas") { Size = new(Spades.Engine.Stage.DesignWidth, Spades.Engine.Stage.DesignHeight) };
        Canvas.Add<Canvas>();
    }

    public Node Canvas { get; }

    public Node Add(string template, Node? parent = null) =>
        Resources.Load<Template>(template)?.Instantiate(parent ?? Canvas)
        ?? throw new InvalidOperationException($"There is no template \"{template}\".");

    /// <summary>Draws the stage and keeps the picture under a name, when pictures are wanted.</summary>
    public void Keep(string name)
    {
        Draw();
        if (Environment.GetEnvironmentVariable("SPADES_PICTURES") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            SavePicture(Path.Combine(folder, $"{name}-{Screen.Width}x{Screen.Height}.png"));
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Resources.Root = null;
    }
}
