namespace Spades.Release.Tests.Monkey;

/// <summary>What the monkey saw go wrong, with the seed that plays it again.</summary>
internal sealed class MonkeyFault(int seed, double seconds, string what, IEnumerable<string> lastSteps)
    : Exception($"Seed {seed}, after {seconds:F0} simulated seconds: {what}\nLast steps:\n  {string.Join("\n  ", lastSteps)}");
