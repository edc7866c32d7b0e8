using System.Security.Cryptography;
using System.Text;

namespace Spades.Content;

/// <summary>
/// The text of "bundle_list.txt": a first line of build code and app version split by "|", then one line per
/// bundle file with its path and the MD5 of its bytes in lower-case hex, lines split by "\n".
/// </summary>
internal static class BundleList
{
    public static byte[] Write(long buildCode, string appVersion, IEnumerable<(string Path, byte[] Bytes)> files)
    {
        var lines = files.Select(file => $"{file.Path}|{Convert.ToHexStringLower(MD5.HashData(file.Bytes))}")
            .Prepend(FormattableString.Invariant($"{buildCode}|{appVersion}"));
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }
}
