using System.Text;

namespace ClientServerLib;

/// <summary>
/// Writes the layout of every binary file: little-endian numbers, texts after their byte count in 7-bit groups, and
/// blocks after their 32-bit length. There are no tags, so a reader must know the order of the fields.
/// </summary>
public class ByteWriter : IDisposable
{
    public ByteWriter() : this(Encoding.UTF8)
    {
    }

    public ByteWriter(Encoding encoding)
    {
        Stream = new MemoryStream();
        Writer = new BinaryWriter(Stream, encoding);
    }

    /// <summary>Null once closed.</summary>
    public MemoryStream? Stream { get; set; }

    /// <summary>Null once closed.</summary>
    public BinaryWriter? Writer { get; set; }

    public int DataLength => (int)OpenStream.Length;

    private MemoryStream OpenStream => Stream is { CanWrite: true } ? Stream : throw Closed();

    private BinaryWriter OpenWriter => Writer is { BaseStream.CanWrite: true } ? Writer : throw Closed();

    public void Write(byte v) => OpenWriter.Write(v);

    public void Write(short v) => OpenWriter.Write(v);

    public void Write(int v) => OpenWriter.Write(v);

    public void Write(uint v) => OpenWriter.Write(v);

    public void Write(long v) => OpenWriter.Write(v);

    public void Write(float v) => OpenWriter.Write(v);

    public void Write(double v) => OpenWriter.Write(v);

    public void Write(decimal v) => OpenWriter.Write(v);

    public void Write(string v) => OpenWriter.Write(v);

    /// <summary>Appends the block's length, then its bytes.</summary>
    public void Write(byte[] v)
    {
        ArgumentNullException.ThrowIfNull(v);
        OpenWriter.Write(v.Length);
        OpenWriter.Write(v);
    }

    /// <summary>A copy of everything written so far. The writer stays usable.</summary>
    public byte[] ToBytes()
    {
        Flush();
        return OpenStream.ToArray();
    }

    public void Flush() => OpenWriter.Flush();

    public void Close()
    {
        Dispose();
        Writer = null;
        Stream = null;
    }

    public virtual void Dispose()
    {
        Writer?.Dispose();
        Stream?.Dispose();
        GC.SuppressFinalize(this);
    }

    private static ObjectDisposedException Closed() => new(nameof(ByteWriter));
}
