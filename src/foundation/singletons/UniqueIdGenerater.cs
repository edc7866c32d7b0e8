namespace ClientServerLib;

/// <summary>
/// 64-bit ids: the 16-bit mask in bits 63 to 48, the Unix seconds in bits 47 to 16 and a wrapping 16-bit sequence
/// below. Unique while fewer than 65536 are taken in one second.
/// </summary>
internal sealed class UniqueIdGenerater
{
    private const int MaskShift = 48;
    private const int SecondsShift = 16;
    private const float MaskDrawRange = 10000f;

    private readonly object lockObj = new();
    private long mask;
    private ushort value;

    public void SetMask(ushort mask)
    {
        lock (lockObj)
            this.mask = mask;
    }

    /// <summary>The next id. With no mask set, one below 10000 is drawn; a 0 is drawn again next time.</summary>
    public long GetUniqueId()
    {
        lock (lockObj)
        {
            if (mask == 0)
                mask = (long)(MaskDrawRange * RandomHelper.randomValue);

            var seconds = TimeHelper.NowSeconds();
            value++;
            return (mask << MaskShift) + (seconds << SecondsShift) + value;
        }
    }
}
