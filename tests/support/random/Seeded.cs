using ClientServerLib;

namespace Spades.Tests.Support;

/// <summary>Runs code on a seeded random source, and names the seed when it fails.</summary>
public static class Seeded
{
    public static void Run(int seed, Action body)
    {
        RandomHelper.Source = new Random(seed);
        try
        {
            body();
        }
        catch (Exception failure)
        {
            throw new SeededFailure(seed, failure);
        }
    }

    /// <summary>A source whose next draws are given, each a value from 0 to 1; after them it draws at random.</summary>
    public static void Draws(params double[] values) => RandomHelper.Source = new ScriptedRandom(values);

    private sealed class ScriptedRandom(double[] values) : Random(0)
    {
        private int next;

        public override double NextDouble() => next < values.Length ? values[next++] : base.NextDouble();
    }
}

public sealed class SeededFailure(int seed, Exception inner) : Exception($"Failed with seed {seed}: {inner.Message}", inner);
