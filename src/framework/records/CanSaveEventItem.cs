/*
 * Turns one queued event into bytes and back for CanSaveEventManager, which stores the items back
 * to back after its id counter and their count.
 */
namespace CFramework;

/// <summary>One stored event: its id, its type and its payload.</summary>
public sealed class CanSaveEventItem
{
    public CanSaveEventItem()
    {
    }

    public CanSaveEventItem(int id, string type, string data) => (this.id, this.type, this.data) = (id, type, data);

    /// <summary>
    /// The tuple reads run left to right and must match the write order in SaveData, or this item
    /// and those after it are misread.
    /// </summary>
    public CanSaveEventItem(ByteReader buffer) =>
        (id, type, data) = (buffer.ReadInt(), buffer.ReadString(), buffer.ReadString());

    public int id { get; set; }

    public string type { get; set; } = "";

    public string data { get; set; } = "";

    public void SaveData(ByteWriter buffer)
    {
        buffer.Write(id);
        buffer.Write(type);
        buffer.Write(data);
    }
}
