using System.Text;

namespace ClientServerLib;

/// <summary>Reads what a <see cref="ByteWriter"/> wrote, from an array that must not change meanwhile.</summary>
/// <remarks>A number or text that runs past the end raises <see cref="EndOfStreamException"/>.</remarks>
public class ByteReader : IDisposable
{
    private const int GroupBits = 7;
    private const int MoreGroups = 1 << GroupBits;
    private const int MaxGroups = 5;

    private readonly Encoding encoding;

    public ByteReader(byte[] data) : this(data, Encoding.UTF8)
    {
    }

    public ByteReader(byte[] data, Encoding encoding)
    {
        this.encoding = encoding;
        Stream = new MemoryStream(data, writable: false);
        Reader = new BinaryReader(Stream, encoding);
        DataLength = data.Length;
    }

    /// <summary>Null once closed.</summary>
    public MemoryStream? Stream { get; set; }

    /// <summary>Null once closed.</summary>
    public BinaryReader? Reader { get; set; }

    public int DataLength { get; set; }

    public int ReadPos => (int)OpenReader.BaseStream.Position;

    private BinaryReader OpenReader => Reader ?? throw new ObjectDisposedException(nameof(ByteReader));

    private int Remaining => (int)OpenReader.BaseStream.Length - ReadPos;

    public byte ReadByte() => OpenReader.ReadByte();

    public short ReadShort() => OpenReader.ReadInt16();

    public int ReadInt() => OpenReader.ReadInt32();

    public long ReadLong() => OpenReader.ReadInt64();

    public float ReadFloat() => OpenReader.ReadSingle();

    public double ReadDouble() => OpenReader.ReadDouble();

    public decimal ReadDecimal() => OpenReader.ReadDecimal();

    public string ReadString()
    {
        var length = ReadTextLength();
        if (length < 0)
            throw new IOException(FormattableString.Invariant($"{length} is not a valid text length."));
        if (length > Remaining)
            throw new EndOfStreamException("The data ends inside a text.");

        return encoding.GetString(ReadBytes(length));
    }

    /// <summary>A block with its length before it; shorter than that when the data ends first.</summary>
    public byte[] ReadBytes() => ReadBytes(ReadInt());

    /// <summary>The next <paramref name="count"/> bytes, or as many as remain.</summary>
    public byte[] ReadBytes(int count) => OpenReader.ReadBytes(Math.Min(count, Remaining));

    /// <summary>Everything from the read position on.</summary>
    public byte[] ReadAllBytes() => ReadBytes(Remaining);

    public void Reset() => OpenReader.BaseStream.Position = 0;

    public void Close()
    {
        Dispose();
        Reader = null;
        Stream = null;
    }

    public virtual void Dispose()
    {
        Reader?.Dispose();
        Stream?.Dispose();
        GC.SuppressFinalize(this);
    }

    // BinaryReader refuses a fifth byte with bits beyond the 32nd; this layout drops them.
    private int ReadTextLength()
    {
        var length = 0;
        for (var group = 0; group < MaxGroups; group++)
        {
            var next = ReadByte();
            length |= (next & ~MoreGroups) << (group * GroupBits);
            if (next < MoreGroups)
                return length;
        }

        throw new FormatException("A text length has too many bytes.");
    }
}
