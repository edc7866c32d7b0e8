/*
 * Draws a fixed test scene, laid out on a 1334 by 750 design and scaled to the width of the canvas
 * it gets. The constructor renders the background, card and icon into images through Render; Draw
 * then puts these together with the labels on each call. Only the last card's position depends on
 * the frame number.
 */
using SkiaSharp;

namespace Spades.Bare;

/// <summary>
/// A picture like the table's: a background, 17 turned cards, 40 icons and 40 texts. What doesn't change is drawn
/// once into images, as any program would keep it.
/// </summary>
internal sealed class Picture : IDisposable
{
    public const int Width = 1334;
    public const int Height = 750;

    private const int Cards = 17;
    private const int Icons = 40;
    private const int Texts = 40;
    private const int CardWidth = 96;
    private const int CardHeight = 134;
    private const int IconSize = 40;

    private readonly SKImage background;
    private readonly SKImage card;
    private readonly SKImage icon;
    private readonly SKTypeface typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "OpenSans-SemiBold.ttf"));
    private readonly SKFont font;
    private readonly SKPaint imagePaint = new() { IsAntialias = true };
    private readonly SKPaint textPaint = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public Picture()
    {
        // DrawCard writes with this font, so it must exist before the card is rendered.
        font = new SKFont(typeface, 22);
        background = Render(Width, Height, DrawBackground);
        card = Render(CardWidth, CardHeight, DrawCard);
        icon = Render(IconSize, IconSize, DrawIcon);
    }

    /// <summary>Draws the whole picture; the frame number moves one card, as a card in flight moves.</summary>
    public void Draw(SKCanvas canvas, int frame)
    {
        // The clip is measured in device pixels, so a canvas 2668 wide gives a scale of 2,
        // whatever matrix is set. The reset matters because the same canvas may come back each
        // frame, and the scales would multiply.
        var scale = canvas.DeviceClipBounds.Width / (float)Width;
        canvas.ResetMatrix();
        canvas.Scale(scale);
        canvas.DrawImage(background, new SKRect(0, 0, Width, Height), sampling, imagePaint);
        for (var i = 0; i < Cards; i++)
        {
            canvas.Save();
            // Cards 0 to 12 form a row from x 330 to 954; cards 13 to 16 stand higher, from 520 in
            // steps of 110. Card 16 starts at 850, moves one unit a frame up to 1049, then jumps
            // back.
            var x = i < 13 ? 330 + (i * 52) : 520 + ((i - 13) * 110) + (i == 16 ? frame % 200 : 0);
            var y = i < 13 ? 600 : 330;
            canvas.Translate(x, y);
            // The turn runs from -18 degrees for card 0 through 0 for card 6 to 30 for card 16.
            // Drawing from minus half the size puts the card's middle on the origin, so it turns
            // about its centre.
            canvas.RotateDegrees((i - 6) * 3);
            canvas.DrawImage(card, -CardWidth / 2f, -CardHeight / 2f, sampling, imagePaint);
            canvas.Restore();
        }

        // Two rows of 20: the integer division picks the row, so icon 25 lands at 340, 80.
        for (var i = 0; i < Icons; i++)
            canvas.DrawImage(icon, 20 + (i % 20 * 64), 20 + (i / 20 * 60), sampling, imagePaint);

        // Four columns and ten rows; text 39 starts at 940 with its baseline at 494.
        for (var i = 0; i < Texts; i++)
            canvas.DrawText(Labels[i], 40 + (i % 4 * 300), 170 + (i / 4 * 36), SKTextAlign.Left, font, textPaint);
    }

    public void Dispose()
    {
        background.Dispose();
        card.Dispose();
        icon.Dispose();
        font.Dispose();
        typeface.Dispose();
        imagePaint.Dispose();
        textPaint.Dispose();
    }

    /// <summary>
    /// Built once, so that drawing a frame formats no strings.
    /// </summary>
    private static readonly string[] Labels = [.. Enumerable.Range(0, Texts).Select(i => $"Player {i}: {i * 37} coins")];

    private static SKImage Render(int width, int height, Action<SKCanvas> draw)
    {
        // The surface starts transparent, which leaves the corners around a card or icon
        // see-through. The snapshot remains usable after the surface is disposed.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    private static void DrawBackground(SKCanvas canvas)
    {
        // The radius is about 800 and a corner lies about 765 from the centre, so the gradient
        // reaches the corners before it ends.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(Width / 2f, Height / 2f), Width * 0.6f,
            [new SKColor(0x2E, 0x7D, 0x4F), new SKColor(0x0F, 0x3A, 0x24)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    private void DrawCard(SKCanvas canvas)
    {
        using var face = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var edge = new SKPaint { IsAntialias = true, Color = SKColors.Gray, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.Black };
        // Inset by one because the stroke of width 2 is centred on this outline; its outer half
        // would otherwise be cut off at the image's edge.
        var bounds = new SKRect(1, 1, CardWidth - 1, CardHeight - 1);
        canvas.DrawRoundRect(bounds, 8, 8, face);
        canvas.DrawRoundRect(bounds, 8, 8, edge);
        canvas.DrawText("A", 10, 30, SKTextAlign.Left, font, ink);
        canvas.DrawCircle(CardWidth / 2f, CardHeight / 2f, 22, ink);
    }

    private static void DrawIcon(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xD9, 0xB2, 0x5F) };
        canvas.DrawCircle(IconSize / 2f, IconSize / 2f, (IconSize / 2f) - 2, paint);
    }
}
