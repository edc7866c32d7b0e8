using System.Security.Cryptography;
using System.Text;

namespace Spades.Content;

/// <summary>
/// What a run was made of: every file of content/, the options, and the tool with the assemblies it checks
/// against. A run whose stamp matches the last one's has nothing to do.
/// </summary>
internal static class Stamp
{
    public const string FileName = ".content-stamp";

    public static string Of(ContentOptions options)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string text) => hash.AppendData(Encoding.UTF8.GetBytes(text + "\0"));

        Add(FormattableString.Invariant($"{options.BuildCode}|{options.AppVersion}|{options.BundleExtension}"));
        foreach (var library in Libraries())
        {
            Add(Path.GetFileName(library));
            hash.AppendData(File.ReadAllBytes(library));
        }

        foreach (var file in Directory.EnumerateFiles(options.ContentFolder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(options.ContentFolder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal))
        {
            Add(file);
            hash.AppendData(File.ReadAllBytes(Path.Combine(options.ContentFolder, file)));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>The assemblies beside the tool, by name.</summary>
    public static IEnumerable<string> Libraries() =>
        Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Order(StringComparer.Ordinal);

    public static bool IsCurrent(ContentOptions options, string stamp)
    {
        var file = Path.Combine(options.OutputFolder, FileName);
        return File.Exists(file) && File.ReadAllText(file) == stamp
            && File.Exists(Path.Combine(options.BundlesFolder, ContentOptions.BundleList));
    }

    public static void Write(ContentOptions options, string stamp) =>
        File.WriteAllText(Path.Combine(options.OutputFolder, FileName), stamp);
}
