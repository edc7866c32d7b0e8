/*
 * Compares the raster a large graphic keeps while still, cut to what is seen, with the whole
 * raster it keeps once it moves. The size of the kept raster is read by reflection and tells which
 * of the two is in use, while the pixels show that the choice makes no difference on the screen.
 * The shared check runs with the normal driver and with OpenGL. The remaining tests follow the
 * change between part and whole through movement, hiding and resizing.
 */
using System.Reflection;
using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>
/// A graphic much larger than what the screen shows of it keeps a raster of the part that is seen while it holds
/// still, and that part is, pixel for pixel, the same area of the whole raster.
/// </summary>
public sealed class SeenPartTests : PictureTest
{
    /// <summary>
    /// Found by name: if the field is renamed, GetField gives null and the reads below throw.
    /// </summary>
    private static readonly FieldInfo KeptRaster =
        typeof(Graphic).GetField("raster", BindingFlags.Instance | BindingFlags.NonPublic)!;

    // A felt of fine threads under a lamp: a gradient and edges that show a shift of one pixel anywhere.
    private static readonly string FeltSvg = Felt();

    private readonly Image felt;
    private readonly Fan fan;

    public SeenPartTests()
    {
        felt = TestArt.Box("Felt", Root, Vector2.Zero, new(2134, 1550))
            .Add<Image>(image => image.Sprite = TestArt.Svg("felt", FeltSvg));

        // Triangles, drawn larger and halved to smooth them, mostly past the lower left corner.
        fan = TestArt.Box("Fan", Root, new(-667, -375), new(1100, 800)).Add<Fan>();
    }

    /// <summary>
    /// Windows of the design's shape, then a taller and a wider one, with offsets on and off the
    /// pixel grid, since a part cut at the wrong fraction of a pixel would differ from the whole.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 0f, 0f)]
    [InlineData(1334, 750, 0.5f, -0.25f)]
    [InlineData(800, 450, 0.3f, 0.7f)]
    [InlineData(800, 450, -13.37f, 7.9f)]
    [InlineData(1024, 768, 0f, 0f)]
    [InlineData(1024, 768, 21.6f, -3.45f)]
    [InlineData(2560, 1080, 0f, 0f)]
    [InlineData(2560, 1080, 0.71f, 0.29f)]
    public void The_seen_part_of_a_large_still_picture_draws_as_its_whole_raster(int width, int height, float x, float y) =>
        AssertSeenPartIsWhole(width, height, x, y, Draw);

    [SkippableTheory]
    [InlineData(1334, 750, 0.5f, -0.25f)]
    [InlineData(2560, 1080, 0.71f, 0.29f)]
    public void On_open_gl_the_seen_part_of_a_large_still_picture_draws_as_its_whole_raster(
        int width, int height, float x, float y)
    {
        // Null when OpenGL can't be started here; the test is then skipped with the reason given.
        using var gl = HeadlessGl.TryStart(out var reason);
        Skip.If(gl is null, reason);

        AssertSeenPartIsWhole(width, height, x, y, () =>
        {
            Driver.RunFrames();
            return gl.Draw(Driver.Stage);
        });
    }

    private void AssertSeenPartIsWhole(int width, int height, float x, float y, Func<SKBitmap> draw)
    {
        Driver.Stage.Resize(width, height);
        felt.Node.LocalPosition = new(x, y, 0);
        // Added rather than set, because the fan starts at the corner while the felt starts at
        // zero.
        fan.Node.LocalPosition += new Vector3(x, y, 0);
        // The pixels and sizes are taken before the second draw, which replaces the kept rasters.
        var seen = Pixels(draw());
        var (feltPart, fanPart) = (Kept(felt), Kept(fan));

        // Marks both as moving although they stay in place, so the next draw makes whole rasters
        // for the very same view.
        felt.HasMoved = fan.HasMoved = true;
        var whole = draw();

        AssertPart(feltPart, Kept(felt));
        AssertPart(fanPart, Kept(fan));
        Assert.Equal(Pixels(whole), seen);

        // The art is fine enough that the same pixels one off would not be the same picture.
        Assert.NotEqual(Shifted(whole, 1, 0), seen);
        Assert.NotEqual(Shifted(whole, 0, 1), seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_large_picture_that_moves_or_is_seen_through_a_moving_clip_keeps_one_whole_raster(bool clipMoves)
    {
        var clip = TestArt.Box("Clip", Root, Vector2.Zero, new(1000, 600));
        clip.Add<RectClip>();
        felt.Node.SetParent(clip, keepWorld: true);
        Draw();
        var part = Kept(felt);
        // Compares by reference, so each new raster counts even when its size equals that of an
        // earlier one.
        var made = new HashSet<SKImage>(ReferenceEqualityComparer.Instance) { (SKImage)KeptRaster.GetValue(felt)! };
        for (var step = 1; step <= 40; step++)
        {
            var moved = clipMoves ? clip : felt.Node;
            moved.LocalPosition += new Vector3(13.3f, -6.7f, 0);
            // The felt is a child of the clip and would move with it; the opposite step holds it
            // still on the screen while the clip slides over it.
            if (clipMoves)
                felt.Node.LocalPosition -= new Vector3(13.3f, -6.7f, 0);

            Draw();
            made.Add((SKImage)KeptRaster.GetValue(felt)!);
        }

        // The seen part, then the whole once.
        Assert.Equal(2, made.Count);
        Assert.True(Kept(felt).Width > part.Width && Kept(felt).Height > part.Height, $"{Kept(felt)} is no whole raster.");
    }

    [Fact]
    public void A_released_raster_comes_back_when_the_graphic_shows_and_a_still_one_takes_its_seen_part_again()
    {
        var before = Pixels(Draw());
        var part = Kept(felt);
        felt.Node.LocalPosition += new Vector3(5, 0, 0);
        Draw();
        // Coming back is a movement too, so the felt is at its first place but still keeps the
        // whole raster.
        felt.Node.LocalPosition -= new Vector3(5, 0, 0);
        Draw();
        Assert.NotEqual(part, Kept(felt));

        felt.Node.Active = false;
        Draw();
        // Hiding the graphic lets go of its raster, so showing it again has to make one, and it
        // holds still by then.
        Assert.Null(KeptRaster.GetValue(felt));

        felt.Node.Active = true;
        Assert.Equal(before, Pixels(Draw()));
        Assert.Equal(part, Kept(felt));
    }

    [Fact]
    public void After_a_resize_a_picture_that_moved_takes_its_seen_part_again()
    {
        Draw();
        felt.Node.LocalPosition += new Vector3(5, 0, 0);
        Draw();
        var moved = Kept(felt);

        Driver.Stage.Resize(1024, 768);
        Draw();

        // The scale goes down to 1024 / 1334, and a whole raster would shrink by just that: from
        // 2134 to about 1638 pixels. A smaller width means a part.
        Assert.True(Kept(felt).Width < moved.Width * 1024 / 1334, $"{Kept(felt)} is no part of the felt.");
    }

    // At most two thirds of the whole.
    private static void AssertPart(SKSizeI part, SKSizeI whole) => Assert.True(
        part.Width * part.Height * 3 <= whole.Width * whole.Height * 2, $"A raster of {part} is no part of {whole}.");

    /// <summary>
    /// An empty size stands for no raster.
    /// </summary>
    private static SKSizeI Kept(Graphic graphic) =>
        KeptRaster.GetValue(graphic) is SKImage raster ? new(raster.Width, raster.Height) : default;

    private static uint[] Pixels(SKBitmap picture) => [.. picture.Pixels.Select(pixel => (uint)pixel)];

    /// <summary>
    /// Each pixel takes the value x columns and y rows before it; for (1, 0), column 5 gets column
    /// 4. Places with no source stay 0.
    /// </summary>
    private static uint[] Shifted(SKBitmap picture, int x, int y)
    {
        var (pixels, width, height) = (Pixels(picture), picture.Width, picture.Height);
        var shifted = new uint[pixels.Length];
        for (var row = Math.Max(0, y); row < height; row++)
        {
            for (var column = Math.Max(0, x); column < width; column++)
                shifted[(row * width) + column] = pixels[((row - y) * width) + column - x];
        }

        return shifted;
    }

    private static string Felt()
    {
        var threads = new System.Text.StringBuilder();
        for (var i = 0; i < 120; i++)
        {
            // Threads start 17.77 units apart, the last at about 2115 of 2134, and their slant
            // repeats every seven.
            var (at, tilt) = (i * 17.77, (i % 7) * 3.1);
            // The invariant culture keeps the decimal point; a comma from the machine's own
            // culture would break the numbers in the SVG.
            threads.Append(FormattableString.Invariant(
                $"""<line x1="{at}" y1="0" x2="{at + tilt}" y2="1550" stroke="#0E3B22" stroke-width="0.7" stroke-opacity="0.5"/>"""));
            threads.Append(FormattableString.Invariant(
                $"""<circle cx="{(at * 1.3) % 2134}" cy="{(i * 12.91) % 1550}" r="{2.3 + (i % 5)}" fill="#2C6E45" fill-opacity="0.6"/>"""));
        }

        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="2134" height="1550">
              <defs>
                <radialGradient id="lamp" cx="50%" cy="45%" r="60%">
                  <stop offset="0" stop-color="#2F7D4E"/>
                  <stop offset="0.6" stop-color="#1B5233"/>
                  <stop offset="1" stop-color="#0A2414"/>
                </radialGradient>
              </defs>
              <rect width="2134" height="1550" fill="url(#lamp)"/>
              {threads}
            </svg>
            """;
    }

    /// <summary>Triangles of several colours round the centre of its rectangle.</summary>
    private sealed class Fan : Graphic
    {
        protected override void OnPopulateMesh(Mesh mesh)
        {
            mesh.Clear();
            var rect = Node.Rect;
            Color[] colours = [Color.FromBytes(0xD9, 0xB2, 0x5F), Color.FromBytes(0xC8, 0x4B, 0x6A), Color.FromBytes(0x5F, 0x9E, 0xD9)];
            mesh.AddVertex(rect.Center.XY0, Color.White, Vector2.Zero);
            // Runs to 24 inclusive: the last rim vertex repeats the first in place and colour,
            // which closes the circle.
            for (var i = 0; i <= 24; i++)
            {
                var angle = i * MathF.Tau / 24;
                var at = rect.Center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rect.Size * 0.49f);
                mesh.AddVertex(at.XY0, colours[i % colours.Length], Vector2.Zero);
                // The centre is vertex 0, so rim point i has index i + 1. From the second point
                // on, each joins the one before it: i = 1 gives the triangle 0, 1, 2.
                if (i > 0)
                    mesh.AddTriangle(0, i, i + 1);
            }
        }
    }
}
