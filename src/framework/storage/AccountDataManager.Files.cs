namespace CFramework;

public static partial class AccountDataManager
{
    private const int HeaderBytes = 12;
    private const int LengthBytes = 4;
    private const string AsideSuffix = ".broken";

    /// <summary>Whether the file's first integer is its length. Nothing else is tested.</summary>
    /// <exception cref="IOException">The file can't be opened.</exception>
    public static bool CheckFileIsRight(string fileName)
    {
        using var file = File.OpenRead(fileName);
        Span<byte> head = stackalloc byte[LengthBytes];
        return file.ReadAtLeast(head, LengthBytes, throwOnEndOfStream: false) == LengthBytes
            && BitConverter.ToInt32(head) == file.Length;
    }

    /// <summary>The version in the header; 0 for a file too short to have one.</summary>
    public static long GetFileVersion(string fileName)
    {
        var bytes = File.ReadAllBytes(fileName);
        return bytes.Length < HeaderBytes ? 0 : BitConverter.ToInt64(bytes, LengthBytes);
    }

    /// <summary>The table and version of a whole file.</summary>
    /// <exception cref="InvalidDataException">The entries end early, overrun the file, or repeat a key.</exception>
    public static Dictionary<string, DataItem> ReadDataCache(byte[] data, out long version)
    {
        using var reader = new ByteReader(data);
        try
        {
            reader.ReadInt();
            version = reader.ReadLong();
            var table = ReadEntries(reader, reader.ReadInt());

            // A short block reads as far as the data goes; the entries must then end where the file does.
            if (reader.ReadPos != data.Length)
                throw new InvalidDataException("The store's entries do not fill the file.");
            return table;
        }
        catch (Exception failure) when (failure is IOException or ArgumentOutOfRangeException)
        {
            // Reading from memory fails only on the data itself.
            throw new InvalidDataException("The store's entries end early.", failure);
        }
    }

    /// <summary>The payload of a table: the entry count, then each key, kind, value and stamp.</summary>
    public static byte[] SaveDataCache(Dictionary<string, DataItem> cache)
    {
        using var writer = new ByteWriter();
        writer.Write(cache.Count);
        foreach (var item in cache.Values)
        {
            writer.Write(item.key);
            writer.Write((byte)item.type);
            SerializeDataTools.WriteDataByType(writer, item.type, item.data);
            writer.Write(item.time);
        }

        return writer.ToBytes();
    }

    private static Dictionary<string, DataItem> ReadEntries(ByteReader reader, int count)
    {
        if (count < 0 || count > reader.DataLength)
            throw new InvalidDataException($"The store can't hold {count} entries.");

        var table = new Dictionary<string, DataItem>(count, StringComparer.Ordinal);
        for (var n = 0; n < count; n++)
        {
            var key = reader.ReadString();
            var type = (SerializeDataType)reader.ReadByte();
            var value = SerializeDataTools.ReadDataByType(type, reader);
            var item = new DataItem(key, type, value) { time = reader.ReadLong() };
            if (!table.TryAdd(key, item))
                throw new InvalidDataException($"The key \"{key}\" occurs twice.");
        }

        return table;
    }

    /// <summary>
    /// Brings the backup up to date with a sound main file, when the store is open for the account of the write.
    /// </summary>
    /// <remarks>A failure is logged in one line; the backup stays as it was.</remarks>
    public static void CheckWriteCopy(string cpf)
    {
        try
        {
            if (!isInit || dataFileCopy != cpf || !IsSound(gameDataFile))
                return;

            if (!IsSound(cpf) || GetFileVersion(gameDataFile) > GetFileVersion(cpf))
                AtomicFile.WriteAllBytes(cpf, File.ReadAllBytes(gameDataFile));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            CLoger.LogError($"The backup \"{cpf}\" can't be brought up to date: {failure.Message}");
        }
    }

    /// <summary>
    /// The delayed write: the whole table as the main file, then the backup a second later. After a failure
    /// <see cref="SaveStatus"/> has it tried again every few seconds until one succeeds.
    /// </summary>
    /// <returns>Whether the file was written; false also while saving is banned.</returns>
    private static bool SaveDataAction()
    {
        if (banSave || dataCache is null)
            return false;

        try
        {
            SaveDataToFile(SaveDataCache(dataCache));
            if (SaveStatus.IsStoreFailing(StatusName))
                CLoger.Log("The player's data is saved again.");
            SaveStatus.Succeeded(StatusName);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The tries that follow until one succeeds would only repeat the line.
            if (!SaveStatus.IsStoreFailing(StatusName))
                CLoger.LogError($"The player's data can't be saved to \"{gameDataFile}\": {failure.Message}");
            SaveStatus.Failed(StatusName, $"The player's progress could not be saved ({failure.Message}).", Retry);
            return false;
        }
    }

    private static void Retry() => SaveData(true);

    private static void SaveDataToFile(byte[] data)
    {
        if (data.Length < LengthBytes)
            return;

        var next = version + 1;
        using var writer = new ByteWriter();
        writer.Write(HeaderBytes + data.Length);
        writer.Write(next);
        var buffer = writer.ToBytes();

        Directory.CreateDirectory(Path.GetDirectoryName(gameDataFile)!);
        AtomicFile.WriteAllBytes(gameDataFile, [.. buffer, .. data]);
        version = next;

        var copy = dataFileCopy;
        SchudleManger.I.CallOnce(backupKey, () => CheckWriteCopy(copy), BackupDelay);
    }

    /// <summary>
    /// The table to open with: the main file's, else the backup's, else an empty one. A text that is damaged in the
    /// main file and sound in the backup is taken from the backup.
    /// </summary>
    private static (Dictionary<string, DataItem> Table, long Version) Load()
    {
        backupCache = null;
        if (!Directory.Exists(Path.GetDirectoryName(gameDataFile)))
            return (new(StringComparer.Ordinal), 0);

        var main = TryRead(gameDataFile, out var mainDamage);
        if (main is { } sound)
        {
            backupCache = ReadBackupBeside();
            MendFromBackup(sound.Table);
            return sound;
        }

        var backup = TryRead(dataFileCopy, out var backupDamage);

        if (backup is { } copy)
        {
            if (mainDamage is not null)
            {
                KeepAside(gameDataFile);
                CLoger.LogError($"The player's data file {mainDamage}; the backup is read instead, and the damaged file is kept as \"{MainFileName}{AsideSuffix}\".");
            }

            try
            {
                AtomicFile.WriteAllBytes(gameDataFile, File.ReadAllBytes(dataFileCopy));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The backup still holds the data, and the next write puts a main file beside it.
                CLoger.LogError($"The backup can't be copied over the damaged main file: {failure.Message}");
            }

            return copy;
        }

        if (mainDamage is not null || backupDamage is not null)
        {
            KeepAside(gameDataFile);
            KeepAside(dataFileCopy);
            CLoger.LogError($"Neither the player's data file nor its backup can be read, so the player starts anew; both are kept with the ending \"{AsideSuffix}\".");
        }

        return (new(StringComparer.Ordinal), 0);
    }

    /// <summary>The file's table; null when it is missing, or damaged as <paramref name="damage"/> says.</summary>
    /// <exception cref="IOException">The file can't be read.</exception>
    private static (Dictionary<string, DataItem> Table, long Version)? TryRead(string fileName, out string? damage)
    {
        damage = null;
        if (!File.Exists(fileName))
            return null;

        if (!CheckFileIsRight(fileName))
        {
            damage = "does not have the length it says";
            return null;
        }

        try
        {
            return (ReadDataCache(File.ReadAllBytes(fileName), out var fileVersion), fileVersion);
        }
        catch (InvalidDataException failure)
        {
            damage = $"is damaged ({failure.Message})";
            return null;
        }
    }

    // Beside a sound main file the backup only stands by: one that can't be read is none.
    private static Dictionary<string, DataItem>? ReadBackupBeside()
    {
        try
        {
            return TryRead(dataFileCopy, out _)?.Table;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool IsSound(string fileName)
    {
        if (!File.Exists(fileName) || !CheckFileIsRight(fileName))
            return false;

        try
        {
            ReadDataCache(File.ReadAllBytes(fileName), out _);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    // The next write replaces the file: what is left of the player's data stays here.
    private static void KeepAside(string fileName)
    {
        try
        {
            if (File.Exists(fileName))
                File.Copy(fileName, fileName + AsideSuffix, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            CLoger.LogError($"The damaged file \"{fileName}\" can't be kept aside: {failure.Message}");
        }
    }
}
