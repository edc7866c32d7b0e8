/*
 * Compares each SVG in the repository's content as drawn from its source with the same art after
 * compiling. The test reads the files through ContentFiles, loads both forms, compares their hints
 * and size, and then compares their pixels at each scale. Differences are gathered in a list and
 * asserted at the end, so one run names all the files that differ.
 */
using SkiaSharp;

namespace Spades.Content.Tests;

public sealed class CompiledArtTests
{
    private static readonly float[] Scales = [1, 2.5f];

    // Compiling must not change a pixel of any art that ships, the generated art too, at any scale it is drawn.
    [Fact]
    public void Every_art_file_draws_the_same_compiled_as_read_from_its_SVG()
    {
        var errors = new List<string>();
        var options = new ContentOptions(RepositoryContent(), Path.Combine(Path.GetTempPath(), "unused"));
        var art = ContentFiles.Read(options, errors).Where(file => file.Extension == ".svg").ToList();
        Assert.Empty(errors);
        // Without this floor, a wrong folder or filter that found no art would let the test pass
        // with nothing compared.
        Assert.True(art.Count > 300, $"Only {art.Count} SVG files are in the content.");

        var differ = new List<string>();
        foreach (var file in art)
        {
            var read = SvgArt.Read(file.Bytes, out var reason) ?? throw new InvalidDataException($"{file.Path}: {reason}");
            var compiled = CompiledArt.Read(CompiledArt.Compile(file.Bytes, out _), out reason)
                ?? throw new InvalidDataException($"{file.Path}: {reason}");
            // Border and pivot leave no trace in the pixels, so they are compared separately.
            if ((read.Border, read.Pivot, read.Picture.CullRect) != (compiled.Border, compiled.Pivot, compiled.Picture.CullRect))
                differ.Add($"{file.Path}: its hints or size");

            foreach (var scale in Scales)
            {
                if (!Raster(read.Picture, scale).SequenceEqual(Raster(compiled.Picture, scale)))
                    differ.Add($"{file.Path} at {scale}");
            }

            read.Picture.Dispose();
            compiled.Picture.Dispose();
        }

        Assert.Empty(differ);
    }

    /// <summary>The picture's pixels at a scale, rastered as an image rasters its sprite.</summary>
    private static byte[] Raster(SKPicture picture, float scale)
    {
        var cull = picture.CullRect;
        // Sizes round up to whole pixels: a picture 10.5 wide at scale 1 gets 11, and the canvas
        // is then scaled by 11 / 10.5 so that it still fills the image.
        var info = new SKImageInfo(
            (int)MathF.Ceiling(cull.Width * scale), (int)MathF.Ceiling(cull.Height * scale),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(info.Width / cull.Width, info.Height / cull.Height);
        // Applied inside the scale, so the offset is in picture units and brings the cull
        // rectangle's corner to the origin.
        surface.Canvas.Translate(-cull.Left, -cull.Top);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The span points into the image's memory, which is released on return, so the bytes are
        // copied.
        return pixels.GetPixelSpan().ToArray();
    }

    private static string RepositoryContent()
    {
        // Climbs from the test binaries to the folder that holds Spades.slnx, and throws once
        // there is no parent left.
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "Spades.slnx")))
                return Path.Combine(at.FullName, "content");
        }

        throw new DirectoryNotFoundException("The repository's content folder is not above the tests.");
    }
}
