namespace Spades.Engine;

/// <summary>What the host gives a <see cref="Stage"/>.</summary>
public sealed record StageOptions
{
    public required TimeProvider WallClock { get; init; }

    /// <summary>Seeds the engine's own randomness, such as the spread of particles.</summary>
    public int Seed { get; init; }
}
