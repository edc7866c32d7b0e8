using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>How much memory the rasters of graphics keep, and that keeping less changes no pixel.</summary>
public sealed class RasterMemoryTests : PictureTest
{
    private static readonly Color Shade = new(0.02f, 0.08f, 0.2f, 0.6f);

    // A backdrop larger than the screen, over a picture with detail, as a popup lays one out; and a smaller one
    // placed off the pixel grid.
    [Theory]
    [InlineData(0f, 0f, 2134f, 1550f)]
    [InlineData(100.3f, -40.6f, 301.7f, 123.2f)]
    public void A_plain_colour_image_keeps_a_raster_of_a_few_pixels_and_draws_as_one_of_its_full_size(
        float x, float y, float width, float height)
    {
        TestArt.Box("detail", Root, new(0, 0), new(600, 300)).Add<Image>(image => image.Sprite = TestArt.Frame(60, 12, "#D9B25F", "#14213D"));
        var plain = TestArt.Box("plain", Root, new(x, y), new(width, height)).Add<Image>(image => image.Color = Shade);
        var plainPicture = Copy(Draw());

        // The same colour all over from a sprite: a full-size raster, the way every picture used to be made.
        using var white = WhiteBitmap();
        plain.Sprite = Sprite.FromBitmap("white", white, new SKRectI(0, 0, 4, 4));
        var spritePicture = Draw();

        Assert.Equal(Pixels(spritePicture), Pixels(plainPicture));
        plain.Sprite = null;
        var kept = plain.RasterOf(plain.DrawnBounds, new SKSizeI((int)width, (int)height), null);
        Assert.NotNull(kept);
        Assert.True(kept.Width * kept.Height <= 16, $"A plain colour keeps {kept.Width} x {kept.Height} pixels.");
    }

    private static SKImage WhiteBitmap()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4));
        bitmap.Erase(SKColors.White);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKBitmap Copy(SKBitmap picture) => picture.Copy();

    private static uint[] Pixels(SKBitmap picture) => [.. picture.Pixels.Select(pixel => (uint)pixel)];
}
