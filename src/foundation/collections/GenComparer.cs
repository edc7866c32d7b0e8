using System.Collections;

namespace ClientServerLib;

/// <summary>A comparer that calls a comparison.</summary>
public readonly struct GenComparer<T>(Comparison<T> comparer) : IComparer, IComparer<T>
{
    internal const string NotComparable = "Argument_ImplementIComparable";

    private readonly Comparison<T> comparer = comparer;

    /// <exception cref="ArgumentException">Either value is not a <typeparamref name="T"/>, null included.</exception>
    public int Compare(object? x, object? y) =>
        x is T first && y is T second ? Compare(first, second) : throw new ArgumentException(NotComparable);

    public int Compare(T? x, T? y) => comparer(x!, y!);
}
