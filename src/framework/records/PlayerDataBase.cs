namespace CFramework;

/// <summary>
/// A record of the open account, stored as one JSON text under its key and made from it at the first use. Read it
/// through <see cref="r"/>; change it through <see cref="w"/>, which stores it in the next frame.
/// </summary>
/// <remarks>
/// When the store closes, as on an account change, a pending save is stored first and the record is dropped, so the
/// next use reads the new account's text. A record read while the store is closed is a default that is never
/// stored: once the store is open, the next use reads the stored text instead.
/// </remarks>
/// <typeparam name="T">The record type itself.</typeparam>
public abstract class PlayerDataBase<T> where T : PlayerDataBase<T>, IStoredRecord<T>, new()
{
    private static T? _i;
    private static bool isWatchingStore;
    private static bool isStoringNow;

    private readonly int saveKey = CallOnceKeys.Next();
    private Action? pendingSave;

    // Whether the record came from an open store; one that did not must never reach the store once it opens.
    private bool isFromStore;

    /// <summary>The record, made on first use. A text that is no such record raises the JSON reader's error.</summary>
    public static T r
    {
        get
        {
            DropIfStale();
            if (_i is null)
            {
                var record = T.Create();
                record.isFromStore = AccountDataManager.IsInit;
                _i = record;
                WatchStore();
            }

            return _i;
        }
    }

    /// <summary>The record for changing: it is stored in the next frame, once however often this is read.</summary>
    public static T w
    {
        get
        {
            var record = r;
            record.InnerSave(false);
            return record;
        }
    }

    /// <summary>The record of the text under the key, or a new one when there is none. It is not kept.</summary>
    public static T Init(string key)
    {
        var text = AccountDataManager.GetString(key, "");
        return string.IsNullOrEmpty(text) ? new T() : JsonHelper.DecodeJosn<T>(text) ?? new T();
    }

    /// <summary>Stores the record under the key: now, or in the next frame.</summary>
    public static void Save(string key, bool immediately)
    {
        DropIfStale();
        if (_i is not { } record)
            return;

        if (immediately || isStoringNow)
        {
            record.CancelPendingSave();
            AccountDataManager.SetString(key, record.ToJson(), immediately);
            return;
        }

        record.pendingSave ??= () =>
        {
            record.pendingSave = null;
            if (record.IsStale)
                DropIfStale();
            else
                AccountDataManager.SetString(key, record.ToJson());
        };
        SchudleManger.I.NextFrameCallOnce(record.saveKey, record.pendingSave);
    }

    public static void Save(bool immediately) => _i?.InnerSave(immediately);

    /// <summary>Puts the record into the store now and drops it, so that the next use reads it again.</summary>
    /// <param name="immediately">Also writes the store's file now.</param>
    public static void Clearn(bool immediately)
    {
        if (_i is not { } record)
            return;

        StoreNow(record, immediately);
        _i = null;
    }

    /// <summary>Replaces the record, without storing it.</summary>
    public static void Set(T? instance)
    {
        if (instance is not null)
            instance.isFromStore = AccountDataManager.IsInit;
        _i = instance;
    }

    /// <summary>Stores the record under its own key.</summary>
    protected abstract void InnerSave(bool immediately);

    private static void StoreNow(T record, bool immediately)
    {
        isStoringNow = true;
        try
        {
            record.InnerSave(immediately);
        }
        finally
        {
            isStoringNow = false;
        }
    }

    private static void WatchStore()
    {
        if (isWatchingStore)
            return;

        isWatchingStore = true;
        AccountDataManager.Flushing += () =>
        {
            if (_i is { pendingSave: not null } record)
                StoreNow(record, immediately: false);
            _i = null;
        };
    }

    private bool IsStale => !isFromStore && AccountDataManager.IsInit;

    // A default made while the store was closed gives way to the stored text, and what it asked to store is void.
    private static void DropIfStale()
    {
        if (_i is not { IsStale: true } stale)
            return;

        stale.CancelPendingSave();
        _i = null;
    }

    private void CancelPendingSave()
    {
        if (pendingSave is null)
            return;

        SchudleManger.I.RemoveNextFrame(pendingSave, saveKey);
        pendingSave = null;
    }
}
