namespace CFramework;

/// <summary>
/// Runs callbacks later on the main thread: once after a delay, repeatedly with a period, or after some frames.
/// </summary>
/// <remarks>
/// Each <see cref="Update"/> first runs what is due, then adds the frame's time, so time added in one pass is tested in
/// the next. Cancelling only marks an item; it leaves at the next pass. Callbacks are equal when they call the same
/// method on the same receiver; reference objects are compared by identity.
/// </remarks>
public sealed partial class Schudler
{
    private readonly List<SchudelItem> allSchudelItems = [];
    private readonly HashSet<SchudelItem> needRemoveItems = [];
    private readonly HashSet<int> sampleCallOnceKeys = [];
    private readonly HashSet<int> frameCallOnceKeys = [];
    private readonly Action<Exception>? exceptionHandler;
    private readonly Predicate<SchudelItem> isMarked;

    /// <param name="exceptionHandler">Receives what the callbacks of items throw.</param>
    public Schudler(Action<Exception>? exceptionHandler)
    {
        this.exceptionHandler = exceptionHandler;
        isMarked = needRemoveItems.Contains;
    }

    /// <summary>Pauses everything: nothing is tested and no clock moves.</summary>
    public bool IsStop { get; set; }

    /// <summary>The sum of the frame times of all passes, in seconds.</summary>
    public float PassTime { get; set; }

    public int PassFrme { get; set; }

    /// <summary>One pass: runs the due items, then advances every item's clock by the frame's time.</summary>
    public void Update(float deltaTime)
    {
        if (IsStop)
            return;

        CheckPass();
        PassTime += deltaTime;
        PassFrme++;
        AdvancePass(deltaTime);
    }

    /// <summary>
    /// Runs the call-once items on a delay that are due now, and adds no time. The exit calls it in place of the pass
    /// that ends a frame, which does not come after a change made since the last one; other items are steps of flows
    /// that the exit ends, and stay where they are.
    /// </summary>
    public void RunDueCallOnces()
    {
        if (IsStop)
            return;

        // Items added by callbacks are appended, and visited later in this same call.
        for (var index = 0; index < allSchudelItems.Count; index++)
        {
            if (allSchudelItems[index] is not SampleItem { isKeyItem: true, destroyed: false } item
                || item.passTime < item.delayTime || (item.haveAttachObj && Util.IsNull(item.attacheObj)))
            {
                continue;
            }

            // Its key is free before it runs, as in a pass, so the callback can ask for the next one.
            Cancel(item);
            FunHelper.SafeInvoke(item.action, exceptionHandler);
        }
    }

    private void CheckPass()
    {
        needRemoveItems.Clear();

        // Items added by callbacks are appended, and visited later in this same pass.
        for (var index = 0; index < allSchudelItems.Count; index++)
        {
            var item = allSchudelItems[index];
            if (item.destroyed || (item.haveAttachObj && Util.IsNull(item.attacheObj)))
            {
                if (!item.destroyed)
                    FreeKey(item);
                needRemoveItems.Add(item);
                continue;
            }

            if (IsDueAndRun(item))
                needRemoveItems.Add(item);
        }

        if (needRemoveItems.Count > 0)
            allSchudelItems.RemoveAll(isMarked);
    }

    /// <summary>Runs the item if it is due. True when it leaves the list.</summary>
    private bool IsDueAndRun(SchudelItem item)
    {
        switch (item)
        {
            case SampleItem sample when sample.passTime >= sample.delayTime:
                FunHelper.SafeInvoke(sample.action, exceptionHandler);
                FreeKey(sample);
                return true;

            case FrameItem frame when frame.passFrame >= frame.waitFrame:
                FunHelper.SafeInvoke(frame.action, exceptionHandler);
                FreeKey(frame);
                return true;

            case LoopItem loop when loop.perTimeFlag >= loop.delayTime:
                return RunLoop(loop);

            default:
                return false;
        }
    }

    private bool RunLoop(LoopItem loop)
    {
        loop.callTimes++;
        bool keepGoing;
        try
        {
            keepGoing = loop.action(loop.passTime, loop.callTimes);
        }
        catch (Exception failure)
        {
            FunHelper.SafeInvoke(exceptionHandler, failure);
            return true;
        }

        // Time beyond the period is dropped: the next call comes one whole period later.
        loop.perTimeFlag = 0;
        if (keepGoing)
            return false;

        FunHelper.SafeInvoke(loop.finshCallback);
        return true;
    }

    private void AdvancePass(float deltaTime)
    {
        foreach (var item in allSchudelItems)
        {
            if (item.isStop || item.destroyed)
                continue;

            var share = item.timeScale * deltaTime;
            item.passTime += share;
            if (item is LoopItem loop)
                loop.perTimeFlag += share;
            else if (item is FrameItem frame)
                frame.passFrame++;
        }
    }

    /// <summary>Cancels an item: it leaves at the next pass, and its key is free at once.</summary>
    private void Cancel(SchudelItem item)
    {
        if (item.destroyed)
            return;

        item.destroyed = true;
        FreeKey(item);
    }

    private void FreeKey(SchudelItem item)
    {
        if (!item.isKeyItem)
            return;

        item.isKeyItem = false;
        (item.itemType == ItemType.Frame ? frameCallOnceKeys : sampleCallOnceKeys).Remove(item.key);
    }
}
