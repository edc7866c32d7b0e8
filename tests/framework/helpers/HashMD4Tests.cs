/*
 * Checks HashMD4 against published digests, and the script id that Util derives from such a
 * digest.
 */
namespace CFramework.Tests;

public sealed class HashMD4Tests
{
    /// <summary>
    /// The 62-byte message fills one 64-byte block too far for the padding and length to fit, and
    /// the 80-byte one is longer than a block, so both exercise a second block.
    /// </summary>
    [Theory]
    [InlineData("", "31d6cfe0d16ae931b73c59d7e0c089c0")]
    [InlineData("a", "bde52cb31de33e46245e05fbdbd6fb24")]
    [InlineData("abc", "a448017aaf21d8525fc10ae87aa6729d")]
    [InlineData("message digest", "d9130a8164549fe818874806e1c7014b")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "d79e1c308aa5bbcdeea8ed63df412da9")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "042c175293d6ff2f1b2c052d63859387")]
    [InlineData(
        "12345678901234567890123456789012345678901234567890123456789012345678901234567890",
        "e33b4ddc9c38f2199c3e7b164fcc0536")]
    public void The_digest_matches_the_test_suite_of_RFC_1320(string message, string digest)
    {
        using var md4 = new HashMD4();

        Assert.Equal(digest, Convert.ToHexStringLower(md4.ComputeHash(message.ToUtf8())));
        // Hashing again with the same object shows that no state is carried over from the first
        // digest.
        Assert.Equal(digest, Convert.ToHexStringLower(md4.ComputeHash(message.ToUtf8())));
    }

    [Fact]
    public void A_script_id_is_the_first_four_bytes_of_the_digest_of_its_names()
    {
        using var md4 = new HashMD4();
        // The hashed text is an s, three zero bytes, then namespace and class name with nothing
        // between them.
        var digest = md4.ComputeHash("s\0\0\0CFrameworkUtil".ToUtf8());

        Assert.Equal(BitConverter.ToInt32(digest), Util.ScriptFileId(typeof(Util)));
    }
}
