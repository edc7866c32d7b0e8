namespace Spades.Content;

/// <summary>
/// Turns every SVG to pack into a compiled picture at the same path with the compiled extension, so that the game
/// reads no SVG at run time; the other files pass as they are. An SVG that can't be read is a fault of its file.
/// </summary>
internal static class ArtCompiling
{
    private const string SvgExtension = ".svg";

    /// <returns>The files, sorted by path.</returns>
    public static List<ContentFile> Compile(IReadOnlyList<ContentFile> files, List<string> errors)
    {
        var taken = files.Select(file => file.Path).ToHashSet(StringComparer.Ordinal);
        var compiled = new List<ContentFile>(files.Count);
        foreach (var file in files)
        {
            if (file.Extension != SvgExtension)
            {
                compiled.Add(file);
                continue;
            }

            var path = file.AssetPath + CompiledArt.Extension;
            if (taken.Contains(path))
                errors.Add($"{file.Source}: error: it compiles to \"{path}\", which exists already.");
            else if (CompiledArt.Compile(file.Bytes, out var reason) is { } bytes)
                compiled.Add(new(path, bytes, file.Source));
            else
                errors.Add($"{file.Source}: error: {reason}");
        }

        return [.. compiled.OrderBy(file => file.Path, StringComparer.Ordinal)];
    }
}
