namespace CFramework;

public static partial class AccountDataManager
{
    /// <summary>One stored value under its key.</summary>
    public sealed class DataItem(string key, SerializeDataType type, object? data)
    {
        public string key = key;
        public SerializeDataType type = type;

        /// <summary>A long, a double, a text or a byte block by <see cref="type"/>; null for another kind.</summary>
        public object? data = data;

        /// <summary>Local time in ticks; 0 until a time is stamped.</summary>
        public long time;
    }
}
