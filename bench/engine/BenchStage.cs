using SkiaSharp;

namespace Spades.Bench;

/// <summary>A stage with no window, drawn into a picture in memory, as the benchmarks step it.</summary>
internal sealed class BenchStage : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Stage.DesignWidth, Stage.DesignHeight));

    public BenchStage()
    {
        Stage = new Stage(new StageOptions { WallClock = TimeProvider.System });
        Stage.Resize(Stage.DesignWidth, Stage.DesignHeight);
        Canvas = new Node("Canvas");
        Canvas.Add<Canvas>();
        Canvas.Size = new(Stage.DesignWidth, Stage.DesignHeight);
    }

    public Stage Stage { get; }

    public Node Canvas { get; }

    /// <summary>One frame: a step, and the drawing when the picture changed.</summary>
    public void Run()
    {
        Stage.Step(Frame);
        if (Stage.NeedsDrawing)
            Stage.Draw(surface.Canvas);
    }

    public void Dispose()
    {
        Stage.Dispose();
        surface.Dispose();
    }
}
