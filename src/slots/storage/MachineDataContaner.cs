using System.Globalization;

namespace SlotsGame.Commom;

/// <summary>
/// A machine's saved data: live objects by key, read lazily from one account-store string and written back at most
/// once per frame, in the frame after a change.
/// </summary>
/// <remarks>
/// The string under "slotsMachineData_" and the machine id is a JSON object whose members are JSON texts, one per
/// key. A saved text that is not of the type read raises the JSON reader's error. Main thread only.
/// </remarks>
public class MachineDataContaner
{
    public const string SaveKeyPrefix = "slotsMachineData_";
    private const string RecordKeySuffix = "_ClientDataBaseKey";

    private readonly Dictionary<string, object?> cache = [];
    private readonly int writeKey = CallOnceKeys.Next();
    private Dictionary<string, string> saved = [];

    public MachineDataContaner(string machineId)
    {
        MachineId = machineId;
        InnerInit();
    }

    public string MachineId { get; }

    public string StoreKey => SaveKeyPrefix + MachineId;

    protected virtual void InnerInit()
    {
        var text = AccountDataManager.GetString(StoreKey, "");
        if (!string.IsNullOrEmpty(text))
            saved = JsonHelper.DecodeJosn<Dictionary<string, string>>(text) ?? [];
    }

    /// <summary>The live object of the key, read from the saved text on first use.</summary>
    /// <param name="isAddDef">Keeps and saves <paramref name="def"/> when there is nothing under the key.</param>
    public T? Get<T>(string? key, T? def, bool isAddDef = false)
    {
        if (string.IsNullOrEmpty(key))
            return def;
        if (cache.TryGetValue(key, out var live))
            return (T?)live;

        if (saved.TryGetValue(key, out var text))
        {
            var read = JsonHelper.DecodeJosn<T>(text);
            cache[key] = read;
            return read;
        }

        if (isAddDef)
        {
            cache[key] = def;
            Save();
        }

        return def;
    }

    public void Set<T>(string? key, T value)
    {
        if (string.IsNullOrEmpty(key))
            return;

        cache[key] = value;
        Save();
    }

    public void Update<T>(string? key, Func<T?, T> updater, T? def) => Set(key, updater(Get(key, def, false)));

    public T? GetForBet<T>(string? key, IBet bet, T? def, bool isAddDef = false) =>
        Get(BetKey(key, bet), def, isAddDef);

    public void SetForBet<T>(string? key, IBet bet, T value) => Set(BetKey(key, bet), value);

    public void UpdateForBet<T>(string? key, IBet bet, Func<T?, T> updater, T? def) =>
        Update(BetKey(key, bet), updater, def);

    /// <summary>The key of a typed record: the type's full name and "_ClientDataBaseKey".</summary>
    public virtual string GetClientDataBaseKey<T>() => typeof(T).FullName + RecordKeySuffix;

    /// <summary>The machine's record of the type, made and saved when there is none; it is linked to this store.</summary>
    public T GetDataBase<T>() where T : ClientDataBase<T>, new()
    {
        var key = GetClientDataBaseKey<T>();
        var record = Get<T>(key, null) ?? Get(key, new T(), true)!;
        record.Contaner = this;
        return record;
    }

    /// <summary>Asks for one write in the next frame, however often it is asked in this one.</summary>
    public virtual void Save() => SchudleManger.I.NextFrameCallOnce(writeKey, Write);

    private void Write()
    {
        foreach (var (key, value) in cache)
            saved[key] = value.ToJson();
        AccountDataManager.SetString(StoreKey, saved.ToJson(), false);
    }

    private static string? BetKey(string? key, IBet bet) =>
        string.IsNullOrEmpty(key) ? key : key + bet.Value.ToString("G", CultureInfo.InvariantCulture);
}
