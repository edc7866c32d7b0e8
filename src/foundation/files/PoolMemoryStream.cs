using System.Collections.Concurrent;

namespace ClientServerLib;

/// <summary>
/// A memory stream that disposal empties and hands back to a pool, with the capacity it has grown to.
/// </summary>
public class PoolMemoryStream : MemoryStream
{
    private static readonly ConcurrentStack<PoolMemoryStream> pool = new();

    private bool isPooled;

    /// <summary>An empty stream, which the taker must not touch after disposing of it.</summary>
    public static PoolMemoryStream Pop()
    {
        if (!pool.TryPop(out var stream))
            return new PoolMemoryStream();

        stream.isPooled = false;
        return stream;
    }

    protected override void Dispose(bool disposing)
    {
        // A stream pooled twice would be handed to two takers.
        if (isPooled)
            return;

        isPooled = true;
        SetLength(0);
        pool.Push(this);
    }
}
