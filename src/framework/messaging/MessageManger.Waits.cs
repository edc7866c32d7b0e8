namespace CFramework;

public sealed partial class MessageManger
{
    private static readonly Dictionary<string, List<WaitItem>> allWaitItems = [];

    private readonly List<string> needRemoveKeys = [];
    private readonly List<WaitItem> finishItems = [];
    private readonly List<string> checkedKeys = [];

    /// <summary>Waits for one result of the key, then calls the action.</summary>
    public WaitHander Wait<Key>(Key key, Action? action) => CreateWaitItem(key, 1, action);

    /// <summary>Waits for one result of the key, then calls the action with it.</summary>
    public WaitHander Wait<Key>(Key key, Action<object?>? action) => CreateWaitItem(key, 1, action);

    /// <summary>Waits for <paramref name="count"/> accepted results of the key, then calls the action.</summary>
    public WaitHander Wait<Key>(Key key, int count, Action? action) => CreateWaitItem(key, count, action);

    /// <summary>
    /// Waits for <paramref name="count"/> accepted results, then calls the action with all, in arrival order.
    /// </summary>
    public WaitHander Wait<Key>(Key key, int count, Action<object?[]>? action) => CreateWaitItem(key, count, action);

    /// <summary>Opens a wait; the callback may take nothing, the first result, or all results.</summary>
    public static WaitHander CreateWaitItem<Key>(Key key, int count, Delegate? action)
    {
        var item = new WaitItem(count, action);
        AddWaitItem(StringHelper.GetObjectKey(key), item);
        return new WaitHander(item);
    }

    /// <summary>Signals a result to every open wait of the key. With none open, the signal is lost.</summary>
    public static void Finish<T>(T key, object? result) => FinishOneForWait(StringHelper.GetObjectKey(key), result);

    /// <summary>Cancels the key's waits: all of them, or those whose callback is this very object.</summary>
    public void CancelWait<Key>(Key key, Delegate? action)
    {
        if (GetItemsForKey(StringHelper.GetObjectKey(key)) is not { } items)
            return;

        foreach (var item in items)
        {
            if (!item.isCancel && (action is null || ReferenceEquals(item.onFinish, action)))
                item.isCancel = true;
        }
    }

    /// <summary>Cancels every open wait tied to the owner; nothing for an absent or destroyed one.</summary>
    public void CancelWait(EngineObject? attacher)
    {
        if (!attacher.IsAlive())
            return;

        foreach (var items in allWaitItems.Values)
        {
            foreach (var item in items)
            {
                if (!item.isCancel && item.hasAttach && ReferenceEquals(item.attacher, attacher))
                    item.isCancel = true;
            }
        }
    }

    public static void AddWaitItem(string key, WaitItem item)
    {
        if (!allWaitItems.TryGetValue(key, out var list))
            allWaitItems[key] = list = [];
        list.Add(item);
    }

    public static List<WaitItem>? GetItemsForKey(string key) => allWaitItems.GetValueOrDefault(key);

    public static void FinishOneForWait(string strKey, object? result)
    {
        if (GetItemsForKey(strKey) is not { } items)
            return;

        foreach (var item in items)
        {
            if (!item.isCancel)
                item.resultCache.Add(result);
        }
    }

    /// <summary>
    /// Ages and tests every wait; then, with the table settled, runs the end callbacks of those that ended.
    /// </summary>
    public void CheckWaitItems()
    {
        if (allWaitItems.Count == 0)
            return;

        needRemoveKeys.Clear();
        finishItems.Clear();
        checkedKeys.Clear();
        checkedKeys.AddRange(allWaitItems.Keys);

        var elapsed = Time.Delta;
        foreach (var key in checkedKeys)
        {
            var items = allWaitItems[key];
            for (var index = 0; index < items.Count; index++)
            {
                var item = items[index];
                item.passTime += elapsed;
                if (!item.CheckIsFinish())
                    continue;

                items.RemoveAt(index--);
                finishItems.Add(item);
            }

            if (items.Count == 0)
                needRemoveKeys.Add(key);
        }

        foreach (var key in needRemoveKeys)
            allWaitItems.Remove(key);
        foreach (var item in finishItems)
            item.ExeOnFinish();

        finishItems.Clear();
    }
}
