using System.Text.RegularExpressions;

namespace CFramework;

/// <summary>
/// The data lines of a bundle list that name a plain file with an MD5; others are skipped with a warning.
/// </summary>
internal static partial class BundleList
{
    /// <summary>The files and their digests, after the header; blank lines are passed over quietly.</summary>
    public static List<(string Path, string Md5)> Entries(IEnumerable<string> lines)
    {
        var entries = new List<(string, string)>();
        foreach (var line in lines.Skip(1))
        {
            if (string.IsNullOrWhiteSpace(line))
                continue;

            var fields = line.Split('|');
            if (fields.Length == 2 && Util.IsPlainFileName(fields[0]) && Md5().IsMatch(fields[1]))
                entries.Add((fields[0], fields[1]));
            else
                CLoger.LogWarning("bundle list: skipped the line \"" + line + "\"");
        }

        return entries;
    }

    /// <summary>The address of a file in a folder on the server, with one "/" between.</summary>
    public static string Join(string folder, string name) => folder.EndsWith('/') ? folder + name : folder + "/" + name;

    [GeneratedRegex("^[0-9a-fA-F]{32}$")]
    private static partial Regex Md5();
}
