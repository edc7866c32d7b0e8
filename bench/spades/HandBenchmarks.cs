using BenchmarkDotNet.Attributes;

namespace Spades.Bench;

/// <summary>The best hand of two cards and a five-card board.</summary>
[MemoryDiagnoser]
public class HandBenchmarks
{
    private const int HandCount = 1024;

    private readonly List<(byte[] Hand, byte[] Board)> hands = [];

    [GlobalSetup]
    public void Deal()
    {
        RandomHelper.Source = new Random(2026);
        var deck = PokerTools.CreatePokers(false);
        for (var i = 0; i < HandCount; i++)
        {
            deck.Confuse();
            hands.Add(([.. deck.GetRange(0, 2)], [.. deck.GetRange(2, 5)]));
        }
    }

    /// <summary>One operation is one seven-card hand.</summary>
    [Benchmark(OperationsPerInvoke = HandCount)]
    public long SevenCardHands()
    {
        var total = 0L;
        foreach (var (hand, board) in hands)
        {
            var best = PokerCalculate.GetMaxCombine(hand, board, out var category);
            total += PokerCalculate.GetMaxCombineValue(best, category);
        }

        return total;
    }

    /// <summary>One operation is one comparison of two players' seven-card hands on a board.</summary>
    [Benchmark(OperationsPerInvoke = HandCount - 1)]
    public int Showdowns()
    {
        var wins = 0;
        for (var i = 1; i < hands.Count; i++)
            wins += PokerCalculate.ComparePokers(hands[i - 1].Hand, hands[i].Hand, hands[i].Board);
        return wins;
    }
}
