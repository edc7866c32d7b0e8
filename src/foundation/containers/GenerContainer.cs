namespace ClientServerLib;

/// <summary>
/// Values under keys of any type, where keys of different run-time types never meet: the 32-bit 5, the 64-bit 5 and
/// the text "5" are three keys. Keys of one type form a group; groups keep the order of their first use, and pairs
/// the order in which they were added.
/// </summary>
/// <remarks>A null key raises <see cref="NullReferenceException"/>.</remarks>
public class GenerContainer
{
    private readonly OrderedDictionary<string, List<STuple<object, object?>>> contaner = [];

    /// <summary>Replaces the value of an equal key, which itself stays; or adds the pair.</summary>
    public void Set(object key, object? value)
    {
        var group = GroupOf(key, create: true)!;
        var index = IndexIn(group, key);
        if (index >= 0)
            group[index] = ST.N(group[index].A, value);
        else
            group.Add(ST.N(key, value));
    }

    /// <summary>
    /// Stores <paramref name="func"/> of the current value, or of <paramref name="def"/> for a new key.
    /// </summary>
    /// <exception cref="InvalidCastException">The current value is not a <typeparamref name="T"/>.</exception>
    public void Update<T>(object key, Func<T, T>? func, T def)
    {
        if (func is null)
            return;

        var group = GroupOf(key, create: true)!;
        var index = IndexIn(group, key);
        if (index >= 0)
            group[index] = ST.N(group[index].A, (object?)func(TupleItem.Cast<T>(group[index].B)));
        else
            group.Add(ST.N(key, (object?)func(def)));
    }

    public bool Has(object key) => GroupOf(key, create: false) is { } group && IndexIn(group, key) >= 0;

    /// <summary>Whether some key of exactly the type <typeparamref name="T"/> is stored.</summary>
    public bool Has<T>() => contaner.TryGetValue(GroupName(typeof(T)), out var group) && group.Count > 0;

    /// <summary>The stored value; null when the key is missing.</summary>
    public object? Get(object key) =>
        GroupOf(key, create: false) is { } group && IndexIn(group, key) is >= 0 and var index ? group[index].B : null;

    /// <summary>
    /// The stored value; <paramref name="def"/> when the key is missing or its value is no <typeparamref name="T"/>.
    /// </summary>
    public T Get<T>(object key, T def) => Get(key) is T value ? value : def;

    /// <summary>Every pair, group after group.</summary>
    public STuple<object, object?>[] All() => [.. contaner.Values.SelectMany(group => group)];

    /// <summary>The pairs whose keys are of exactly the type <typeparamref name="TKey"/>.</summary>
    public STuple<TKey, object?>[] GetGroup<TKey>() => GetGroup<TKey, object?>();

    /// <inheritdoc cref="GetGroup{TKey}"/>
    /// <exception cref="InvalidCastException">A value is not a <typeparamref name="T"/>.</exception>
    public STuple<TKey, T>[] GetGroup<TKey, T>() => contaner.TryGetValue(GroupName(typeof(TKey)), out var group)
        ? [.. group.Select(pair => ST.N((TKey)pair.A, TupleItem.Cast<T>(pair.B)))]
        : [];

    /// <summary>Removes a key; the group goes with its last key.</summary>
    public void Delete(object key)
    {
        if (GroupOf(key, create: false) is not { } group || IndexIn(group, key) is not (>= 0 and var index))
            return;

        group.RemoveAt(index);
        if (group.Count == 0)
            contaner.Remove(GroupName(key.GetType()));
    }

    /// <summary>Removes every key of exactly the type <typeparamref name="T"/>.</summary>
    public void Delete<T>() => contaner.Remove(GroupName(typeof(T)));

    public void Clear() => contaner.Clear();

    private static string GroupName(Type type) => type.FullName ?? type.Name;

    private static int IndexIn(List<STuple<object, object?>> group, object key) =>
        group.FindIndex(pair => pair.A.Equals(key));

    private List<STuple<object, object?>>? GroupOf(object key, bool create)
    {
        var name = GroupName(key.GetType());
        if (!contaner.TryGetValue(name, out var group) && create)
            contaner.Add(name, group = []);
        return group;
    }
}
