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
    private readonly Plain[] plain = new Plain[Count];
    private BenchStage stage = null!;

    [GlobalSetup]
    public void Build()
    {
        stage = new BenchStage();
        for (var i = 0; i < Count; i++)
        {
            var index = i;
            Tween.Float(index, index + 1, Duration, value => values[index] = value);
            plain[i] = new Plain { From = index, To = index + 1, Duration = Duration };
        }

        stage.Stage.Step(BenchStage.Frame);
    }

    [Benchmark]
    public void RunningTweens() => stage.Stage.Step(BenchStage.Frame);

    /// <summary>
    /// The same steps by hand, each value with its own ends, length and time as a tween has: the share of time, clamped,
    /// eased quadratically out, between the two ends.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        for (var i = 0; i < Count; i++)
        {
            ref var one = ref plain[i];
            one.Elapsed += BenchStage.Frame;
            var share = Math.Clamp(one.Elapsed / one.Duration, 0, 1);
            var eased = 1 - ((1 - share) * (1 - share));
            values[i] = one.From + ((one.To - one.From) * eased);
        }
    }

    [GlobalCleanup]
    public void Close() => stage.Dispose();

    // What a tween keeps of its own: its ends, its length, and how far it has run.
    private struct Plain
    {
        public float From;
        public float To;
        public float Duration;
        public float Elapsed;
    }
}
