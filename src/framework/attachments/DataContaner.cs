namespace CFramework;

/// <summary>
/// Holds the values that code attaches, through this component's node, to any node: per node a map of text keys.
/// It drops the maps of destroyed nodes once it holds many.
/// </summary>
public sealed class DataContaner : Component
{
    private const int CleaningSize = 2000;
    private const int CrowdedSize = 1000;
    private const int FirstBackOff = 200;

    private static readonly Dictionary<Node, DataContaner> allContaner = [];

    private Dictionary<Node, Dictionary<string, object?>> contaner = [];
    private int checkTimes;
    private int clearnTimes;

    /// <summary>Hosts cached before the cache is emptied whole to take another.</summary>
    public static int cacheMaxCount { get; set; } = 50;

    /// <summary>The nodes with data through this host.</summary>
    public int Count => contaner.Count;

    /// <summary>
    /// The data of the host node, adding a container when <paramref name="isForce"/>; else null without one.
    /// </summary>
    public static Dictionary<Node, Dictionary<string, object?>>? GetContaner(Node obj, bool isForce)
    {
        if (!allContaner.TryGetValue(obj, out var component) || !component.IsAlive())
        {
            if (allContaner.Count > cacheMaxCount)
                allContaner.Clear();

            component = obj.Get<DataContaner>() ?? (isForce ? obj.Add<DataContaner>() : null);
            if (component is null)
                return null;
            allContaner[obj] = component;
        }

        component.AutoClearn();
        return component.contaner;
    }

    /// <summary>Forgets the cached hosts; their data stays on them.</summary>
    public static void ClearnCahce() => allContaner.Clear();

    /// <summary>Logs how many nodes have data through the host.</summary>
    public static void LogInfo(Node? obj)
    {
        if (obj is null)
            return;

        Log.Info(obj.Get<DataContaner>() is { } component
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"contaner count:{component.Count}")
            : obj.Name + " no DataContaner attach!");
    }

    /// <summary>
    /// Drops the data of destroyed nodes and empty maps once 2000 nodes have some. While many remain it cleans less
    /// often: after 200, 600, 1400… more lookups.
    /// </summary>
    public void AutoClearn()
    {
        if (contaner.Count < CleaningSize)
            return;

        checkTimes++;
        if (checkTimes <= clearnTimes)
            return;

        contaner = contaner.Where(entry => entry.Key.IsAlive() && entry.Value.Count > 0)
            .ToDictionary(entry => entry.Key, entry => entry.Value);
        clearnTimes = contaner.Count >= CrowdedSize ? (2 * clearnTimes) + FirstBackOff : 0;
        checkTimes = 0;
    }

    protected override void OnDestroy()
    {
        contaner.Clear();
        if (allContaner.TryGetValue(Node, out var cached) && cached == this)
            allContaner.Remove(Node);
    }
}
