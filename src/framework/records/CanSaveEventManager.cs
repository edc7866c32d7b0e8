namespace CFramework;

/// <summary>
/// A queue of typed events kept in the account store, with ids that rise across runs. It reads the store at its first
/// use, and again after the store was closed. Events read while the store is closed are never stored: once it is
/// open, the stored ones take their place.
/// </summary>
public sealed class CanSaveEventManager : SingleObject<CanSaveEventManager>
{
    private const string _saveDatakey = "CanSaveEventManager_DataKey";

    private readonly int saveKey = CallOnceKeys.Next();
    private List<CanSaveEventItem>? _saveEventList;
    private int _nowEventId;
    private bool isSavePending;
    private bool isListFromStore;

    /// <summary>Adds an event with the next id, from 1.</summary>
    public void AddEvent(string type, string data, bool isSave)
    {
        var events = Events;
        _nowEventId++;
        events.Add(new CanSaveEventItem(_nowEventId, type, data));
        if (isSave)
            SaveEventData();
    }

    public void RemoveEvent(int id, bool isSave)
    {
        Events.RemoveAll(item => item.id == id);
        if (isSave)
            SaveEventData();
    }

    public void RemoveEvents(string type, bool isSave)
    {
        Events.RemoveAll(item => item.type == type);
        if (isSave)
            SaveEventData();
    }

    /// <summary>The oldest event of the type, or null; removed when asked.</summary>
    public CanSaveEventItem? GetEvent(string type, bool isRemove, bool isSave)
    {
        var found = Events.Find(item => item.type == type);
        if (found is not null && isRemove)
            RemoveEvent(found.id, isSave);
        return found;
    }

    /// <summary>The events of the type in order; removed when asked.</summary>
    public List<CanSaveEventItem> GetEvents(string type, bool isRemove, bool isSave)
    {
        var found = Events.FindAll(item => item.type == type);
        if (found.Count > 0 && isRemove)
            RemoveEvents(type, isSave);
        return found;
    }

    public bool CheckHaveEvent(string type) => Events.Exists(item => item.type == type);

    /// <summary>Asks for the events to be stored in the next frame, once however often it is asked.</summary>
    public void SaveEventData()
    {
        isSavePending = true;
        SchudleManger.I.NextFrameCallOnce(saveKey, StoreEvents);
    }

    protected override void OnCreate()
    {
        ReadEventData();
        AccountDataManager.Flushing += OnStoreFlushing;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AccountDataManager.Flushing -= OnStoreFlushing;
    }

    private List<CanSaveEventItem> Events
    {
        get
        {
            if (_saveEventList is null || (!isListFromStore && AccountDataManager.IsInit))
                ReadEventData();
            return _saveEventList!;
        }
    }

    private void ReadEventData()
    {
        var events = new List<CanSaveEventItem>();
        var nowEventId = 0;
        if (AccountDataManager.GetBytes(_saveDatakey) is { } block)
        {
            using var reader = new ByteReader(block);
            nowEventId = reader.ReadInt();
            var count = reader.ReadInt();
            for (var n = 0; n < count; n++)
                events.Add(new CanSaveEventItem(reader));
        }

        (_saveEventList, _nowEventId, isListFromStore) = (events, nowEventId, AccountDataManager.IsInit);
    }

    private void StoreEvents()
    {
        isSavePending = false;
        if (_saveEventList is null)
            return;

        // Through the property, so that events read while the store was closed are never written over stored ones.
        var events = Events;
        using var writer = new ByteWriter();
        writer.Write(_nowEventId);
        writer.Write(events.Count);
        foreach (var item in events)
            item.SaveData(writer);
        AccountDataManager.SetBytes(_saveDatakey, writer.ToBytes());
    }

    // The events belong to the account that is closing: what is pending goes in, and the next use reads anew.
    private void OnStoreFlushing()
    {
        if (isSavePending)
        {
            SchudleManger.I.RemoveNextFrame(StoreEvents, saveKey);
            StoreEvents();
        }

        _saveEventList = null;
    }
}
