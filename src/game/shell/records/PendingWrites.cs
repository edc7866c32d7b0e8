using CFramework;

namespace Spades.Shell;

/// <summary>
/// Writes into the account store that wait for the next frame, at most one per owner. They can all be made at once,
/// as when the store closes or the application loses focus.
/// </summary>
internal static class PendingWrites
{
    private static readonly List<Entry> Pending = [];
    private static bool isWatchingStore;

    /// <summary>Asks for <paramref name="write"/> in the next frame, unless the owner already waits for one.</summary>
    public static void Schedule(object owner, Action write)
    {
        WatchStore();
        var stage = Stage.Current;
        var index = Pending.FindIndex(entry => ReferenceEquals(entry.Owner, owner));
        if (index >= 0)
        {
            // A write asked for in an earlier run was never made; this one takes its place.
            if (Pending[index].Stage == stage)
                return;
            Pending.RemoveAt(index);
        }

        var entry = new Entry(owner, write, stage, AccountDataManager.IsInit);
        Pending.Add(entry);
        SchudleManger.I.NextFrame(() => Run(entry));
    }

    /// <summary>Forgets the owner's write, as when it has just been made another way.</summary>
    public static void Cancel(object owner) => Pending.RemoveAll(entry => ReferenceEquals(entry.Owner, owner));

    /// <summary>Makes every waiting write now, in the order asked, including those that these writes ask for.</summary>
    /// <remarks>A write asked for while no store was open belongs to none, and is dropped.</remarks>
    public static void Flush()
    {
        Pending.RemoveAll(entry => !entry.HadStore);
        while (Pending.Count > 0)
            Run(Pending[0]);
    }

    // What waits belongs to the account that is closing, so it goes in before the store's last write.
    private static void WatchStore()
    {
        if (isWatchingStore)
            return;

        isWatchingStore = true;
        AccountDataManager.Flushing += Flush;
    }

    private static void Run(Entry entry)
    {
        if (!Pending.Remove(entry))
            return;

        entry.Write();
    }

    private sealed record Entry(object Owner, Action Write, Stage Stage, bool HadStore);
}
