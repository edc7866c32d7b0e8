namespace Spades.Bench.Release;

/// <summary>One line of the release table: what was measured, against what it should reach.</summary>
internal sealed record Figure(string Name, string Measured, string Target, bool Holds, string Note = "");
