namespace ClientServerLib;

/// <summary>A value tuple of 1 item, copied whole on assignment.</summary>
public struct STuple<TA>
{
    public TA A;

    /// <inheritdoc cref="CTuple.this"/>
    public object? this[int index]
    {
        readonly get => Get<object>(index);
        set => Set(index, value);
    }

    /// <inheritdoc cref="CTuple.Get"/>
    public readonly T? Get<T>(int index) => index switch
    {
        0 => TupleItem.Cast<T>(A),
        _ => throw TupleItem.OutOfRange(0, index),
    };

    /// <inheritdoc cref="CTuple.Set"/>
    public void Set<T>(int index, T value)
    {
        switch (index)
        {
            case 0:
                A = TupleItem.Cast<TA>(value);
                break;
        }
    }
}

/// <summary>A value tuple of 2 items, copied whole on assignment.</summary>
public struct STuple<TA, TB>
{
    public TA A;
    public TB B;

    /// <inheritdoc cref="CTuple.this"/>
    public object? this[int index]
    {
        readonly get => Get<object>(index);
        set => Set(index, value);
    }

    /// <inheritdoc cref="CTuple.Get"/>
    public readonly T? Get<T>(int index) => index switch
    {
        0 => TupleItem.Cast<T>(A),
        1 => TupleItem.Cast<T>(B),
        _ => throw TupleItem.OutOfRange(1, index),
    };

    /// <inheritdoc cref="CTuple.Set"/>
    public void Set<T>(int index, T value)
    {
        switch (index)
        {
            case 0:
                A = TupleItem.Cast<TA>(value);
                break;
            case 1:
                B = TupleItem.Cast<TB>(value);
                break;
        }
    }
}

/// <summary>A value tuple of 3 items, copied whole on assignment.</summary>
public struct STuple<TA, TB, TC>
{
    public TA A;
    public TB B;
    public TC C;

    /// <inheritdoc cref="CTuple.this"/>
    public object? this[int index]
    {
        readonly get => Get<object>(index);
        set => Set(index, value);
    }

    /// <inheritdoc cref="CTuple.Get"/>
    public readonly T? Get<T>(int index) => index switch
    {
        0 => TupleItem.Cast<T>(A),
        1 => TupleItem.Cast<T>(B),
        2 => TupleItem.Cast<T>(C),
        _ => throw TupleItem.OutOfRange(2, index),
    };

    /// <inheritdoc cref="CTuple.Set"/>
    public void Set<T>(int index, T value)
    {
        switch (index)
        {
            case 0:
                A = TupleItem.Cast<TA>(value);
                break;
            case 1:
                B = TupleItem.Cast<TB>(value);
                break;
            case 2:
                C = TupleItem.Cast<TC>(value);
                break;
        }
    }
}

/// <summary>A value tuple of 4 items, copied whole on assignment.</summary>
public struct STuple<TA, TB, TC, TD>
{
    public TA A;
    public TB B;
    public TC C;
    public TD D;

    /// <inheritdoc cref="CTuple.this"/>
    public object? this[int index]
    {
        readonly get => Get<object>(index);
        set => Set(index, value);
    }

    /// <inheritdoc cref="CTuple.Get"/>
    public readonly T? Get<T>(int index) => index switch
    {
        0 => TupleItem.Cast<T>(A),
        1 => TupleItem.Cast<T>(B),
        2 => TupleItem.Cast<T>(C),
        3 => TupleItem.Cast<T>(D),
        _ => throw TupleItem.OutOfRange(3, index),
    };

    /// <inheritdoc cref="CTuple.Set"/>
    public void Set<T>(int index, T value)
    {
        switch (index)
        {
            case 0:
                A = TupleItem.Cast<TA>(value);
                break;
            case 1:
                B = TupleItem.Cast<TB>(value);
                break;
            case 2:
                C = TupleItem.Cast<TC>(value);
                break;
            case 3:
                D = TupleItem.Cast<TD>(value);
                break;
        }
    }
}

/// <summary>A value tuple of 5 items, copied whole on assignment.</summary>
public struct STuple<TA, TB, TC, TD, TE>
{
    public TA A;
    public TB B;
    public TC C;
    public TD D;
    public TE E;

    /// <inheritdoc cref="CTuple.this"/>
    public object? this[int index]
    {
        readonly get => Get<object>(index);
        set => Set(index, value);
    }

    /// <inheritdoc cref="CTuple.Get"/>
    public readonly T? Get<T>(int index) => index switch
    {
        0 => TupleItem.Cast<T>(A),
        1 => TupleItem.Cast<T>(B),
        2 => TupleItem.Cast<T>(C),
        3 => TupleItem.Cast<T>(D),
        4 => TupleItem.Cast<T>(E),
        _ => throw TupleItem.OutOfRange(4, index),
    };

    /// <inheritdoc cref="CTuple.Set"/>
    public void Set<T>(int index, T value)
    {
        switch (index)
        {
            case 0:
                A = TupleItem.Cast<TA>(value);
                break;
            case 1:
                B = TupleItem.Cast<TB>(value);
                break;
            case 2:
                C = TupleItem.Cast<TC>(value);
                break;
            case 3:
                D = TupleItem.Cast<TD>(value);
                break;
            case 4:
                E = TupleItem.Cast<TE>(value);
                break;
        }
    }
}

/// <summary>A value tuple of 6 items, copied whole on assignment.</summary>
public struct STuple<TA, TB, TC, TD, TE, TF>
{
    public TA A;
    public TB B;
    public TC C;
    public TD D;
    public TE E;
    public TF F;

    /// <inheritdoc cref="CTuple.this"/>
    public object? this[int index]
    {
        readonly get => Get<object>(index);
        set => Set(index, value);
    }

    /// <inheritdoc cref="CTuple.Get"/>
    public readonly T? Get<T>(int index) => index switch
    {
        0 => TupleItem.Cast<T>(A),
        1 => TupleItem.Cast<T>(B),
        2 => TupleItem.Cast<T>(C),
        3 => TupleItem.Cast<T>(D),
        4 => TupleItem.Cast<T>(E),
        5 => TupleItem.Cast<T>(F),
        _ => throw TupleItem.OutOfRange(5, index),
    };

    /// <inheritdoc cref="CTuple.Set"/>
    public void Set<T>(int index, T value)
    {
        switch (index)
        {
            case 0:
                A = TupleItem.Cast<TA>(value);
                break;
            case 1:
                B = TupleItem.Cast<TB>(value);
                break;
            case 2:
                C = TupleItem.Cast<TC>(value);
                break;
            case 3:
                D = TupleItem.Cast<TD>(value);
                break;
            case 4:
                E = TupleItem.Cast<TE>(value);
                break;
            case 5:
                F = TupleItem.Cast<TF>(value);
                break;
        }
    }
}
