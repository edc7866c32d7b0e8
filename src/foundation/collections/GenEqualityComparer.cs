using System.Collections;

namespace ClientServerLib;

/// <summary>An equality comparer that compares items by a key taken from each.</summary>
/// <remarks>The hash is always the key's own, also when a comparison of keys is given.</remarks>
public readonly struct GenEqualityComparer<T, TKey> : IEqualityComparer, IEqualityComparer<T>
{
    private readonly Func<T, TKey> keySelecter;
    private readonly Func<TKey, TKey, bool>? keyCompar;

    /// <param name="keySelecter">Gives an item's key. It is asked for null items too.</param>
    public GenEqualityComparer(Func<T, TKey> keySelecter) => this.keySelecter = keySelecter;

    /// <inheritdoc cref="GenEqualityComparer{T, TKey}(Func{T, TKey})"/>
    /// <param name="keyCompar">Compares two keys, the first item's first; the keys' own equality when absent.</param>
    public GenEqualityComparer(Func<T, TKey> keySelecter, Func<TKey, TKey, bool>? keyCompar)
    {
        this.keySelecter = keySelecter;
        this.keyCompar = keyCompar;
    }

    /// <exception cref="ArgumentException">Either value is not a <typeparamref name="T"/>, null included.</exception>
    public new bool Equals(object? x, object? y) => x is T first && y is T second
        ? Equals(first, second)
        : throw new ArgumentException(GenComparer<T>.NotComparable);

    /// <summary>0 for null.</summary>
    /// <exception cref="ArgumentException">The value is not a <typeparamref name="T"/>.</exception>
    public int GetHashCode(object? obj) => obj switch
    {
        null => 0,
        T item => GetHashCode(item),
        _ => throw new ArgumentException(GenComparer<T>.NotComparable),
    };

    public bool Equals(T? x, T? y)
    {
        var (first, second) = (keySelecter(x!), keySelecter(y!));
        return keyCompar?.Invoke(first, second) ?? EqualityComparer<TKey>.Default.Equals(first, second);
    }

    /// <summary>0 for null, for which the key is not asked.</summary>
    public int GetHashCode(T obj) => obj is null ? 0 : keySelecter(obj)?.GetHashCode() ?? 0;
}
