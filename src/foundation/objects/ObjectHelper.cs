using System.Globalization;

namespace ClientServerLib;

/// <summary>Casts, construction by type, swaps, enumeration lookups and equality by tables.</summary>
public static partial class ObjectHelper
{
    /// <summary>
    /// The object when it is a <typeparamref name="T"/>; <paramref name="def"/> otherwise, null included.
    /// </summary>
    public static T As<T>(object? src, T def) => src is T value ? value : def;

    /// <summary>
    /// Converts between kinds and widths of number, and reads a numeric text, in the invariant culture.
    /// </summary>
    /// <exception cref="InvalidCastException">The value does not convert.</exception>
    /// <exception cref="FormatException">A text is no number.</exception>
    /// <exception cref="OverflowException">The value is out of the type's range.</exception>
    public static T To<T>(object? src) => (T)Convert.ChangeType(src, typeof(T), CultureInfo.InvariantCulture)!;

    /// <summary>A new object made by the constructor that fits the arguments.</summary>
    public static T New<T>(params object?[]? parm) => (T)New(typeof(T), parm)!;

    /// <inheritdoc cref="New{T}"/>
    public static object? New(Type type, params object?[]? parm) => Activator.CreateInstance(type, parm);

    /// <summary>A new object made by the parameterless constructor.</summary>
    public static object? Instance(Type type) => Activator.CreateInstance(type);

    public static void Swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);

    /// <summary>Exchanges one property of two objects.</summary>
    public static void Swap<T, P>(T t1, T t2, Func<T, P> geter, Action<T, P> seter)
    {
        var (first, second) = (geter(t1), geter(t2));
        seter(t1, second);
        seter(t2, first);
    }

    public static T[] ArrayAlloc<T>(int length, T value)
    {
        var array = new T[length];
        Array.Fill(array, value);
        return array;
    }

    /// <summary>
    /// The position of a value among the enumeration's values in ascending order; -1 when it is none of them.
    /// </summary>
    public static int EnumIndex<T>(T value) where T : struct, Enum
    {
        var ascending = Enum.GetValues<T>().Distinct()
            .OrderBy(v => unchecked((uint)Convert.ToInt32(v, CultureInfo.InvariantCulture)));
        return Array.IndexOf([.. ascending], value);
    }

    /// <summary>
    /// The value that the text names exactly, or spells as a number; <paramref name="def"/> otherwise.
    /// </summary>
    public static T ParseEnum<T>(string? str, T def) where T : struct, Enum =>
        Enum.TryParse<T>(str, ignoreCase: false, out var value) ? value : def;

    /// <summary>
    /// Whether two values are equal, or one is listed as equal to the other, or both are listed with one value in
    /// common.
    /// </summary>
    public static bool IsSuperEqual<T>(T a, T b, IDictionary<T, List<T>>? dic) where T : notnull
    {
        if (EqualityComparer<T>.Default.Equals(a, b))
            return true;
        if (dic is null)
            return false;
        if (dic.TryGetValue(a, out var ofA) && ofA.Contains(b))
            return true;
        if (!dic.TryGetValue(b, out var ofB))
            return false;

        return ofB.Contains(a) || (ofA is not null && ofA.Intersect(ofB).Any());
    }

    /// <summary>
    /// Whether two values are equal, or <paramref name="nt"/> is listed as equal to <paramref name="t"/>.
    /// </summary>
    public static bool IsSuperEqualAngle<T>(T t, T nt, IDictionary<T, List<T>>? dic) where T : notnull =>
        EqualityComparer<T>.Default.Equals(t, nt)
        || (dic is not null && dic.TryGetValue(t, out var of) && of.Contains(nt));
}
