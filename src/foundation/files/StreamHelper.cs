namespace ClientServerLib;

/// <summary>Reads a stream from its position to its end, through a recycled buffer.</summary>
public static class StreamHelper
{
    public static byte[] ReadToEnd(this Stream stream)
    {
        using var buffer = PoolMemoryStream.Pop();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    public static async Task<byte[]> ReadToEndAsync(this Stream stream)
    {
        using var buffer = PoolMemoryStream.Pop();
        await stream.CopyToAsync(buffer).ConfigureAwait(false);
        return buffer.ToArray();
    }
}
