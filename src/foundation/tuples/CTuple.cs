namespace ClientServerLib;

/// <summary>
/// A tuple of one to six items in the fields <c>A</c> to <c>F</c>, shared by reference and equal only to itself. A
/// tuple of more items is also a tuple of its first items.
/// </summary>
public abstract class CTuple
{
    /// <summary>The item at a position, read or written without a type.</summary>
    public object? this[int index]
    {
        get => Get<object>(index);
        set => Set(index, value);
    }

    /// <summary>The item at a position from 0; null for a null item.</summary>
    /// <exception cref="IndexOutOfRangeException">The tuple has no such position.</exception>
    /// <exception cref="InvalidCastException">The item is not a <typeparamref name="T"/>.</exception>
    public abstract T? Get<T>(int index);

    /// <summary>Stores an item; a position that the tuple lacks is ignored.</summary>
    /// <exception cref="InvalidCastException">The value does not fit the item's type.</exception>
    public abstract void Set<T>(int index, T value);

    public static CTuple<TA> Create<TA>(TA msg1) => CT.N(msg1);

    public static CTuple<TA, TB> Create<TA, TB>(TA msg1, TB msg2) => CT.N(msg1, msg2);

    public static CTuple<TA, TB, TC> Create<TA, TB, TC>(TA msg1, TB msg2, TC msg3) => CT.N(msg1, msg2, msg3);

    public static CTuple<TA, TB, TC, TD> Create<TA, TB, TC, TD>(TA msg1, TB msg2, TC msg3, TD msg4) =>
        CT.N(msg1, msg2, msg3, msg4);

    public static CTuple<TA, TB, TC, TD, TE> Create<TA, TB, TC, TD, TE>(
        TA msg1, TB msg2, TC msg3, TD msg4, TE msg5) => CT.N(msg1, msg2, msg3, msg4, msg5);

    public static CTuple<TA, TB, TC, TD, TE, TF> Create<TA, TB, TC, TD, TE, TF>(
        TA msg1, TB msg2, TC msg3, TD msg4, TE msg5, TF msg6) => CT.N(msg1, msg2, msg3, msg4, msg5, msg6);

    /// <summary>A tuple of the first items of an object array; null for anything else.</summary>
    /// <exception cref="IndexOutOfRangeException">The array is too short.</exception>
    /// <exception cref="InvalidCastException">An element does not fit its item's type.</exception>
    public static CTuple<TA, TB>? DeBox<TA, TB>(object? obj) => Items(obj) is { } items
        ? Create(Element<TA>(items, 0), Element<TB>(items, 1))
        : null;

    /// <inheritdoc cref="DeBox{TA, TB}"/>
    public static CTuple<TA, TB, TC>? DeBox<TA, TB, TC>(object? obj) => Items(obj) is { } items
        ? Create(Element<TA>(items, 0), Element<TB>(items, 1), Element<TC>(items, 2))
        : null;

    /// <inheritdoc cref="DeBox{TA, TB}"/>
    public static CTuple<TA, TB, TC, TD>? DeBox<TA, TB, TC, TD>(object? obj) => Items(obj) is { } items
        ? Create(Element<TA>(items, 0), Element<TB>(items, 1), Element<TC>(items, 2), Element<TD>(items, 3))
        : null;

    /// <inheritdoc cref="DeBox{TA, TB}"/>
    public static CTuple<TA, TB, TC, TD, TE>? DeBox<TA, TB, TC, TD, TE>(object? obj) => Items(obj) is { } items
        ? Create(
            Element<TA>(items, 0), Element<TB>(items, 1), Element<TC>(items, 2),
            Element<TD>(items, 3), Element<TE>(items, 4))
        : null;

    /// <inheritdoc cref="DeBox{TA, TB}"/>
    public static CTuple<TA, TB, TC, TD, TE, TF>? DeBox<TA, TB, TC, TD, TE, TF>(object? obj) =>
        Items(obj) is { } items
            ? Create(
                Element<TA>(items, 0), Element<TB>(items, 1), Element<TC>(items, 2),
                Element<TD>(items, 3), Element<TE>(items, 4), Element<TF>(items, 5))
            : null;

    // An array of a more derived element type passes for an object array too.
    private static object?[]? Items(object? obj) => obj?.GetType() == typeof(object[]) ? (object?[])obj : null;

    private static T Element<T>(object?[] items, int index) => TupleItem.Cast<T>(items[index]);
}
