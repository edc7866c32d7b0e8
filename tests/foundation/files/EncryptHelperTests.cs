/*
 * Checks the MD5 and ELF hash helpers against fixed answers. The MD5 tests send one text through
 * three entrances, string, byte array and file, which must agree on a lower-case hex digest. They
 * differ on empty input, where only the file gives a digest. Files are made in a temporary folder
 * that is deleted when the test ends.
 */
namespace ClientServerLib.Tests;

public class EncryptHelperTests
{
    /// <summary>The test suite of RFC 1321.</summary>
    [Theory]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData(
        "12345678901234567890123456789012345678901234567890123456789012345678901234567890",
        "57edf4a22be3c955ac49da2e2107b67a")]
    public void Digests_agree_with_the_reference_suite(string message, string digest)
    {
        // TempFolder writes UTF-8 without a byte order mark, so the file holds the same bytes as
        // the other two inputs.
        using var folder = new TempFolder();
        var file = folder.Write("message", message);

        Assert.Equal(digest, EncryptHelper.MD5String(message));
        Assert.Equal(digest, EncryptHelper.MD5Bytes(message.ToUtf8()));
        Assert.Equal(digest, EncryptHelper.FileMD5(file));
    }

    [Fact]
    public void Nothing_has_no_digest_but_an_empty_file_has_one()
    {
        using var folder = new TempFolder();

        Assert.Equal("", EncryptHelper.MD5String(""));
        Assert.Equal("", EncryptHelper.MD5String(null));
        Assert.Equal("", EncryptHelper.MD5Bytes([]));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", EncryptHelper.FileMD5(folder.Write("empty", "")));
    }

    [Fact]
    public void A_read_only_file_can_be_hashed_while_others_read_it()
    {
        using var folder = new TempFolder();
        var file = folder.Write("locked", "abc");
        File.SetAttributes(file, FileAttributes.ReadOnly);
        // This handle stays open and shares reading only, so FileMD5 must ask for no more than
        // read access.
        using var reader = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);

        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", EncryptHelper.FileMD5(file));
        // A missing file throws, unlike empty text, which gives "".
        Assert.Throws<FileNotFoundException>(() => EncryptHelper.FileMD5(folder["missing"]));
    }

    /// <summary>
    /// A max of 0 leaves the hash whole, any other max gives the remainder: 0x0ABAA66A is
    /// 180004458, so 1000 gives 458.
    /// </summary>
    [Theory]
    [InlineData("A", 0, 65)]
    [InlineData("", 0, 0)]
    [InlineData(null, 7, 0)]
    [InlineData("abcdefghij", 0, 0x0ABAA66A)]   // worked out apart from the code
    [InlineData("abcdefghij", 1000, 0x0ABAA66A % 1000)]
    public void ELFHash_keeps_28_bits(string? text, int max, int expected) =>
        Assert.Equal(expected, EncryptHelper.ELFHash(text, max));
}
