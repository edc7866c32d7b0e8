using System.Reflection;
using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>How much memory the rasters of graphics keep, and that keeping less changes no pixel.</summary>
public sealed class RasterMemoryTests : PictureTest
{
    private static readonly Color Shade = new(0.02f, 0.08f, 0.2f, 0.6f);
    private static readonly FieldInfo KeptRaster = typeof(Graphic).GetField("raster", BindingFlags.Instance | BindingFlags.NonPublic)!;

    // A backdrop larger than the screen over a picture with detail, as a popup lays one out; one that reaches past
    // a corner; and one within the screen, off the pixel grid.
    [Theory]
    [InlineData(0f, 0f, 2134f, 1550f)]
    [InlineData(600f, 300f, 400f, 300f)]
    [InlineData(100.3f, -40.6f, 301.7f, 123.2f)]
    public void A_plain_colour_image_keeps_a_raster_of_one_pixel_and_draws_as_one_of_its_full_size(
        float x, float y, float width, float height)
    {
        TestArt.Box("detail", Root, new(0, 0), new(600, 300)).Add<Image>(image => image.Sprite = TestArt.Frame(60, 12, "#D9B25F", "#14213D"));
        var plain = TestArt.Box("plain", Root, new(x, y), new(width, height)).Add<Image>(image => image.Color = Shade);
        using var plainPicture = Draw().Copy();
        var kept = KeptRaster.GetValue(plain) is SKImage raster ? (raster.Width, raster.Height) : default;

        // The same colour all over from a sprite: a raster of its full size, as every graphic has.
        using var white = WhiteBitmap();
        plain.Sprite = Sprite.FromBitmap("white", white, new SKRectI(0, 0, 4, 4));
        var spritePicture = Draw();

        Assert.Equal(Pixels(spritePicture), Pixels(plainPicture));
        Assert.Equal((1, 1), kept);
    }

    // A closed screen's rasters are freed in the middle of the native heap, which keeps those pages unless asked.
    [Fact]
    public void After_a_release_the_next_picture_lets_go_of_hidden_rasters_and_then_returns_native_memory_once()
    {
        var screen = TestArt.Box("screen", Root, new(0, 0), new(600, 300)).Add<Image>(image => image.Sprite = TestArt.Frame(60, 12, "#D9B25F", "#14213D"));
        Draw();
        var rasterKeptAtEachReturn = new List<bool>();
        AssetMemory.ReturnFreeNativeMemory = () => rasterKeptAtEachReturn.Add(KeptRaster.GetValue(screen) is not null);
        try
        {
            Draw();
            screen.Node.Active = false;
            AssetMemory.ReleaseUnused();
            Assert.Empty(rasterKeptAtEachReturn);

            Draw();
            Draw();
            Assert.Equal([false], rasterKeptAtEachReturn);
        }
        finally
        {
            AssetMemory.ReturnFreeNativeMemory = null;
        }
    }

    private static SKImage WhiteBitmap()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4));
        bitmap.Erase(SKColors.White);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static uint[] Pixels(SKBitmap picture) => [.. picture.Pixels.Select(pixel => (uint)pixel)];
}
