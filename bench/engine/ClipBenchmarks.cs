using BenchmarkDotNet.Attributes;

namespace Spades.Bench;

/// <summary>
/// Looping clips that move, turn, scale and colour pictures: a frame of them should allocate nothing, with its drawing
/// and without.
/// </summary>
[MemoryDiagnoser]
public class ClipBenchmarks
{
    private const int Players = 200;

    private const string Sway = """
        wrap loop
        track position.x
        0     -20
        0.5   20    smooth
        1     -20
        track rotation.z
        0     0
        1     360
        track scale
        0     1 1 1
        0.5   1.2 1.2 1
        1     1 1 1
        track color
        0     #FFFFFFFF
        0.5   #FF808080
        1     #FFFFFFFF
        """;

    private BenchStage stage = null!;

    [GlobalSetup]
    public void Build()
    {
        stage = new BenchStage();
        var clip = Clip.Parse("sway", Sway);
        for (var i = 0; i < Players; i++)
        {
            var node = new Node($"Item{i}", stage.Canvas) { Size = new(40, 40) };
            node.LocalPosition = new((i % 20 * 60) - 600, (i / 20 * 60) - 300, 0);
            node.Add<Image>();
            node.Add<ClipPlayer>(player => player.DefaultClip = clip);
        }

        // The first frames start the components and draw the picture once.
        for (var i = 0; i < 3; i++)
            stage.Run();
    }

    [Benchmark(Baseline = true)]
    public void Step() => stage.Stage.Step(BenchStage.Frame);

    [Benchmark]
    public void StepAndDraw() => stage.Run();

    [GlobalCleanup]
    public void Close() => stage.Dispose();
}
