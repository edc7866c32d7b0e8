using Spades.Content.Art;

namespace Spades.Content.Map;

/// <summary>
/// The level map: a scenery a page, "1" to "5", with the pieces placed in front of them, and an emblem and a lettered title a level, named by its number. The
/// titles are the names in the file that the source names, one a line, which the level table also uses.
/// </summary>
public sealed class MapGenerator : IContentGenerator
{
    private const int Pages = 5;
    private const float TitleWidth = 300;
    private const float TitleHeight = 56;

    // Room above and below the letters for their dark edge.
    private const float TitleTop = 10;
    private const float TitleMargin = 10;

    public IEnumerable<GeneratedFile> Generate(string contentFolder)
    {
        if (ArtSource.Read<MapSource>(contentFolder, "map") is not { } source)
            yield break;

        for (var page = 0; page < Pages; page++)
            yield return GeneratedText.File($"{source.SceneryFolder}{page + 1}.svg", Scenery.Page(page));
        foreach (var (name, svg) in Scenery.Pieces())
            yield return GeneratedText.File($"{source.SceneryFolder}{name}.svg", svg);

        var names = File.ReadAllLines(Path.Combine(contentFolder, ArtSource.Folder, source.LevelNames))
            .Select(line => line.Trim()).Where(line => line.Length > 0).ToList();
        yield return GeneratedText.Sheet(source.EmblemSheet);
        yield return GeneratedText.Sheet(source.TitleSheet);
        for (var level = 1; level <= names.Count; level++)
            yield return GeneratedText.File($"{source.EmblemSheet}{level}.svg", Emblems.Emblem(level));

        // A page's titles are seen side by side, and the next page's take their place: all are lettered in one size.
        var titles = Lettering.OutlinesInOneSize(
            ArtFonts.Bold, names, TitleWidth / 2, TitleTop, TitleHeight - TitleTop - TitleMargin, TitleWidth - 16);
        for (var level = 1; level <= titles.Count; level++)
            yield return GeneratedText.File($"{source.TitleSheet}{level}.svg", Title(titles[level - 1]));
    }

    /// <summary>A level's lettered name in gold with a dark edge.</summary>
    private static string Title(string letters) =>
        new SvgText(TitleWidth, TitleHeight)
            .Add($"<defs><linearGradient id=\"gold\" gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"{TitleTop}\" x2=\"0\" y2=\"{TitleHeight - TitleMargin}\"><stop offset=\"0\" stop-color=\"#FFE9A8\"/><stop offset=\"1\" stop-color=\"#D9A441\"/></linearGradient></defs>")
            .Add($"<path d=\"{letters}\" fill=\"none\" stroke=\"#3A2408\" stroke-width=\"6\" stroke-linejoin=\"round\"/>")
            .Add($"<path d=\"{letters}\" fill=\"url(#gold)\"/>")
            .ToString();

    /// <param name="LevelNames">A file in <c>content/art/</c>.</param>
    private sealed record MapSource(string SceneryFolder, string EmblemSheet, string TitleSheet, string LevelNames);
}
