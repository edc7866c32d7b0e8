using System.Globalization;
using Newtonsoft.Json;

namespace CProjectLib.ToolsItem;

/// <summary>
/// An item or reward: a value of some enumeration, kept by the enumeration's short name and the value's name, with a
/// count. Two items are the same thing when both names are equal.
/// </summary>
/// <remarks>Stored as {"Count":200,"Value":"Coin","TypeName":"ItemType"}.</remarks>
public sealed class ToolsItem
{
    private object? cacheValue;

    /// <summary>Leaves everything empty, for the JSON reader.</summary>
    public ToolsItem()
    {
    }

    public ToolsItem(Enum value, int count = 0)
    {
        typeName = ShortName(value.GetType());
        this.value = ValueName(value);
        cacheValue = value;
        Count = count;
    }

    public int Count;

    /// <summary>The value's name, or its decimal text for a number that names no value.</summary>
    [JsonProperty("Value")]
    public string? value;

    /// <summary>The enumeration's name without namespace or outer type.</summary>
    [JsonProperty("TypeName")]
    public string? typeName;

    public static ToolsItem Get<T>(T value, int count = 0) where T : struct, Enum => new(value, count);

    /// <summary>The sum of the counts of the items that are this value.</summary>
    public static int GetCount(IEnumerable<ToolsItem>? items, Enum? type) =>
        type is null || items is null ? 0 : items.Where(item => item.TVEqual(type)).Sum(item => item.Count);

    public bool IsNone() => string.IsNullOrEmpty(value) || string.IsNullOrEmpty(typeName);

    /// <summary>
    /// The item's value in the enumeration <paramref name="type"/>: <paramref name="def"/> for another enumeration, or
    /// for a name that the enumeration lacks.
    /// </summary>
    public object? TV(Type? type, object? def)
    {
        if (type is null || !Is(type))
            return def;

        if (cacheValue?.GetType() == type)
            return cacheValue;

        if (!Enum.TryParse(type, value, ignoreCase: false, out var parsed))
            return def;

        cacheValue = parsed;
        return parsed;
    }

    public T TV<T>(T def = default) where T : struct, Enum => TV(typeof(T), def) is T found ? found : def;

    public bool Is(Type? type) => type is not null && ShortName(type) == typeName;

    public bool Is<T>() where T : struct, Enum => Is(typeof(T));

    /// <summary>Whether this item is that value; false for no value.</summary>
    public bool TVEqual(Enum? other) => other is not null && Equals(TV(other.GetType(), null), other);

    /// <summary>Whether the other item is the same thing, whatever the counts.</summary>
    public bool TVEqual(ToolsItem? other) => other is not null && other.typeName == typeName && other.value == value;

    /// <summary>The same thing with another count.</summary>
    public ToolsItem Clone(int count) => new() { typeName = typeName, value = value, Count = count };

    public STuple<T, int> To<T>() where T : struct, Enum => new() { A = TV<T>(), B = Count };

    public override string ToString() => $"{typeName}.{value} x{Count}";

    private static string ShortName(Type type) => type.Name;

    // A number that names no value keeps its decimal text, which reads back as the same number.
    private static string ValueName(Enum value) =>
        Enum.GetName(value.GetType(), value) ?? Convert.ToInt64(value, CultureInfo.InvariantCulture)
            .ToString(CultureInfo.InvariantCulture);
}
