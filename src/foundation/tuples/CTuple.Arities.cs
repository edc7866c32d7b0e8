/*
 * Builds each tuple size by inheriting the next smaller one and adding one field, so a longer
 * tuple can be passed where a shorter one is expected and shares its fields. Get and Set are
 * overridden at each level: a level handles the index of its own field and hands lower ones to its
 * base, down to the single-item class. Items are converted by TupleItem.Cast, as the caller's T
 * need not be the field's declared type.
 */
namespace ClientServerLib;

/// <summary>A reference tuple of 1 item.</summary>
public class CTuple<TA> : CTuple
{
    public TA A = default!;

    /// <summary>
    /// An override needs the default constraint for T? to mean an unconstrained T; without it the
    /// compiler reads Nullable of a struct.
    /// </summary>
    public override T? Get<T>(int index)
        where T : default => index == 0 ? TupleItem.Cast<T>(A) : throw TupleItem.OutOfRange(0, index);

    public override void Set<T>(int index, T value)
    {
        // The chain of Set calls ends here; an index that no level claimed stores nothing.
        if (index == 0)
            A = TupleItem.Cast<TA>(value);
    }
}

/// <summary>A reference tuple of 2 items.</summary>
public class CTuple<TA, TB> : CTuple<TA>
{
    public TB B = default!;

    public override T? Get<T>(int index)
        where T : default
    {
        // The range is checked before going to the base, so the error carries the highest index of
        // the actual tuple, not that of a shorter base.
        return index switch
        {
            1 => TupleItem.Cast<T>(B),
            >= 0 and < 1 => base.Get<T>(index),
            _ => throw TupleItem.OutOfRange(1, index),
        };
    }

    public override void Set<T>(int index, T value)
    {
        if (index == 1)
            B = TupleItem.Cast<TB>(value);
        else
            base.Set(index, value);
    }
}

/// <summary>A reference tuple of 3 items.</summary>
public class CTuple<TA, TB, TC> : CTuple<TA, TB>
{
    public TC C = default!;

    public override T? Get<T>(int index)
        where T : default
    {
        return index switch
        {
            2 => TupleItem.Cast<T>(C),
            >= 0 and < 2 => base.Get<T>(index),
            _ => throw TupleItem.OutOfRange(2, index),
        };
    }

    public override void Set<T>(int index, T value)
    {
        if (index == 2)
            C = TupleItem.Cast<TC>(value);
        else
            base.Set(index, value);
    }
}

/// <summary>A reference tuple of 4 items.</summary>
public class CTuple<TA, TB, TC, TD> : CTuple<TA, TB, TC>
{
    public TD D = default!;

    public override T? Get<T>(int index)
        where T : default
    {
        // The three numbers move together: the own index 3, the bound for the base and the limit
        // reported on failure.
        return index switch
        {
            3 => TupleItem.Cast<T>(D),
            >= 0 and < 3 => base.Get<T>(index),
            _ => throw TupleItem.OutOfRange(3, index),
        };
    }

    public override void Set<T>(int index, T value)
    {
        if (index == 3)
            D = TupleItem.Cast<TD>(value);
        else
            base.Set(index, value);
    }
}

/// <summary>A reference tuple of 5 items.</summary>
public class CTuple<TA, TB, TC, TD, TE> : CTuple<TA, TB, TC, TD>
{
    public TE E = default!;

    public override T? Get<T>(int index)
        where T : default
    {
        return index switch
        {
            4 => TupleItem.Cast<T>(E),
            >= 0 and < 4 => base.Get<T>(index),
            _ => throw TupleItem.OutOfRange(4, index),
        };
    }

    public override void Set<T>(int index, T value)
    {
        if (index == 4)
            E = TupleItem.Cast<TE>(value);
        else
            base.Set(index, value);
    }
}

/// <summary>A reference tuple of 6 items.</summary>
public class CTuple<TA, TB, TC, TD, TE, TF> : CTuple<TA, TB, TC, TD, TE>
{
    public TF F = default!;

    public override T? Get<T>(int index)
        where T : default
    {
        // Get(2) on six items passes the levels for 5, 4 and 3 and is answered by the one that
        // holds C; Get(6) or Get(-1) throws here at once.
        return index switch
        {
            5 => TupleItem.Cast<T>(F),
            >= 0 and < 5 => base.Get<T>(index),
            _ => throw TupleItem.OutOfRange(5, index),
        };
    }

    public override void Set<T>(int index, T value)
    {
        // Only F is stored at this level; indexes 0 to 4 reach their fields through the base
        // calls.
        if (index == 5)
            F = TupleItem.Cast<TF>(value);
        else
            base.Set(index, value);
    }
}
