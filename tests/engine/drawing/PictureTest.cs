using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>Rendered pixels, on a screen of the design size, so that a canvas unit is a pixel.</summary>
public abstract class PictureTest : IDisposable
{
    protected static readonly Color Gold = Color.FromBytes(0xD9, 0xB2, 0x5F);
    protected static readonly Color Ink = Color.FromBytes(0x14, 0x21, 0x3D);

    protected StageDriver Driver { get; } = new();

    /// <summary>The root canvas, in the middle of the screen: its centre is at pixel (667, 375).</summary>
    protected Node Root { get; } = TestArt.Canvas();

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs a frame and draws it.</summary>
    protected SKBitmap Draw()
    {
        Driver.RunFrames();
        return Driver.Draw();
    }

    protected void AssertPixel(Color expected, int x, int y)
    {
        var actual = Driver.PixelAt(x, y);
        Assert.True(TestArt.Near(expected, actual), $"At ({x}, {y}) expected {expected}, but it is {actual}.");
    }

    /// <summary>The columns from the first to the last that hold a pixel of the colour.</summary>
    protected static SKRectI InkColumns(SKBitmap picture, Color ink)
    {
        var (left, right) = (int.MaxValue, int.MinValue);
        for (var x = 0; x < picture.Width; x++)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                if (TestArt.Near(ink, ToColor(picture.GetPixel(x, y)), 0.1f))
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }
        }

        Assert.True(left <= right, "No text was drawn.");
        return new(left, 0, right + 1, 1);
    }

    protected static Color ToColor(SKColor pixel) => Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
}
