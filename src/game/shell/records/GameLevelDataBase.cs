using System.Reflection;
using Newtonsoft.Json;

namespace Spades.Shell;

/// <summary>
/// A record kept per level in the per-level data store of <see cref="PDM"/>. Its own public fields are what is
/// stored, in the level dictionary under the type's storage key.
/// </summary>
/// <remarks>
/// The storage key is the value of the type's static member "SaveKey" (field, property or method without
/// parameters) when it has one, else "GLD_" and the type's full name.
/// </remarks>
/// <typeparam name="T">The record type itself.</typeparam>
public abstract class GameLevelDataBase<T> where T : GameLevelDataBase<T>, new()
{
    private const string SaveKeyMember = "SaveKey";
    private const string DefaultKeyPrefix = "GLD_";

    private static string? saveKey;

    /// <summary>The level this record belongs to.</summary>
    [JsonIgnore]
    public int thisLevel;

    /// <summary>The storage key this record belongs to.</summary>
    [JsonIgnore]
    public string thisSaveKey = "";

    /// <summary>This record, for changing: it is saved in the next frame, once however often this is read.</summary>
    [JsonIgnore]
    public T w
    {
        get
        {
            PendingWrites.Schedule(this, Save);
            return (T)this;
        }
    }

    /// <summary>The level's record; a new one set up by <see cref="Init"/>, and not stored yet, when there is none.</summary>
    public static T Get(int level)
    {
        var key = GetSaveKey();
        var record = PDM.GetLevelData<T>(key, level);
        if (record is null)
        {
            record = new T();
            record.Init(level);
        }

        record.thisLevel = level;
        record.thisSaveKey = key;
        return record;
    }

    public static string GetSaveKey() => saveKey ??= ReadSaveKey();

    /// <summary>Puts the record into its level dictionary, which is stored in the next frame.</summary>
    public void Save() => PDM.SetLevelData(thisSaveKey, thisLevel, (T)this);

    /// <summary>Gives a new record its defaults for the level. The base does nothing.</summary>
    public virtual void Init(int level)
    {
    }

    private static string ReadSaveKey()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.FlattenHierarchy;
        var type = typeof(T);
        var value = type.GetField(SaveKeyMember, Static)?.GetValue(null)
            ?? type.GetProperty(SaveKeyMember, Static)?.GetValue(null)
            ?? type.GetMethod(SaveKeyMember, Static, Type.EmptyTypes)?.Invoke(null, null);
        return value as string ?? DefaultKeyPrefix + type.FullName;
    }
}
