namespace ClientServerLib;

/// <summary>Process-wide unique 64-bit ids and circulating 32-bit ids, safe from any thread.</summary>
public static class IdGenerater
{
    private const int AppIdShift = 48;

    private static readonly object lockObj = new();
    private static UniqueIdGenerater? uniqueIdGener;
    private static uint start;

    /// <summary>An id that no other call in this process returns, while fewer than 65536 are taken a second.</summary>
    public static long GetUniqueId()
    {
        lock (lockObj)
            return (uniqueIdGener ??= new UniqueIdGenerater()).GetUniqueId();
    }

    /// <summary>Sets the top 16 bits of every later unique id. A mask of 32768 or more makes them negative.</summary>
    public static void SetUniqueIdMask(ushort mask)
    {
        lock (lockObj)
            (uniqueIdGener ??= new UniqueIdGenerater()).SetMask(mask);
    }

    /// <summary>The mask of a unique id, as a signed 16-bit value.</summary>
    public static int GetAppId(long v) => (int)(v >> AppIdShift);

    /// <summary>1, 2, 3, … for the process's successive calls, wrapping to 0 after the largest 32-bit one.</summary>
    public static uint GetCirculationId()
    {
        lock (lockObj)
            return unchecked(++start);
    }
}
