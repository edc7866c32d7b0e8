namespace Spades.Game.Tests.Screens;

/// <summary>The repository's content, served to a stage by path as the game's resources folder serves it.</summary>
internal static class GameContent
{
    public static string Assets { get; } = Path.Combine(Repository(), "content", "assets");

    /// <summary>Every template file under a folder of the assets, as its asset path.</summary>
    public static IEnumerable<string> Templates(string folder) => Directory
        .EnumerateFiles(Path.Combine(Assets, folder), "*.xml", SearchOption.AllDirectories)
        .Select(file => Path.ChangeExtension(Path.GetRelativePath(Assets, file), null).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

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
