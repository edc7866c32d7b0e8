using Spades.Content.Art;

namespace Spades.Content.Map;

/// <summary>
/// The level map: a scenery a page, "1" to "5", and an emblem and a lettered title a level, named by its number. The
/// titles are the names in the file that the source names, one a line, which the level table also uses.
/// </summary>
public sealed class MapGenerator : IContentGenerator
{
    private const int Pages = 5;
    private const float TitleWidth = 300;
    private const float TitleHeight = 56;

    public IEnumerable<GeneratedFile> Generate(string contentFolder)
    {
        if (ArtSource.Read<MapSource>(contentFolder, "map") is not { } source)
            yield break;

        for (var page = 0; page < Pages; page++)
            yield return GeneratedText.File($"{source.SceneryFolder}{page + 1}.svg", Scenery.Page(page));

        var names = File.ReadAllLines(Path.Combine(contentFolder, ArtSource.Folder, source.LevelNames))
            .Select(line => line.Trim()).Where(line => line.Length > 0).ToList();
        yield return GeneratedText.Sheet(source.EmblemSheet);
        yield return GeneratedText.Sheet(source.TitleSheet);
        for (var level = 1; level <= names.Count; level++)
        {
            yield return GeneratedText.File($"{source.EmblemSheet}{level}.svg", Emblems.Emblem(level));
            yield return GeneratedText.File($"{source.TitleSheet}{level}.svg", Title(names[level - 1]));
        }
    }

    /// <summary>A level's name in gold letters with a dark edge, centred, as wide as it needs up to a limit.</summary>
    private static string Title(string name)
    {
        var letters = Lettering.Outline(ArtFonts.Bold, name, TitleWidth / 2, 10, TitleHeight - 20, TitleWidth - 16, centre: true);
        return new SvgText(TitleWidth, TitleHeight)
            .Add($"<defs><linearGradient id=\"gold\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#FFE9A8\"/><stop offset=\"1\" stop-color=\"#D9A441\"/></linearGradient></defs>")
            .Add($"<path d=\"{letters}\" fill=\"none\" stroke=\"#3A2408\" stroke-width=\"6\" stroke-linejoin=\"round\"/>")
            .Add($"<path d=\"{letters}\" fill=\"url(#gold)\"/>")
            .ToString();
    }

    /// <param name="LevelNames">A file in <c>content/art/</c>.</param>
    private sealed record MapSource(string SceneryFolder, string EmblemSheet, string TitleSheet, string LevelNames);
}
