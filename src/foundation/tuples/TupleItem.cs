using System.Globalization;

namespace ClientServerLib;

/// <summary>The type test and the range error that every tuple uses for access by position.</summary>
internal static class TupleItem
{
    /// <summary>The value as a <typeparamref name="T"/>; null stays null.</summary>
    /// <exception cref="InvalidCastException">The value is of another type, or null for a value type.</exception>
    public static T Cast<T>(object? value) => value switch
    {
        T typed => typed,
        null when default(T) is null => default!,
        _ => throw new InvalidCastException(string.Format(
            CultureInfo.InvariantCulture, "A {0} is no {1}.", value?.GetType().Name ?? "null", typeof(T).Name)),
    };

    public static IndexOutOfRangeException OutOfRange(int maxIndex, int index) => new(string.Format(
        CultureInfo.InvariantCulture, "this index max {0}! but input {1}", maxIndex, index));
}
