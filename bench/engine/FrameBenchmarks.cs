using BenchmarkDotNet.Attributes;

namespace Spades.Bench;

/// <summary>
/// A frame in which nothing changes, over a screen of texts and pictures: it should allocate nothing and draw nothing.
/// </summary>
[MemoryDiagnoser]
public class StillFrameBenchmarks
{
    private const int Graphics = 200;

    private BenchStage stage = null!;

    [GlobalSetup]
    public void Build()
    {
        stage = new BenchStage();
        for (var i = 0; i < Graphics; i++)
        {
            var node = new Node($"Item{i}", stage.Canvas) { Size = new(120, 40) };
            node.LocalPosition = new((i % 10 * 130) - 600, (i / 10 * 36) - 340, 0);
            if (i % 2 == 0)
                node.Add<Image>(image => image.Color = new Color(0.1f, 0.3f, 0.5f));
            else
                node.Add<Label>(label => label.Text = $"Player {i}");
        }

        // The first frames start the components and draw the picture once.
        for (var i = 0; i < 3; i++)
            stage.Run();
    }

    [Benchmark]
    public bool StillFrame()
    {
        stage.Run();
        return stage.Stage.NeedsDrawing;
    }

    [GlobalCleanup]
    public void Close() => stage.Dispose();
}

/// <summary>
/// The cost of a frame follows the components that have an update hook, not the nodes: 10,000 plain nodes, with and
/// without 100 components that update.
/// </summary>
[MemoryDiagnoser]
public class UpdateCostBenchmarks
{
    private const int Nodes = 10_000;

    private BenchStage stage = null!;

    [Params(0, 100)]
    public int Updaters { get; set; }

    [GlobalSetup]
    public void Build()
    {
        stage = new BenchStage();
        for (var i = 0; i < Nodes; i++)
        {
            var node = new Node($"Node{i}", stage.Canvas);
            if (i < Updaters)
                node.Add<Counter>();
        }

        stage.Run();
    }

    [Benchmark]
    public void Frame() => stage.Stage.Step(BenchStage.Frame);

    [GlobalCleanup]
    public void Close() => stage.Dispose();

    private sealed class Counter : Component
    {
        public int Count { get; private set; }

        protected override void OnUpdate() => Count++;
    }
}
