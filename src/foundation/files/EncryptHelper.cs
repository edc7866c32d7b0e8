using System.Security.Cryptography;

namespace ClientServerLib;

/// <summary>Digests for naming and comparing data. They protect no secret.</summary>
public static class EncryptHelper
{
    private const uint TopNibble = 0xF000_0000;

    /// <summary>32 lower-case hex digits; "" for no bytes.</summary>
    public static string MD5Bytes(byte[]? datas) =>
        datas is { Length: > 0 } ? Convert.ToHexStringLower(MD5.HashData(datas)) : "";

    /// <summary>The digest of a text's UTF-8 bytes; "" for an empty text.</summary>
    public static string MD5String(string? str) => MD5Bytes(str?.ToUtf8());

    /// <summary>32 lower-case hex digits, also for an empty file.</summary>
    public static string FileMD5(string filePath)
    {
        using var file = File.OpenRead(filePath);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>
    /// The 28-bit ELF hash of a text's UTF-16 code units, modulo <paramref name="max"/> unless that is 0.
    /// </summary>
    public static int ELFHash(string? str, int max = 0)
    {
        var hash = 0u;
        foreach (var unit in str ?? "")
        {
            hash = (hash << 4) + unit;
            var overflow = hash & TopNibble;
            hash = (hash ^ (overflow >> 24)) & ~overflow;
        }

        return max == 0 ? (int)hash : (int)hash % max;
    }
}
