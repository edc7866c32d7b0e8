namespace Spades.Engine;

/// <summary>Which way a rotation tween turns.</summary>
public enum RotationPath
{
    /// <summary>Each angle takes the shorter way round, at most half a turn.</summary>
    Shortest,

    /// <summary>The end angles are taken as they are, so 720 more than the start turns twice.</summary>
    Whole,
}
