namespace CFramework;

/// <summary>
/// A queue of typed events kept in the account store, with ids that rise across runs. It reads the store at its first
/// use, and again after the store was closed.
/// </summary>
public sealed class CanSaveEventManager : SingleObject<CanSaveEventManager>
{
    private const string _saveDatakey = "CanSaveEventManager_DataKey";

    private readonly int saveKey = CallOnceKeys.Next();
    private List<CanSaveEventItem>? _saveEventList;
    private int _nowEventId;
    private bool isSavePending;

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
            if (_saveEventList is null)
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

        (_saveEventList, _nowEventId) = (events, nowEventId);
    }

    private void StoreEvents()
    {
        isSavePending = false;
        if (_saveEventList is null)
            return;

        using var writer = new ByteWriter();
        writer.Write(_nowEventId);
        writer.Write(_saveEventList.Count);
        foreach (var item in _saveEventList)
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
