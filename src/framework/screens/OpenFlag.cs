namespace CFramework;

/// <summary>Whether a node is shown as open: a value that the node keeps about itself, as its own host.</summary>
internal static class OpenFlag
{
    public const string Key = "isOpen_CF_InnerKey";

    public static bool Get(Node node) =>
        DataContaner.GetContaner(node, false) is { } contaner && contaner.TryGetValue(node, out var map)
        && map.TryGetValue(Key, out var value) && value is true;

    public static void Set(Node node, bool isOpen)
    {
        var contaner = DataContaner.GetContaner(node, true)!;
        if (!contaner.TryGetValue(node, out var map))
            contaner[node] = map = [];
        map[Key] = isOpen;
    }
}
