namespace ClientServerLib;

public static partial class MathHelper
{
    /// <summary>
    /// <paramref name="min"/> when the value orders before it, else <paramref name="max"/> when it orders after that.
    /// </summary>
    public static T Clamp<T>(T v, T min, T max) => Clamp(v, min, max, Comparer<T>.Default.Compare);

    /// <inheritdoc cref="Clamp{T}(T, T, T)"/>
    public static T Clamp<T>(T v, T min, T max, Comparison<T> compara)
    {
        if (compara(v, min) < 0)
            return min;
        return compara(v, max) <= 0 ? v : max;
    }

    /// <summary>Whether the value lies between the bounds, both included.</summary>
    public static bool IsBetween<T>(T s, T min, T max) => IsBetween(s, min, max, Comparer<T>.Default.Compare);

    /// <inheritdoc cref="IsBetween{T}(T, T, T)"/>
    public static bool IsBetween<T>(T s, T min, T max, Comparison<T> compara) =>
        compara(s, min) >= 0 && compara(s, max) <= 0;

    /// <summary>The two values, the one that orders first in front.</summary>
    public static CTuple<T, T> GetRange<T>(T a, T b) =>
        Comparer<T>.Default.Compare(a, b) <= 0 ? CT.N(a, b) : CT.N(b, a);

    /// <summary>
    /// The two values, swapped only when <paramref name="comparaer"/> puts the first after the second.
    /// </summary>
    public static CTuple<T, T> GetRange<T>(T a, T b, Comparison<T>? comparaer) =>
        comparaer is not null && comparaer(a, b) > 0 ? CT.N(b, a) : CT.N(a, b);
}
