/*
 * Tests the pool of memory streams and the reading of a stream to its end. A stream is taken with
 * Pop and given back by Dispose, so the pool tests follow object identity through those two calls.
 */
using System.Collections.Concurrent;

namespace ClientServerLib.Tests;

/// <summary>
/// The class has no members: it carries the collection's name and keeps the collection from running
/// beside others.
/// </summary>
[CollectionDefinition(nameof(StreamHelperTests), DisableParallelization = true)]
public sealed class StreamPoolCollection;

/// <summary>
/// Which stream the pool hands out next holds only while no other thread uses it, as gzip does, so these run alone.
/// </summary>
[Collection(nameof(StreamHelperTests))]
public class StreamHelperTests
{
    [Fact]
    public void A_released_stream_comes_back_empty()
    {
        var first = PoolMemoryStream.Pop();
        var second = PoolMemoryStream.Pop();
        Assert.NotSame(first, second);

        first.Write([1, 2, 3]);
        first.Dispose();
        // The second Dispose must not put the stream into the pool twice, or the next two Pops
        // would both return it.
        first.Dispose();
        var again = PoolMemoryStream.Pop();

        Assert.Same(first, again);
        Assert.Equal(0, again.Length);
        Assert.NotSame(again, PoolMemoryStream.Pop());
        second.Dispose();
        again.Dispose();
    }

    [Fact]
    public void A_stream_is_never_handed_to_two_takers_at_once()
    {
        var held = new ConcurrentDictionary<PoolMemoryStream, int>();
        var shared = 0;
        Parallel.For(0, 8, worker =>
        {
            for (var round = 0; round < 2000; round++)
            {
                var stream = PoolMemoryStream.Pop();
                if (!held.TryAdd(stream, worker) || stream.Length != 0)
                    Interlocked.Increment(ref shared);
                // The byte left behind would show up as a non-zero Length if a later taker got the
                // stream uncleared.
                stream.WriteByte((byte)worker);
                // Removal must come before Dispose: once released, the stream may go to another
                // worker at once, whose TryAdd would then fail and count a false clash.
                held.TryRemove(stream, out _);
                stream.Dispose();
            }
        });

        Assert.Equal(0, shared);
    }

    [Fact]
    public async Task A_stream_is_read_from_its_position()
    {
        var source = new MemoryStream([1, 2, 3, 4]) { Position = 1 };

        Assert.Equal([2, 3, 4], source.ReadToEnd());
        // Reading starts at the current position, so it is set again: from 2, only 3 and 4 remain.
        source.Position = 2;
        Assert.Equal([3, 4], await source.ReadToEndAsync());
        await Assert.ThrowsAsync<NotSupportedException>(() => new Unreadable().ReadToEndAsync());
    }

    private sealed class Unreadable : MemoryStream
    {
        public override bool CanRead => false;
    }
}
