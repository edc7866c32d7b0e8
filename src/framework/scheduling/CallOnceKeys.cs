namespace CFramework;

/// <summary>
/// Call-once keys for objects that need one each, such as an open store or a stored record. They are negative and
/// below -65536, clear of the fixed codes that callers choose and of the -1 that matches any key.
/// </summary>
public static class CallOnceKeys
{
    private const int First = -(1 << 16) - 1;

    private static int last = First + 1;

    /// <summary>A key that no earlier call gave; any thread may ask.</summary>
    public static int Next() => Interlocked.Decrement(ref last);
}
