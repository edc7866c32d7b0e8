/*
 * Pins the text helpers of StringHelper: hex and UTF-8 conversion, unicode escapes, line
 * splitting, small checks and number parsing. Null has no common rule, since some helpers answer
 * with an empty text, false or the fallback and others throw, so it is asserted helper by helper.
 * The tests keep no fields; the one that changes the current culture restores it itself.
 */
using System.Globalization;

namespace ClientServerLib.Tests;

public class StringHelperTests
{
    [Theory]
    [InlineData("0aff", new byte[] { 0x0A, 0xFF })]
    [InlineData("", new byte[0])]
    public void HexToBytes_reads_either_case(string hex, byte[] expected) => Assert.Equal(expected, hex.HexToBytes());

    /// <summary>
    /// ABC has valid digits but an odd number of them. The position is the index of the first bad
    /// character, so the blank in "00 1" is reported at 2.
    /// </summary>
    [Theory]
    [InlineData("ABC", "The hexString length is odd number!")]
    [InlineData("GG", "The hexString is illegal! pos:0")]
    [InlineData("0G", "The hexString is illegal! pos:1")]
    [InlineData("00 1", "The hexString is illegal! pos:2")]
    public void HexToBytes_refuses_what_is_not_hex(string hex, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => hex.HexToBytes()).Message);

    [Fact]
    public void Texts_turn_into_bytes_and_back()
    {
        Assert.Equal("0AFF", new byte[] { 0x0A, 0xFF }.BytesToHex());
        Assert.Equal("", StringHelper.BytesToHex(null));
        Assert.Equal("é", "é".ToUtf8().Utf8ToString());
        Assert.Equal("", StringHelper.Utf8ToString(null));
        Assert.Throws<ArgumentNullException>(() => StringHelper.ToUtf8(null!));
    }

    /// <summary>
    /// An escape needs four hex digits after the u; with only three, as in the third row, the text
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(@"\u0041", "A")]
    [InlineData(@"\U00e9", "é")]
    [InlineData(@"x\u004", @"x\u004")]
    [InlineData(@"\u0041\u0042c", "ABc")]
    public void Unicode2String_replaces_escapes(string source, string expected) =>
        Assert.Equal(expected, source.Unicode2String());

    [Fact]
    public void Lines_end_at_any_break_and_a_final_break_adds_none()
    {
        Assert.Equal(["a", "b"], "a\nb\n".ReadAllLine());
        // A \r\n pair is one break, so the lone \r after it ends an empty line.
        Assert.Equal(["a", "", "b", "c"], "a\r\n\rb\rc".ReadAllLine());
        Assert.Empty("".ReadAllLine());
        Assert.Equal("two", "one\ntwo\nthree".ReadLine(1));
        // Lines are counted from 0, so the last of the three is 2 and index 3 lies past the end.
        Assert.Equal("", "one\ntwo\nthree".ReadLine(3));
        Assert.Throws<ArgumentNullException>(() => StringHelper.ReadLine(null!, 0));
    }

    [Fact]
    public void Small_text_tests()
    {
        Assert.Equal("System.Int32_5", StringHelper.GetObjectKey(5));
        Assert.Equal("", StringHelper.GetObjectKey(null));
        Assert.True(StringHelper.IsBaseType("decimal"));
        Assert.False(StringHelper.IsBaseType("Int"));
        Assert.Equal(14, StringHelper.BaseComnonTypes.Count);
        Assert.True("abca".HaveRepeat());
        Assert.False(StringHelper.HaveRepeat(null));
        // The argument acts as a pattern: -?b matches the -b in the middle, which leaves a and -c.
        Assert.Equal("a-c", "a-b-c".TrimSpecial("-?b"));
        Assert.Matches("^[0-9a-f]{32}$", StringHelper.UniqueStr());
        Assert.NotEqual(StringHelper.UniqueStr(), StringHelper.UniqueStr());
    }

    [Theory]
    [InlineData("http://h/dir/file.bin?x=1", "file.bin")]
    [InlineData("http://h/dir/", "")]
    [InlineData("name", "name")]
    public void GetUrlFileName_takes_the_last_segment(string url, string expected) =>
        Assert.Equal(expected, StringHelper.GetUrlFileName(url));

    [Fact]
    public void Number_parsers_give_their_fallback()
    {
        Assert.Equal(42, " 42 ".ToInt(-1));
        Assert.Equal(-1, "4x".ToInt(-1));
        Assert.Equal(-1, StringHelper.ToInt(null, -1));
        // 300 is above the byte limit of 255. In the same way 1e50 is beyond float, which ends
        // near 3.4e38, and gives the fallback rather than infinity, while double can hold it.
        Assert.Equal(9, "300".ToByte(9));
        Assert.Equal(-1, "1e50".ToFloat(-1));
        Assert.Equal(1e50, "1e50".ToDouble(-1));
        Assert.Equal(12345678901L, "12345678901".ToLong());
        Assert.Equal(1.25m, "1.25".ToDecimal());

        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The parser follows the current culture, and German writes the decimal separator as a
            // comma. The finally block keeps this culture from leaking into later code if the
            // assertion fails.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(1.25, "1,25".ToDouble());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
