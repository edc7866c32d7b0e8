using CFramework;

namespace Spades.Shell;

/// <summary>
/// A record of the player that is one object per type, stored as the JSON text of its public fields under its own key
/// in the open account. Read it through <see cref="r"/>; change it through <see cref="w"/>, which stores every change
/// of a frame together in the next frame.
/// </summary>
/// <remarks>
/// When the account store closes, a save still waiting is made first and the record is dropped, so that the next use
/// reads the account that opens then. A record read while the store is closed is a default that is never stored: once
/// the store is open, the next use reads the stored text instead.
/// </remarks>
/// <typeparam name="T">The record type itself.</typeparam>
public abstract class PlayerSingleDataBase<T> where T : PlayerSingleDataBase<T>, IStoredRecord<T>, new()
{
    private const string UnreadableSuffix = "_unreadable";

    private static T? i;
    private static bool isWatchingStore;

    /// <summary>Set by the first write access after a save; cleared when the record is written.</summary>
    protected bool isDirty;

    // Whether the record came from an open store; one that did not must never reach the store once it opens.
    private bool isFromStore;

    /// <summary>The record, made by <c>T.Create</c> at the first use. A change made through it waits for the next save.</summary>
    public static T r
    {
        get
        {
            DropIfStale();
            if (i is null)
            {
                WatchStore();
                var record = T.Create();
                record.isFromStore = AccountDataManager.IsInit;
                i = record;
            }

            return i;
        }
    }

    /// <summary>The record for changing: the first access after a save asks for one save in the next frame.</summary>
    public static T w
    {
        get
        {
            var record = r;
            if (!record.isDirty)
            {
                record.isDirty = true;
                record.InnerSave(false);
            }

            return record;
        }
    }

    /// <summary>The record of the text under the key; a new one with its defaults when there is none.</summary>
    /// <remarks>
    /// A text that is missing or no such record is read from the account's backup when the backup holds one. When
    /// neither can be read, both files are kept aside, the text moves to the key followed by "_unreadable", and a new
    /// record takes its place, so that one damaged record does not stop every start.
    /// </remarks>
    public static T Init(string key)
    {
        if (StoredText.Read<T>(key, out var unreadable) is { } stored)
            return stored;

        // The new record is stored at its first change; the damaged text stays under its own key, not in its way.
        if (unreadable is not null)
        {
            AccountDataManager.SetString(key + UnreadableSuffix, unreadable);
            AccountDataManager.DeleteKey(key);
        }

        return new T();
    }

    /// <summary>Writes the current record under the key: at once, file included, or in the next frame.</summary>
    /// <remarks>A save for the next frame writes nothing when the record has been dropped or replaced by then.</remarks>
    public static void Save(string key, bool immediately)
    {
        DropIfStale();
        if (i is not { } record)
            return;

        if (immediately)
        {
            PendingWrites.Cancel(record);
            record.isDirty = false;
            AccountDataManager.SetString(key, record.ToJson(), true);
            return;
        }

        PendingWrites.Schedule(record, () =>
        {
            if (!ReferenceEquals(i, record) || record.IsStale)
                return;

            record.isDirty = false;
            AccountDataManager.SetString(key, record.ToJson());
        });
    }

    /// <summary>Saves the current record under its own key; nothing when there is none.</summary>
    public static void Save(bool immediately) => i?.InnerSave(immediately);

    /// <summary>Saves the current record, then drops it, so that the next use reads it from the store again.</summary>
    /// <param name="immediately">Writes it at once; otherwise it is dropped unwritten, and a save it waits for is void.</param>
    public static void Clearn(bool immediately)
    {
        if (i is null)
            return;

        if (immediately)
            i.InnerSave(true);
        i = null;
    }

    /// <summary>Makes the object the current record, without saving it.</summary>
    public static void Set(T? instance)
    {
        if (instance is not null)
            instance.isFromStore = AccountDataManager.IsInit;
        i = instance;
    }

    /// <summary>Saves the record under its own key.</summary>
    protected abstract void InnerSave(bool immediately);

    private bool IsStale => !isFromStore && AccountDataManager.IsInit;

    // A default made while the store was closed gives way to the stored text, and what it asked to store is void.
    private static void DropIfStale()
    {
        if (i is not { IsStale: true } stale)
            return;

        PendingWrites.Cancel(stale);
        i = null;
    }

    private static void WatchStore()
    {
        if (isWatchingStore)
            return;

        isWatchingStore = true;
        AccountDataManager.Flushing += () =>
        {
            // The store raises this before its last write: what waits goes in, and the record leaves with the account.
            PendingWrites.Flush();
            i = null;
        };
    }
}
