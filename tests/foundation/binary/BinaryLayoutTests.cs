/*
 * Checks that ByteWriter produces the same bytes as .NET's BinaryWriter and that ByteReader takes
 * such bytes back. One list of write calls is replayed through a small interface against both
 * writers, so they receive equal values in equal order and their output can be compared whole.
 * Further tests fix exact bytes for text lengths and decimals, the exceptions for damaged input,
 * and what happens at the end of the data or after closing. ByteHelper's in-place writes and hex
 * output are covered too, and the other tests use that hex form for their expected values.
 */
using System.Text;

namespace ClientServerLib.Tests;

/// <summary>The platform's <see cref="BinaryWriter"/> is the oracle of the layout.</summary>
public class BinaryLayoutTests
{
    [Fact]
    public void Every_element_is_laid_out_as_the_platform_writes_it()
    {
        using var ours = new ByteWriter();
        using var expected = new MemoryStream();
        using var oracle = new BinaryWriter(expected, Encoding.UTF8);

        foreach (var write in Elements)
        {
            write(new OursWriter(ours));
            write(new OracleWriter(oracle));
        }

        // The comparison covers the joined stream, so an element of the wrong size also shifts
        // those behind it. Flush comes first so that nothing is left in the writer.
        oracle.Flush();
        Assert.Equal(expected.ToArray(), ours.ToBytes());
    }

    [Fact]
    public void What_the_platform_wrote_reads_back()
    {
        using var written = new MemoryStream();
        // leaveOpen keeps the stream usable after this block disposes the writer; the outer using
        // owns the stream.
        using (var oracle = new BinaryWriter(written, Encoding.UTF8, leaveOpen: true))
        {
            oracle.Write((byte)200);
            oracle.Write((short)-2);
            oracle.Write(int.MinValue);
            oracle.Write(long.MaxValue);
            oracle.Write(1.25f);
            oracle.Write(-0.1);
            oracle.Write(-1.5m);
            // The letter takes two bytes in UTF-8, so this text has 200 bytes and its length
            // prefix needs two bytes instead of one.
            oracle.Write(new string('é', 100));
            // BinaryWriter puts out a byte array without its length, so the count that ReadBytes
            // expects is written by hand as an int.
            oracle.Write(3);
            oracle.Write(new byte[] { 1, 2, 3 });
        }

        using var reader = new ByteReader(written.ToArray());
        Assert.Equal(200, reader.ReadByte());
        Assert.Equal(-2, reader.ReadShort());
        Assert.Equal(int.MinValue, reader.ReadInt());
        Assert.Equal(long.MaxValue, reader.ReadLong());
        Assert.Equal(1.25f, reader.ReadFloat());
        Assert.Equal(-0.1, reader.ReadDouble());
        Assert.Equal(-1.5m, reader.ReadDecimal());
        Assert.Equal(new string('é', 100), reader.ReadString());
        Assert.Equal([1, 2, 3], reader.ReadBytes());
        // Nothing is left over, which shows that the reads above consumed exactly what was
        // written.
        Assert.Empty(reader.ReadAllBytes());
    }

    /// <summary>
    /// Lengths go out in groups of seven bits, lowest first, with the high bit set while more
    /// follow. For 300 the low seven bits are 44, which with the high bit gives AC, and the
    /// remaining 2 gives 02. The rows sit on both sides of the step from one byte to two, and at
    /// the first length that needs three.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(300, "AC02")]
    [InlineData(16384, "808001")]
    public void A_text_length_takes_seven_bits_a_byte(int length, string prefix)
    {
        using var writer = new ByteWriter();
        writer.Write(new string('a', length));
        var bytes = writer.ToBytes();

        // Two hex digits stand for one byte, so half the prefix's length is the number of bytes to
        // cut.
        Assert.Equal(prefix, bytes[..(prefix.Length / 2)].ToHex());
        Assert.Equal(length, new ByteReader(bytes).ReadString().Length);
    }

    /// <summary>
    /// The prefix counts bytes, not characters: three accented letters of two bytes each give 06.
    /// </summary>
    [Theory]
    [InlineData("abc", "03616263")]
    [InlineData("é", "02C3A9")]
    [InlineData("ééé", "06C3A9C3A9C3A9")]
    [InlineData("", "00")]
    public void A_text_counts_its_encoded_bytes(string text, string hex)
    {
        using var writer = new ByteWriter();
        writer.Write(text);

        Assert.Equal(hex, writer.ToBytes().ToHex());
        Assert.Equal(text, new ByteReader(Convert.FromHexString(hex)).ReadString());
    }

    [Fact]
    public void A_decimal_keeps_its_scale()
    {
        using var writer = new ByteWriter();
        writer.Write(1.50m);

        // A decimal is stored as a 96-bit integer followed by its flags. 1.50 is the integer 150,
        // hex 96, with scale 2 in the second-last byte. If the scale were normalised, the text
        // below would read 1.5.
        Assert.Equal("96000000000000000000000000000200", writer.ToBytes().ToHex());
        var read = new ByteReader(writer.ToBytes()).ReadDecimal();
        Assert.Equal("1.50", read.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// In order: a length whose fifth byte still announces another, a length that decodes to -1, a
    /// text that claims five bytes but has three, a decimal with scale 29 where 28 is the limit,
    /// and a decimal with two of its sixteen bytes.
    /// </summary>
    public static TheoryData<string, Func<ByteReader, object>, Type> Damaged => new()
    {
        { "808080808001", reader => reader.ReadString(), typeof(FormatException) },
        { "FFFFFFFF0F", reader => reader.ReadString(), typeof(IOException) },
        { "05616263", reader => reader.ReadString(), typeof(EndOfStreamException) },
        { "00000000000000000000000000001D00", reader => reader.ReadDecimal(), typeof(IOException) },
        { "0102", reader => reader.ReadDecimal(), typeof(EndOfStreamException) },
    };

    /// <summary>
    /// IsAssignableFrom also accepts subclasses of the named exception, and it fails on null, so a
    /// read that succeeds does not pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_data_is_an_error(string hex, Func<ByteReader, object> read, Type error) =>
        Assert.IsAssignableFrom(error, Record.Exception(() => read(new ByteReader(Convert.FromHexString(hex)))));

    [Fact]
    public void A_block_is_cut_at_the_end_of_the_data_but_a_number_is_not()
    {
        // The first four bytes announce a block of ten, but four bytes remain. ReadBytes returns
        // those four and leaves the position at the end, 8.
        var reader = new ByteReader([10, 0, 0, 0, 1, 2, 3, 4]);
        Assert.Equal([1, 2, 3, 4], reader.ReadBytes());
        Assert.Equal(8, reader.ReadPos);

        reader.Reset();
        // After Reset the length prefix counts as plain data, so eight bytes come back rather than
        // four.
        Assert.Equal(8, reader.ReadAllBytes().Length);
        Assert.Throws<EndOfStreamException>(() => new ByteReader([1, 2, 3]).ReadInt());
        // These bytes are the length -1. A negative length is refused, while one that is too large
        // is cut.
        Assert.Throws<ArgumentOutOfRangeException>(() => new ByteReader([0xFF, 0xFF, 0xFF, 0xFF]).ReadBytes());
        Assert.Empty(new ByteReader([0, 0, 0, 0]).ReadBytes());
    }

    [Fact]
    public void A_writer_stays_usable_after_ToBytes_until_closed()
    {
        // There is no using here because closing, and closing twice, is part of what is tested.
        var writer = new ByteWriter();
        writer.Write(1);
        var first = writer.ToBytes();
        writer.Write((byte)2);

        // ToBytes neither resets nor ends the writer: the later byte is appended behind the four
        // of the int.
        Assert.Equal([1, 0, 0, 0, 2], writer.ToBytes());
        Assert.Equal(first, writer.ToBytes()[..4]);
        writer.Close();
        writer.Close();
        Assert.Throws<ObjectDisposedException>(() => writer.Write(1));

        var reader = new ByteReader([1]);
        reader.Dispose();
        Assert.Throws<ObjectDisposedException>(() => reader.ReadByte());
        // The cast picks the string overload for null.
        Assert.Throws<ArgumentNullException>(() => new ByteWriter().Write((string)null!));
    }

    [Fact]
    public void ByteHelper_stores_little_endian_and_writes_hex()
    {
        var bytes = new byte[6];
        // The int fills indexes 0 to 3 and the ushort 4 and 5, each with its low byte first, hence
        // 04030201 and CDAB.
        bytes.WriteTo(0, 0x01020304);
        bytes.WriteTo(4, (ushort)0xABCD);

        Assert.Equal("04030201CDAB", bytes.ToHex());
        Assert.Equal("0aff", new byte[] { 0x0A, 0xFF }.ToHex("x2"));
        Assert.Equal("0A", ((byte)10).ToHex());
        Assert.Equal("0201", bytes.ToHex(2, 2));
        // An int at index 4 would need indexes up to 7, beyond the six bytes of the array.
        Assert.Throws<ArgumentOutOfRangeException>(() => bytes.WriteTo(4, 1));
    }

    /// <summary>
    /// The values aim at edges: a uint above int.MaxValue, a NaN that can be compared just as
    /// bytes, decimals that differ in sign, scale and full width, a character outside the basic
    /// plane that takes four UTF-8 bytes, and a text long enough for a two-byte length. A new
    /// element type needs an entry here and an overload in the interface and both adapters.
    /// </summary>
    private static readonly Action<IElementWriter>[] Elements =
    [
        w => w.Write((byte)0xAB), w => w.Write((short)-300), w => w.Write(-123456789), w => w.Write(4000000000u),
        w => w.Write(long.MinValue), w => w.Write(float.NaN), w => w.Write(-1.5f), w => w.Write(Math.PI),
        w => w.Write(-1.5m), w => w.Write(1.50m), w => w.Write(decimal.MaxValue), w => w.Write(""),
        w => w.Write("naïve ☃ \U0001F600"), w => w.Write(new string('x', 300)),
    ];

    /// <summary>
    /// The two writers share no type that offers these overloads. Typed parameters make a value
    /// reach the same overload on both sides, so a short is not widened to an int on one of them.
    /// </summary>
    private interface IElementWriter
    {
        void Write(byte v);
        void Write(short v);
        void Write(int v);
        void Write(uint v);
        void Write(long v);
        void Write(float v);
        void Write(double v);
        void Write(decimal v);
        void Write(string v);
    }

    private sealed class OursWriter(ByteWriter ours) : IElementWriter
    {
        public void Write(byte v) => ours.Write(v);
        public void Write(short v) => ours.Write(v);
        public void Write(int v) => ours.Write(v);
        public void Write(uint v) => ours.Write(v);
        public void Write(long v) => ours.Write(v);
        public void Write(float v) => ours.Write(v);
        public void Write(double v) => ours.Write(v);
        public void Write(decimal v) => ours.Write(v);
        public void Write(string v) => ours.Write(v);
    }

    private sealed class OracleWriter(BinaryWriter oracle) : IElementWriter
    {
        public void Write(byte v) => oracle.Write(v);
        public void Write(short v) => oracle.Write(v);
        public void Write(int v) => oracle.Write(v);
        public void Write(uint v) => oracle.Write(v);
        public void Write(long v) => oracle.Write(v);
        public void Write(float v) => oracle.Write(v);
        public void Write(double v) => oracle.Write(v);
        public void Write(decimal v) => oracle.Write(v);
        public void Write(string v) => oracle.Write(v);
    }
}
