using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>
/// A raster laid through a turn that holds is laid pixel for pixel from one picture, which holds what reading it
/// through the turn gives; one that turns from frame to frame is read through its turn.
/// </summary>
public sealed class TurnedRasterTests : IDisposable
{
    private const int Side = 220;

    private readonly StageDriver driver = new();
    private readonly SKImage raster = Card();
    private readonly SKRect over = SKRect.Create(-60, -84, 120, 168);

    public void Dispose()
    {
        raster.Dispose();
        driver.Dispose();
    }

    [Fact]
    public void A_held_turn_is_laid_pixel_for_pixel_from_one_picture_while_it_moves()
    {
        var kept = new TurnedRaster();
        var turn = SKMatrix.CreateRotationDegrees(183.5f);

        var first = Assert.IsType<DrawStep>(kept.StepFor(raster, At(turn, 91, 97), over));
        driver.RunFrames();
        var moved = Assert.IsType<DrawStep>(kept.StepFor(raster, At(turn, 104, 102), over));

        Assert.Same(first.Raster, moved.Raster);
        foreach (var step in new[] { first, moved })
        {
            Assert.True(step.Matrix.IsIdentity);
            Assert.Equal(new SKSize(step.Raster.Width, step.Raster.Height), step.Destination.Size);
        }

        Assert.Equal(first.Destination.Location + new SKPoint(13, 5), moved.Destination.Location);
        AssertSamePixels(Read(At(turn, 104, 102), raster, over), Lay(moved));
    }

    // A turn in the next frame is a graphic turning, read through its turns until one holds for a frame; any other
    // change shows a new picture at once, as does a turn after frames in which the graphic was not laid.
    [Theory]
    [InlineData("another turn", 1, true)]
    [InlineData("another turn", 3, false)]
    [InlineData("another raster", 1, false)]
    [InlineData("another place on it", 1, false)]
    public void A_graphic_that_turns_is_read_through_its_turn_until_the_turn_holds(string change, int frames, bool isRead)
    {
        var kept = new TurnedRaster();
        var turn = SKMatrix.CreateRotationDegrees(-4);
        var before = Assert.IsType<DrawStep>(kept.StepFor(raster, At(turn, 90, 100), over));
        using var other = Card();
        var (image, matrix, place) = change switch
        {
            "another turn" => (raster, At(SKMatrix.CreateRotationDegrees(-3), 90, 100), over),
            "another raster" => (other, At(turn, 90, 100), over),
            _ => (raster, At(turn, 90, 100), SKRect.Create(-60, -84, 110, 168)),
        };

        driver.RunFrames(frames);
        var changed = kept.StepFor(image, matrix, place);
        Assert.Equal(isRead, changed is null);
        driver.RunFrames();
        var step = Assert.IsType<DrawStep>(kept.StepFor(image, matrix, place));

        Assert.NotSame(before.Raster, step.Raster);
        AssertSamePixels(Read(matrix, image, place), Lay(step));
    }

    // Read through its turn, a still card that a small change meets would be drawn again whole, as reading it from
    // another row could differ in the last bit.
    [Fact]
    public void A_small_change_over_a_still_turned_card_draws_a_small_part_of_the_picture()
    {
        using var picture = new KeptPicture();
        var root = TestArt.Canvas();
        var card = TestArt.Box("Card", root, new(0, 0), new(400, 300));
        card.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f);
        card.Add<Image>(image => image.Color = Color.FromBytes(0xFB, 0xF7, 0xEE));
        var mover = TestArt.Box("Mover", root, new(150, 100), new(60, 60));
        mover.Add<Image>(image => image.Color = Color.FromBytes(0xC6, 0x28, 0x38));
        driver.RunFrames();
        picture.Check(driver.Stage, "the first picture");

        mover.LocalPosition += new Vector3(3, 0, 0);
        driver.RunFrames();
        picture.Check(driver.Stage, "a move of 3 pixels over the card");

        Assert.InRange(picture.LastDrawnPixels, 63 * 60, 70 * 70);
    }

    private static SKMatrix At(SKMatrix turn, int x, int y) => turn with { TransX = x, TransY = y };

    // What the renderer lays without the picture: the raster read through the turn.
    private static SKBitmap Read(SKMatrix matrix, SKImage image, SKRect place) =>
        Picture(canvas =>
        {
            canvas.SetMatrix(matrix);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        });

    private static SKBitmap Lay(DrawStep step) =>
        Picture(canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawImage(step.Raster, step.Destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        });

    private static SKBitmap Picture(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x0F, 0x5A, 0x45));
        draw(canvas);
        return bitmap;
    }

    // Each pixel within one step of a colour, as a picture made once and laid rounds twice.
    private static void AssertSamePixels(SKBitmap expected, SKBitmap actual)
    {
        using (expected)
        using (actual)
        {
            var wanted = expected.GetPixelSpan();
            var got = actual.GetPixelSpan();
            var (worst, at) = (0, 0);
            for (var i = 0; i < wanted.Length; i++)
            {
                var off = Math.Abs(wanted[i] - got[i]);
                if (off > worst)
                    (worst, at) = (off, i);
            }

            Assert.True(worst <= 1, $"At pixel ({at / 4 % Side}, {at / 4 / Side}) a channel is {worst} off.");
        }
    }

    // A card's face with a sharp mark in its corner, so that a picture laid a pixel off differs.
    private static SKImage Card()
    {
        using var surface = SKSurface.Create(new SKImageInfo(120, 168));
        surface.Canvas.Clear(new SKColor(0xFB, 0xF7, 0xEE));
        using var red = new SKPaint { Color = new SKColor(0xC6, 0x28, 0x38) };
        surface.Canvas.DrawRect(SKRect.Create(6, 6, 18, 26), red);
        surface.Canvas.DrawCircle(60, 84, 30, red);
        return surface.Snapshot();
    }
}
