namespace CFramework;

/// <summary>
/// A stored row that writes and reads its own fields. It writes at least one byte, and reads what it wrote.
/// </summary>
public interface IGameDataBase
{
    void ReadLine(ByteReader buffer);

    void WriteLine(ByteWriter buffer);
}
