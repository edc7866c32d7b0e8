using Newtonsoft.Json;

namespace SlotsGame.Commom;

/// <summary>A typed record in a machine's store. Neither its store link nor <see cref="w"/> is saved.</summary>
/// <typeparam name="T">The record type itself.</typeparam>
public abstract class ClientDataBase<T> where T : ClientDataBase<T>
{
    private readonly int saveKey = CallOnceKeys.Next();

    /// <summary>The store the record belongs to; none until it is read from one.</summary>
    [JsonIgnore]
    public MachineDataContaner? Contaner { get; set; }

    /// <summary>This record, for changing: it is saved in the next frame, once however often this is read.</summary>
    [JsonIgnore]
    public T w
    {
        get
        {
            SchudleManger.I.NextFrameCallOnce(saveKey, Save);
            return (T)this;
        }
    }

    /// <summary>Puts the record into its store, which writes in the next frame.</summary>
    public virtual void Save() => Contaner?.Set(Contaner.GetClientDataBaseKey<T>(), this);
}
