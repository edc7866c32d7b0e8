namespace Bingo.Core;

/// <summary>How long the meter cools after a power is spent.</summary>
public enum PowerCoolType
{
    Normal = 0,
    Rapid = 1,
}
