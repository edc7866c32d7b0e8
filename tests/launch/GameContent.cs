using Spades.Content;

namespace Spades.Tests.Launch;

/// <summary>
/// The repository's content, packed once per test run beside the tests as it is packed beside the program, and
/// served by path as the game's resources folder serves it.
/// </summary>
public static class GameContent
{
    private static readonly Lazy<string> Packed = new(Pack);

    public static string Source { get; } = Path.Combine(Repository(), "content");

    /// <summary>The content's assets as they are written, without what the generators make.</summary>
    public static string Assets { get; } = Path.Combine(Source, "assets");

    /// <summary>The packed resources folder, generated art and sounds included.</summary>
    public static string Resources => Path.Combine(Packed.Value, "resources");

    /// <summary>The packed bundles, as they ship beside the program.</summary>
    public static string Bundles => Path.Combine(Packed.Value, "bundles");

    /// <summary>The pages that ship beside the program: terms, privacy and rating.</summary>
    public static string Pages { get; } = Path.Combine(Repository(), "src", "desktop", "shipped", "pages");

    /// <summary>Every template file under a folder of the content's assets, as its asset path.</summary>
    public static IEnumerable<string> Templates(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Assets, folder), "*.xml", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Assets, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    private static string Pack()
    {
        var output = Path.Combine(AppContext.BaseDirectory, "packed-content");
        var (said, errors) = (new StringWriter(), new StringWriter());
        if (ContentBuild.Run(new ContentOptions(Source, output), said, errors) != 0)
            throw new InvalidOperationException($"The content does not build:\n{errors}");

        return output;
    }

    private static string Repository()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "Spades.slnx")))
                return at.FullName;
        }

        throw new DirectoryNotFoundException("The repository is not above the tests.");
    }
}
