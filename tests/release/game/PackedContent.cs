using Spades.Content;

namespace Spades.Release.Tests.Game;

/// <summary>The repository's content, packed once per test run beside the tests as it is packed beside the program.</summary>
internal static class PackedContent
{
    private static readonly Lazy<string> Packed = new(Pack);

    /// <summary>The packed bundles, as they ship beside the program.</summary>
    public static string Bundles => Path.Combine(Packed.Value, "bundles");

    /// <summary>The resources folder, which serves the same assets by path.</summary>
    public static string Resources => Path.Combine(Packed.Value, "resources");

    /// <summary>The pages that ship beside the program: terms, privacy and rating.</summary>
    public static string Pages => Path.Combine(Repository(), "src", "desktop", "shipped", "pages");

    private static string Pack()
    {
        var output = Path.Combine(AppContext.BaseDirectory, "packed-content");
        var (said, errors) = (new StringWriter(), new StringWriter());
        if (ContentBuild.Run(new ContentOptions(Path.Combine(Repository(), "content"), output), said, errors) != 0)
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
