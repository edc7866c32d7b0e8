namespace Bingo.Tests;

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
}

public sealed class SeededFailure(int seed, Exception inner) : Exception($"Failed with seed {seed}: {inner.Message}", inner);
