using BenchmarkDotNet.Attributes;
using CFramework;

namespace Spades.Bench;

/// <summary>
/// A frame of the scheduler, the message bus and the framework's per-frame services with nothing due and nothing
/// queued: it should allocate nothing, and the scheduler's cost should grow linearly with its items.
/// </summary>
[MemoryDiagnoser]
public class ServiceBenchmarks
{
    // Far enough away that nothing comes due while it is measured.
    private const float Later = 1e7f;

    private BenchStage stage = null!;

    [Params(100, 1_000, 10_000, 100_000)]
    public int Items { get; set; }

    [GlobalSetup]
    public void Build()
    {
        stage = new BenchStage();
        _ = MessageManger.I;
        _ = CacheDataManager.I;
        var scheduler = SchudleManger.I;
        for (var i = 0; i < Items; i++)
            scheduler.Schudle(Nothing, Later);

        stage.Run();
    }

    [Benchmark]
    public void IdleFrame() => stage.Stage.Step(BenchStage.Frame);

    [GlobalCleanup]
    public void Close() => stage.Dispose();

    private static void Nothing()
    {
    }
}
