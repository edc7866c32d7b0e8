namespace Spades.Rules;

/// <summary>One rule set: where a game ends, what bags cost and what a nil is worth.</summary>
/// <param name="tMin">The score at or below which the game ends.</param>
/// <param name="tMax">The score at or above which the game ends.</param>
/// <param name="br">The points lost for every full 3 bags; 0 for none.</param>
/// <param name="np">The points a made nil wins and a failed nil loses.</param>
public sealed class SpadeRoomRule(int tMin, int tMax, int br, int np)
{
    public int TargetMin { get; } = tMin;

    public int TargetMax { get; } = tMax;

    public int BagReduce { get; } = br;

    public int NillPoint { get; } = np;
}
