namespace ClientServerLib;

/// <summary>Comparers made of callbacks, and the joining of arrays.</summary>
public static class CSCF
{
    /// <inheritdoc cref="CollectionsHelper.Combine"/>
    public static T[]? Combine<T>(IEnumerable<IEnumerable<T>>? src) => CollectionsHelper.Combine(src);

    /// <summary>A comparer of the comparison; none when it is absent, for the type's own ordering.</summary>
    public static GenComparer<T>? Compare<T>(Comparison<T>? comparer) =>
        comparer is null ? null : new GenComparer<T>(comparer);

    /// <summary>A comparer of items by key; none when there is no key, for the type's own equality.</summary>
    public static GenEqualityComparer<T, TKey>? GEC<T, TKey>(
        Func<T, TKey>? keySelecter, Func<TKey, TKey, bool>? keyCompar = null) =>
        keySelecter is null ? null : new GenEqualityComparer<T, TKey>(keySelecter, keyCompar);

    // Where the platform wants a comparer object, an absent one means the default.
    internal static IComparer<T> OrDefault<T>(this GenComparer<T>? comparer) =>
        comparer is { } given ? given : Comparer<T>.Default;

    internal static IEqualityComparer<T> OrDefault<T, TKey>(this GenEqualityComparer<T, TKey>? comparer) =>
        comparer is { } given ? given : EqualityComparer<T>.Default;
}
