using SkiaSharp;

namespace Spades.Tests.Support;

public partial class StageDriver
{
    private SKBitmap? picture;

    /// <summary>The last picture that <see cref="Draw"/> made, or a new one.</summary>
    public SKBitmap Picture => picture ?? Draw();

    /// <summary>Draws the stage as the host does after a step, into a picture of the screen's size.</summary>
    public SKBitmap Draw()
    {
        picture?.Dispose();
        picture = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(picture);
        Stage.Draw(canvas);
        return picture;
    }

    /// <summary>The colour of the last picture at a screen point, in pixels from the lower left corner.</summary>
    public Color PixelAt(int x, int y)
    {
        var pixel = Picture.GetPixel(x, Picture.Height - 1 - y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>Writes the last picture as a PNG file, for a person to look at.</summary>
    public void SavePicture(string path)
    {
        using var data = Picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Draws the stage and, when SPADES_PICTURES names a folder, keeps the picture there as a PNG file under a name,
    /// for a person to look at.
    /// </summary>
    public void KeepPicture(string name)
    {
        Draw();
        if (Environment.GetEnvironmentVariable("SPADES_PICTURES") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            SavePicture(Path.Combine(folder, name + ".png"));
        }
    }
}
