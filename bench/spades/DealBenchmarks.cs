using BenchmarkDotNet.Attributes;
using Spades.Game.Tests;

namespace Spades.Bench;

/// <summary>Whole deals of four computer seats with no view: the deal, 4 bids, 13 tricks and the scoring.</summary>
[MemoryDiagnoser]
public class DealBenchmarks
{
    private const int DealsPerGame = 10;

    [GlobalSetup]
    public void Seed() => RandomHelper.Source = new Random(2026);

    /// <summary>One operation is one deal; a new room every ten keeps the log as short as in a game.</summary>
    [Benchmark(OperationsPerInvoke = DealsPerGame)]
    public int PlayDeals()
    {
        var game = new HeadlessGame();
        for (var deal = 0; deal < DealsPerGame; deal++)
            game.PlayDeal();
        return game.Room.Oparations.Count;
    }
}
