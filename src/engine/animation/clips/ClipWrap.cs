namespace Spades.Engine;

/// <summary>What a clip does at its ends.</summary>
public enum ClipWrap
{
    /// <summary>It stops at the end it runs to, and holds the pose there.</summary>
    Once,

    /// <summary>It starts again from the other end.</summary>
    Loop,

    /// <summary>It turns back at each end.</summary>
    PingPong,
}
