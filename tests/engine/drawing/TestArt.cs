using SkiaSharp;
using Svg.Skia;

namespace Spades.Engine.Tests;

/// <summary>Small sprites drawn by the tests themselves.</summary>
internal static class TestArt
{
    /// <summary>Vector art from SVG text, of the SVG's own size.</summary>
    public static Sprite Svg(string name, string svg, Insets border = default)
    {
        using var reader = new SKSvg();
        var picture = reader.FromSvg(svg) ?? throw new InvalidOperationException("The test's SVG can't be read.");

        // The reader's picture lives as long as the reader; a recording of it lives on its own.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(picture.CullRect);
        canvas.DrawPicture(picture);
        return Sprite.FromPicture(name, recorder.EndRecording(), border);
    }

    /// <summary>A square frame: an edge of one colour round a centre of another.</summary>
    public static Sprite Frame(int size, int edge, string edgeColor, string centreColor) => Svg(
        "frame",
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}">
          <rect width="{size}" height="{size}" fill="{edgeColor}"/>
          <rect x="{edge}" y="{edge}" width="{size - (2 * edge)}" height="{size - (2 * edge)}" fill="{centreColor}"/>
        </svg>
        """,
        new(edge, edge, edge, edge));

    /// <summary>A bitmap of four coloured quarters: red upper left, green upper right, blue lower left, white lower right.</summary>
    public static SKImage Quarters(int size)
    {
        using var bitmap = new SKBitmap(size, size);
        using (var canvas = new SKCanvas(bitmap))
        {
            var half = size / 2;
            canvas.DrawRect(0, 0, half, half, new SKPaint { Color = SKColors.Red });
            canvas.DrawRect(half, 0, half, half, new SKPaint { Color = SKColors.Lime });
            canvas.DrawRect(0, half, half, half, new SKPaint { Color = SKColors.Blue });
            canvas.DrawRect(half, half, half, half, new SKPaint { Color = SKColors.White });
        }

        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>A root canvas of the design size, fitted over the screen.</summary>
    public static Node Canvas(string name = "Canvas")
    {
        var root = new Node(name);
        root.Add<Canvas>();
        return root;
    }

    public static Node Box(string name, Node parent, Vector2 at, Vector2 size)
    {
        var node = new Node(name, parent) { Size = size };
        node.LocalPosition = at.XY0;
        return node;
    }

    public static bool Near(Color expected, Color actual, float tolerance = 0.04f) =>
        MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
        && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance;
}
