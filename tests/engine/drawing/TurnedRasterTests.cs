using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>
/// A raster laid through a turn that holds, or that turns by less than the eye can see, is laid pixel for pixel from
/// one picture, which holds what reading it through the turn gives; one that turns from frame to frame is read through
/// its turn.
/// </summary>
public sealed class TurnedRasterTests : IDisposable
{
    private const int Side = 220;

    // From the card's centre to its corner, in pixels: how far a turn moves a corner is this much times the angle.
    private static readonly float Reach = MathF.Sqrt((60 * 60) + (84 * 84));

    private readonly StageDriver driver = new();
    private readonly SKImage raster = Card();
    private readonly SKRect over = SKRect.Create(-60, -84, 120, 168);
    private readonly PictureBudget budget = new(int.MaxValue);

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

        var first = Assert.IsType<DrawStep>(kept.StepFor(raster, At(turn, 91, 97), over, budget));
        driver.RunFrames();
        var moved = Assert.IsType<DrawStep>(kept.StepFor(raster, At(turn, 104, 102), over, budget));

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
        var before = Assert.IsType<DrawStep>(kept.StepFor(raster, At(turn, 90, 100), over, budget));
        using var other = Card();
        var (image, matrix, place) = change switch
        {
            "another turn" => (raster, At(SKMatrix.CreateRotationDegrees(-3), 90, 100), over),
            "another raster" => (other, At(turn, 90, 100), over),
            _ => (raster, At(turn, 90, 100), SKRect.Create(-60, -84, 110, 168)),
        };

        driver.RunFrames(frames);
        var changed = kept.StepFor(image, matrix, place, budget);
        Assert.Equal(isRead, changed is null);
        driver.RunFrames();
        var step = Assert.IsType<DrawStep>(kept.StepFor(image, matrix, place, budget));

        Assert.NotSame(before.Raster, step.Raster);
        AssertSamePixels(Read(matrix, image, place), Lay(step));
    }

    // A hand that closes up turns each card by about a third of a degree: a corner moves by some tenths of a pixel.
    [Theory]
    [InlineData(0.1f, true, "kept")]
    [InlineData(0.2f, true, "made")]
    [InlineData(0.2f, false, "kept")]
    [InlineData(0.4f, false, "made")]
    [InlineData(-0.4f, true, "made")]
    public void A_turn_too_small_to_see_keeps_the_picture_and_a_larger_one_makes_another(
        float degrees, bool hasRoom, string expected)
    {
        var kept = new TurnedRaster();
        var room = new PictureBudget(1);
        var first = Assert.IsType<DrawStep>(kept.StepFor(raster, At(SKMatrix.CreateRotationDegrees(183.5f), 90, 100), over, room));
        driver.RunFrames(3);
        if (!hasRoom)
            room.Count();

        var turned = At(SKMatrix.CreateRotationDegrees(183.5f + degrees), 90, 100);
        var step = Assert.IsType<DrawStep>(kept.StepFor(raster, turned, over, room));

        Assert.Equal(expected, ReferenceEquals(step.Raster, first.Raster) ? "kept" : "made");
        AssertNear(Read(turned, raster, over), Lay(step), expected == "kept" ? Moved(degrees) : 0);
    }

    // Twelve cards that turn together by 0.05 degrees a frame: no frame makes more pictures than it may, no card is
    // read through its turn, and each is laid from a picture near its turn.
    [Fact]
    public void A_slow_turn_of_many_cards_makes_a_few_pictures_a_frame_each_near_its_turn()
    {
        const int Cards = 12;
        const int PerFrame = 4;
        const float Step = 0.05f;
        var room = new PictureBudget(PerFrame);
        var cards = Enumerable.Range(0, Cards).Select(_ => new TurnedRaster()).ToArray();
        var laid = new SKImage?[Cards];
        var madeAt = new float[Cards];
        var made = 0;
        for (var frame = 0; frame <= 16; frame++)
        {
            var degrees = 2 + (Step * frame);
            var madeNow = 0;
            for (var i = 0; i < Cards; i++)
            {
                var step = Assert.IsType<DrawStep>(cards[i].StepFor(raster, At(SKMatrix.CreateRotationDegrees(degrees), 90, 100), over, room));
                if (!ReferenceEquals(step.Raster, laid[i]))
                    (laid[i], madeAt[i], madeNow) = (step.Raster, degrees, madeNow + 1);

                Assert.InRange(Moved(degrees - madeAt[i]), 0, TurnedRaster.FarTurn);
            }

            // The first frame has no picture to keep.
            Assert.InRange(madeNow, 0, frame == 0 ? Cards : PerFrame);
            made += madeNow;
            driver.RunFrames();
        }

        // 0.8 degrees move a corner by 1.44 pixels: some five pictures a card, not one a frame.
        Assert.InRange(made, Cards * 2, Cards * 7);
    }

    // Against an outside reckoning: a corner at the card's reach from the centre, turned about it.
    [Theory]
    [InlineData("the same turn", 0)]
    [InlineData("a sixtieth wider", 1)]
    [InlineData("a third of a degree", 0.54f)]
    [InlineData("a quarter turn", 145.99f)]
    public void A_shift_is_the_farthest_that_a_corner_moves(string change, float pixels)
    {
        var from = SKMatrix.CreateRotationDegrees(183.5f);
        var to = change switch
        {
            "the same turn" => from,
            "a sixtieth wider" => from.PreConcat(SKMatrix.CreateScale(61 / 60f, 1)),
            "a third of a degree" => SKMatrix.CreateRotationDegrees(183.5f + 0.3f),
            _ => SKMatrix.CreateRotationDegrees(183.5f + 90),
        };

        Assert.Equal(pixels, TurnedRaster.Shift(from, to, over), 0.01f);
        Assert.Equal(pixels, TurnedRaster.Shift(to, from, over), 0.01f);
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

    // How far a turn by so many degrees moves the card's farthest corner, in pixels.
    private static float Moved(float degrees) => 2 * Reach * MathF.Sin(MathF.Abs(degrees) * MathF.PI / 360);

    // Each pixel within one step of a colour, as a picture made once and laid rounds twice.
    private static void AssertSamePixels(SKBitmap expected, SKBitmap actual) => AssertNear(expected, actual, 0);

    // A picture that lies off by a fraction of a pixel differs at most by that fraction of the largest step between
    // two pixels beside each other, along both axes, and that is a full step of colour at the card's edge; one more
    // for rounding twice.
    private static void AssertNear(SKBitmap expected, SKBitmap actual, float pixelsOff)
    {
        var most = 1 + (int)MathF.Ceiling(pixelsOff * MathF.Sqrt(2) * byte.MaxValue);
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

            Assert.True(worst <= most, $"At pixel ({at / 4 % Side}, {at / 4 / Side}) a channel is {worst} off, more than {most}.");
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
