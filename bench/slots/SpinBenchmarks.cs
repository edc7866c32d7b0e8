using BenchmarkDotNet.Attributes;
using SlotsGame.Core;

namespace Spades.Bench;

/// <summary>Spins of a five by three machine with no view, with their wins and what they pay.</summary>
[MemoryDiagnoser]
public class SpinBenchmarks
{
    private BenchStage stage = null!;
    private BenchMachine machine = null!;
    private SpinInput input = null!;

    [Params(false, true)]
    public bool AllWays { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        RandomHelper.Source = new Random(2026);
        // The machine's store asks the scheduler for its writes.
        stage = new BenchStage();
        machine = new BenchMachine(new BenchConfig(AllWays));
        input = new SpinInput { Bet = new Bet(1), TotalBet = 20, UseRRC = false };
    }

    [GlobalCleanup]
    public void TearDown() => stage.Dispose();

    [Benchmark]
    public double Spin()
    {
        machine.Spin(input);
        return machine.SpinResult!.GetTotalWin(false);
    }
}
