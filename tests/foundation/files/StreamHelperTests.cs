namespace ClientServerLib.Tests;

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
        first.Dispose();
        var again = PoolMemoryStream.Pop();

        Assert.Same(first, again);
        Assert.Equal(0, again.Length);
        Assert.NotSame(again, PoolMemoryStream.Pop());
        second.Dispose();
        again.Dispose();
    }

    [Fact]
    public async Task A_stream_is_read_from_its_position()
    {
        var source = new MemoryStream([1, 2, 3, 4]) { Position = 1 };

        Assert.Equal([2, 3, 4], source.ReadToEnd());
        source.Position = 2;
        Assert.Equal([3, 4], await source.ReadToEndAsync());
        await Assert.ThrowsAsync<NotSupportedException>(() => new Unreadable().ReadToEndAsync());
    }

    private sealed class Unreadable : MemoryStream
    {
        public override bool CanRead => false;
    }
}
