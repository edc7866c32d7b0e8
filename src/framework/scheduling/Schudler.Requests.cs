namespace CFramework;

public sealed partial class Schudler
{
    /// <summary>
    /// Runs the action once, <paramref name="time"/> seconds from now; with a reference object, only while it lives.
    /// </summary>
    public void Schudle(Action? action, float time, object? refenceObj = null)
    {
        if (action is null)
            return;

        var item = new SampleItem(action) { delayTime = time };
        item.Attach(refenceObj);
        allSchudelItems.Add(item);
    }

    /// <summary>As <see cref="Schudle"/>, ignored while an item with the same key waits.</summary>
    public void CallOnce(int key, Action? action, float time, object? refenceObj = null)
    {
        if (action is null || !sampleCallOnceKeys.Add(key))
            return;

        var item = new SampleItem(action) { delayTime = time, key = key, isKeyItem = true };
        item.Attach(refenceObj);
        allSchudelItems.Add(item);
    }

    public void UnSchudle(Action? action)
    {
        if (action is not null)
            CancelWhere<SampleItem>(item => item.action.Equals(action));
    }

    public void UnSchudle(object? refenceObj)
    {
        if (!Util.IsNull(refenceObj))
            CancelWhere<SampleItem>(item => ReferenceEquals(item.attacheObj, refenceObj));
    }

    /// <summary>Cancels every one-shot item; repeating and frame items stay.</summary>
    public void ClearnAll() => CancelWhere<SampleItem>(_ => true);

    /// <summary>Sets the time scale of every item, of any kind, tied to the object.</summary>
    public void SetTimeScale(object? refenceObj, float scale)
    {
        if (!Util.IsNull(refenceObj))
            SetScaleWhere<SchudelItem>(item => ReferenceEquals(item.attacheObj, refenceObj), scale);
    }

    public void SetTimeScale(Action? action, float scale) =>
        SetScaleWhere<SampleItem>(item => item.action.Equals(action), scale);

    public void SetTimeScale(Func<float, int, bool>? action, float scale) =>
        SetScaleWhere<LoopItem>(item => item.action.Equals(action), scale);

    /// <summary>Calls the action every <paramref name="perTime"/> seconds until it answers false.</summary>
    /// <param name="immediately">Makes the first call at the first pass that visits the item.</param>
    /// <param name="finshCallback">Runs when the action answers false.</param>
    public void LoopSchudle(
        Func<float, int, bool>? action, object? refenceObj, float perTime, bool immediately, Action? finshCallback)
    {
        if (action is null)
            return;

        var item = AddLoop(action, perTime);
        item.finshCallback = finshCallback;
        item.Attach(refenceObj);
        if (immediately)
            item.perTimeFlag = perTime + 1;
    }

    /// <summary>A repeating item without finish callback or reference object; null for an absent action.</summary>
    public LoopSeter? LoopSchudle(Func<float, int, bool>? action, float perTime) =>
        action is null ? null : new LoopSeter(AddLoop(action, perTime));

    /// <summary>A repeating item that is due at every pass.</summary>
    public LoopSeter? PerFrame(Func<float, int, bool>? action) => LoopSchudle(action, 0);

    public void RemoveLoopSchudle(Func<float, int, bool>? action)
    {
        if (action is not null)
            CancelWhere<LoopItem>(item => item.action.Equals(action));
    }

    public void RemoveLoopSchudle(object? refenceObj)
    {
        if (!Util.IsNull(refenceObj))
            CancelWhere<LoopItem>(item => ReferenceEquals(item.attacheObj, refenceObj));
    }

    public void RemoveLoopSchudleAll() => CancelWhere<LoopItem>(_ => true);

    /// <summary>Freezes the clocks of the repeating items with that action. They are still tested.</summary>
    public void StopLoopSchudle(Func<float, int, bool>? action)
    {
        foreach (var item in FilterItems<LoopItem>(item => item.action.Equals(action)))
            item.isStop = true;
    }

    public void ContinueLoopSchudle(Func<float, int, bool>? action)
    {
        foreach (var item in FilterItems<LoopItem>(item => item.action.Equals(action)))
            item.isStop = false;
    }

    /// <summary>Whether a repeating item with that action is neither cancelled nor gone; stopped ones count.</summary>
    public bool HasLoopSchudle(Func<float, int, bool>? action) =>
        action is not null && allSchudelItems.Exists(item =>
            item is LoopItem loop && !loop.destroyed && loop.action.Equals(action));

    public void NextFrame(Action? action) => NextFrame(1, action);

    /// <summary>
    /// Runs the action in the pass <paramref name="count"/> frames on; an absent action does nothing then.
    /// </summary>
    public void NextFrame(int count, Action? action) =>
        allSchudelItems.Add(new FrameItem(action) { waitFrame = count });

    public void NextFrameCallOnce(int key, Action? action) => NextFrameCallOnce(key, 1, action);

    /// <summary>As <see cref="NextFrame(int, Action)"/>, ignored while a frame item with the same key waits.</summary>
    public void NextFrameCallOnce(int key, int count, Action? action)
    {
        if (frameCallOnceKeys.Add(key))
            allSchudelItems.Add(new FrameItem(action) { waitFrame = count, key = key, isKeyItem = true });
    }

    /// <summary>Cancels the frame items with that action and key; key -1 matches every key and none.</summary>
    public void RemoveNextFrame(Action? action, int key = -1) =>
        CancelWhere<FrameItem>(item => Equals(item.action, action) && (key == -1 || item.key == key));

    /// <summary>The items of a kind that pass a test, collected before the caller changes any.</summary>
    internal List<T> FilterItems<T>(Func<T, bool> filter) where T : SchudelItem
    {
        var matches = new List<T>();
        foreach (var item in allSchudelItems)
        {
            if (item is T typed && filter(typed))
                matches.Add(typed);
        }

        return matches;
    }

    private LoopItem AddLoop(Func<float, int, bool> action, float perTime)
    {
        var item = new LoopItem(action) { delayTime = perTime };
        allSchudelItems.Add(item);
        return item;
    }

    private void CancelWhere<T>(Func<T, bool> filter) where T : SchudelItem
    {
        foreach (var item in FilterItems(filter))
            Cancel(item);
    }

    private void SetScaleWhere<T>(Func<T, bool> filter, float scale) where T : SchudelItem
    {
        foreach (var item in FilterItems(filter))
            item.timeScale = scale;
    }
}
