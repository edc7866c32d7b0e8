using BenchmarkDotNet.Attributes;

namespace Spades.Bench;

/// <summary>
/// 10,000 running float tweens against a plain loop that does the same arithmetic: the tweens should cost at most five
/// times as much, and allocate nothing while they run.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 10_000;

    // Long enough that no tween ends while it is measured.
    private const float Duration = 1e7f;

    private readonly float[] values = new float[Count];
    private BenchStage stage = null!;
    private float elapsed;

    [GlobalSetup]
    public void Build()
    {
        stage = new BenchStage();
        for (var i = 0; i < Count; i++)
        {
            var index = i;
            Tween.Float(0, 1, Duration, value => values[index] = value);
        }

        stage.Stage.Step(BenchStage.Frame);
    }

    [Benchmark]
    public void RunningTweens() => stage.Stage.Step(BenchStage.Frame);

    /// <summary>The same steps by hand: the share of time, eased quadratically out, between the two ends.</summary>
    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        elapsed += BenchStage.Frame;
        for (var i = 0; i < Count; i++)
        {
            var share = Math.Clamp(elapsed / Duration, 0, 1);
            var eased = 1 - ((1 - share) * (1 - share));
            values[i] = 0 + ((1 - 0) * eased);
        }
    }

    [GlobalCleanup]
    public void Close() => stage.Dispose();
}
