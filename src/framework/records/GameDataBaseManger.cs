using System.Collections;
using System.Globalization;

namespace CFramework;

/// <summary>
/// Lists of rows stored as one byte block each, under a name and a type index, and cached once read. The rows follow
/// each other in the block with no count.
/// </summary>
public static class GameDataBaseManger
{
    private static readonly Dictionary<string, IList> allDataBaseCahe = [];

    /// <summary>"GameDataBase_{name}_{index}".</summary>
    public static string DBKey(string databaeName, int index) =>
        string.Format(CultureInfo.InvariantCulture, "GameDataBase_{0}_{1}", databaeName, index);

    /// <summary>The cached list, or the stored one, cached now; null when nothing is stored.</summary>
    /// <exception cref="EndOfStreamException">The block ends inside a row.</exception>
    public static List<T>? ReadData<T>(string databaeName, int typeIndex = 0) where T : IGameDataBase, new()
    {
        var key = DBKey(databaeName, typeIndex);
        if (allDataBaseCahe.TryGetValue(key, out var cached))
            return cached as List<T>;

        var block = AccountDataManager.GetBytes(key);
        if (block is not { Length: > 0 })
            return null;

        var rows = new List<T>();
        using var reader = new ByteReader(block);
        while (reader.ReadPos < block.Length)
        {
            var row = new T();
            row.ReadLine(reader);
            rows.Add(row);
        }

        allDataBaseCahe[key] = rows;
        return rows;
    }

    /// <summary>The rows that pass the test, in order, as a new list; the whole list without a test.</summary>
    public static List<T>? ReadData<T>(string databaeName, Func<T, bool>? func, int typeIndex = 0)
        where T : IGameDataBase, new()
    {
        var rows = ReadData<T>(databaeName, typeIndex);
        return func is null || rows is not { Count: > 0 } ? rows : rows.FindAll(row => func(row));
    }

    /// <summary>Stores a list, which then is the cached one; or, with none given, the cached list, if any.</summary>
    public static void SaveData<T>(string databaeName, List<T>? dataBase = null, int typeIndex = 0)
        where T : IGameDataBase
    {
        var key = DBKey(databaeName, typeIndex);
        if (dataBase is not null)
            allDataBaseCahe[key] = dataBase;
        else if (allDataBaseCahe.TryGetValue(key, out var cached))
            dataBase = cached as List<T>;
        else
            return;

        AccountDataManager.SetBytes(key, Serialize(dataBase?.Cast<IGameDataBase>()));
    }

    /// <summary>Appends a row to the list, cached from now on, and stores the list when asked.</summary>
    public static void InsertData<T>(string databaeName, T? line, bool isSave, int typeIndex = 0)
        where T : IGameDataBase, new()
    {
        if (line is null)
            return;

        var rows = ReadData<T>(databaeName, typeIndex) ?? [];
        rows.Add(line);
        allDataBaseCahe.TryAdd(DBKey(databaeName, typeIndex), rows);
        if (isSave)
            SaveData(databaeName, rows, typeIndex);
    }

    /// <summary>Removes the rows that pass the test, or all rows without one, and stores the list when asked.</summary>
    public static void DeleteData<T>(string databaeName, Func<T, bool>? needClearn, bool isSave, int typeIndex = 0)
        where T : IGameDataBase, new()
    {
        if (ReadData<T>(databaeName, typeIndex) is not { Count: > 0 } rows)
            return;

        rows.RemoveAll(row => needClearn is null || needClearn(row));
        if (isSave)
            SaveData<T>(databaeName, null, typeIndex);
    }

    /// <summary>Forgets the list and deletes it from the store.</summary>
    public static void CleranDB(string databaeName, int typeIndex = 0)
    {
        var key = DBKey(databaeName, typeIndex);
        allDataBaseCahe.Remove(key);
        AccountDataManager.DeleteKey(key);
    }

    /// <summary>Stores every cached list, and forgets them all afterwards when asked.</summary>
    public static void SaveAll(bool isClearn)
    {
        foreach (var (key, rows) in allDataBaseCahe)
            AccountDataManager.SetBytes(key, Serialize(rows.OfType<IGameDataBase>()));

        if (isClearn)
            allDataBaseCahe.Clear();
    }

    private static byte[] Serialize(IEnumerable<IGameDataBase>? rows)
    {
        using var writer = new ByteWriter();
        foreach (var row in rows ?? [])
            row.WriteLine(writer);
        return writer.ToBytes();
    }
}
