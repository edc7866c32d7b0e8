using System.IO.Compression;
using System.Text;

namespace CFramework.Tests;

/// <summary>Sprites of plain SVG art, loaded through a bundle as the game loads its own.</summary>
internal static class TestSprites
{
    private static int made;

    /// <summary>Squares of the given side, one per name, each of its own colour.</summary>
    public static Sprite[] Squares(float side, params string[] names)
    {
        var art = names.Select((name, i) => (name, Svg(side, side, $"#{(i * 40) % 256:x2}4080", "")));
        var bundle = Open([.. art]);
        return [.. names.Select(name => bundle.Load<Sprite>(name)!)];
    }

    /// <summary>A sprite of a size with a nine-slice border, drawn red at its edges and blue inside.</summary>
    public static Sprite Bordered(string name, float width, float height, float border)
    {
        var art = $"<rect width='{width}' height='{height}' fill='#ff0000'/>"
            + $"<rect x='{border}' y='{border}' width='{width - (2 * border)}' height='{height - (2 * border)}'"
            + " fill='#0000ff'/>";
        var bundle = Open((name, Svg(width, height, null, art, $"data-border='{border} {border} {border} {border}'")));
        return bundle.Load<Sprite>(name)!;
    }

    /// <summary>A sprite of a side and border cut from the corner of a much larger sheet bitmap.</summary>
    public static Sprite FromLargeSheet(string name, int side, int border, int sheetSide)
    {
        using var bitmap = new SkiaSharp.SKBitmap(sheetSide, sheetSide);
        bitmap.Erase(SkiaSharp.SKColors.Blue);
        using var png = SkiaSharp.SKImage.FromBitmap(bitmap).Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        var sheet = $"{{ \"image\": \"sheet.png\", \"sprites\": {{ \"{name}\": "
            + $"{{ \"rect\": [0, 0, {side}, {side}], \"border\": [{border}, {border}, {border}, {border}] }} }} }}";
        var bundle = OpenFiles(("art/sheet.json", Encoding.UTF8.GetBytes(sheet)), ("art/sheet.png", png.ToArray()));
        return bundle.LoadSprite("art", name)!;
    }

    private static string Svg(float width, float height, string? fill, string art, string extra = "") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' {extra}>"
        + (fill is null ? art : $"<rect width='{width}' height='{height}' fill='{fill}'/>") + "</svg>";

    private static Bundle Open(params (string Name, string Svg)[] files) =>
        OpenFiles([.. files.Select(file => ($"sprites/{file.Name}.svg", Encoding.UTF8.GetBytes(file.Svg)))]);

    private static Bundle OpenFiles(params (string Path, byte[] Bytes)[] files)
    {
        using var memory = new MemoryStream();
        var name = $"test-sprites-{++made}";
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            archive.Comment = name;
            foreach (var (path, bytes) in files)
            {
                using var stream = archive.CreateEntry(path).Open();
                stream.Write(bytes);
            }
        }

        return Bundle.LoadFromBytes(memory.ToArray(), name)!;
    }
}
