namespace CFramework;

/// <summary>
/// Values attached to a node under text keys, kept through a host component whose node carries a
/// <see cref="DataContaner"/>. An absent or destroyed node or host, or an empty key, reads the default and writes
/// nothing.
/// </summary>
public static partial class AttachDataExtention
{
    /// <summary>
    /// The node's map through the host; a container is added to the host when <paramref name="isForce"/>.
    /// </summary>
    public static Dictionary<string, object?>? GetContaner(this Node? obj, Component? host, bool isForce)
    {
        if (!obj.IsAlive() || !host.IsAlive() || DataContaner.GetContaner(host.Node, isForce) is not { } contaner)
            return null;

        if (!contaner.TryGetValue(obj, out var map))
            contaner[obj] = map = [];
        return map;
    }

    public static void AddData<T>(this Node? obj, Component? host, string? key, T data)
    {
        if (!string.IsNullOrEmpty(key) && obj.GetContaner(host, true) is { } map)
            map[key] = data;
    }

    /// <summary>
    /// The value as a <typeparamref name="T"/>; a value of another type is logged and gives the default.
    /// </summary>
    public static T GetData<T>(this Node? obj, Component? host, string? key, T defaultValue = default!)
    {
        if (string.IsNullOrEmpty(key) || obj.GetContaner(host, false) is not { } map
            || !map.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        try
        {
            return (T)value!;
        }
        catch (Exception failure) when (failure is InvalidCastException or NullReferenceException)
        {
            CLoger.LogException(failure.Message);
            return defaultValue;
        }
    }

    /// <summary>
    /// Stores what the updater makes of the value and returns it; its failure is logged and stores nothing.
    /// </summary>
    public static T UpdateData<T>(
        this Node? obj, Component? host, string? key, Func<T, T> seter, T defaultValue = default!)
    {
        if (string.IsNullOrEmpty(key) || obj.GetContaner(host, true) is not { } map)
            return defaultValue;

        try
        {
            var current = map.TryGetValue(key, out var value) ? (T)value! : defaultValue;
            var updated = seter(current);
            map[key] = updated;
            return updated;
        }
        catch (Exception failure)
        {
            CLoger.LogException(failure.Message);
            return defaultValue;
        }
    }

    public static bool HasData(this Node? obj, Component? host, string? key) =>
        !string.IsNullOrEmpty(key) && obj.GetContaner(host, false) is { } map && map.ContainsKey(key);

    public static void RemoveData(this Node? obj, Component? host, string? key)
    {
        if (!string.IsNullOrEmpty(key) && obj.GetContaner(host, false) is { } map)
            map.Remove(key);
    }
}
