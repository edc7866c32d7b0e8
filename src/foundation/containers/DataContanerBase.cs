namespace ClientServerLib;

/// <summary>
/// The base of data objects: entries under text keys, and eight typed slots <c>A</c> to <c>H</c> that each know
/// whether they hold a value. A slot may hold null and still count as holding one.
/// </summary>
/// <remarks>A slot read as a type that its value is not raises <see cref="InvalidCastException"/>.</remarks>
public abstract partial class DataContanerBase : Dictionary<string, object?>
{
    private const int SlotCount = 8;

    private int flag;
    private object?[]? datas;

    /// <summary>Empties the entries and every slot.</summary>
    public void RemoveAll()
    {
        Clear();
        flag = 0;
        if (datas is not null)
            Array.Clear(datas);
    }

    /// <summary>Gives another container these slots and entries; the objects in them are shared.</summary>
    /// <exception cref="ArgumentException">The other container already has one of the keys.</exception>
    protected void CloneTo(DataContanerBase? other)
    {
        if (other is null)
            return;

        other.flag = flag;
        other.datas = (object?[]?)datas?.Clone();
        foreach (var (key, value) in this)
            other.Add(key, value);
    }

    protected bool InnerHas(int index) => (flag & (1 << index)) != 0;

    protected void InnerSetHas(int index, bool has)
    {
        if (has)
        {
            flag |= 1 << index;
            return;
        }

        flag &= ~(1 << index);
        if (datas is not null)
            datas[index] = null;
    }

    /// <summary>The slot's value; <paramref name="def"/> when it holds none, which is then stored if asked.</summary>
    protected T InnerGet<T>(int index, T def, bool isAddDefault)
    {
        if (datas is null)
        {
            if (!isAddDefault)
                return def;
            datas = new object?[SlotCount];
        }

        if (!InnerHas(index))
        {
            if (!isAddDefault)
                return def;
            InnerSet(index, def);
        }

        return TupleItem.Cast<T>(datas[index]);
    }

    protected void InnerSet<T>(int index, T data)
    {
        datas ??= new object?[SlotCount];
        datas[index] = data;
        InnerSetHas(index, true);
    }

    /// <summary>
    /// Stores and returns <paramref name="updater"/> of the slot's value, or of <paramref name="def"/>.
    /// </summary>
    protected T InnerUpdate<T>(int index, Func<T, T> updater, T def)
    {
        var value = updater(InnerGet(index, def, true));
        InnerSet(index, value);
        return value;
    }
}
