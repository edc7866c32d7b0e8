namespace CFramework;

/// <summary>An axis as a component index of a vector. <see cref="All"/> is 4, not 3: no setter takes it.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
    All = 4,
}
