using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// A texture whose pixels are drawn while the game runs: by a camera whose <see cref="Camera.Target"/> it is, or by
/// <see cref="CopyFrom"/>. It starts clear, and lives on the graphics card when the screen does. Sides are in pixels,
/// from 1 to <see cref="MaxSide"/>.
/// </summary>
public sealed class RenderTexture : Texture
{
    public const int MaxSide = 4096;

    private SKSurface? surface;
    private nint surfaceGpu;

    /// <exception cref="ArgumentOutOfRangeException">A side is below 1 or above <see cref="MaxSide"/>.</exception>
    public RenderTexture(int width, int height, string? name = null)
        : base(name ?? $"render texture {width} x {height}", Blank(width, height))
    {
    }

    /// <summary>
    /// The graphics card's context of the picture being drawn, or null outside drawing or for one in memory. Pixels
    /// are drawn where they are; a texture with none yet gets them there.
    /// </summary>
    internal static GRRecordingContext? Gpu { get; private set; }

    /// <summary>Whether the stage's picture is being drawn, which draws what shows a texture after it changed anyway.</summary>
    private static bool IsDrawing { get; set; }

    /// <summary>Starts the drawing of the stage's picture, on a graphics card or in memory.</summary>
    internal static void BeginDrawing(GRRecordingContext? gpu) => (Gpu, IsDrawing) = (gpu, true);

    internal static void EndDrawing() => (Gpu, IsDrawing) = (null, false);

    /// <summary>Whether its pixels can be drawn on with <see cref="Gpu"/> as it is now.</summary>
    internal bool IsOnCurrentGpu => surfaceGpu == 0 || surfaceGpu == Gpu?.Handle;

    /// <summary>A clear texture of that size: one returned earlier, or a new one. Give it back with <see cref="Return"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A side is below 1 or above <see cref="MaxSide"/>.</exception>
    public static RenderTexture Rent(int width, int height) => SpareTextures.Take(width, height) ?? new(width, height);

    /// <summary>Keeps a texture that is no longer used for a later <see cref="Rent"/>. Nothing for null or one that is gone.</summary>
    public static void Return(RenderTexture? texture)
    {
        if (texture.IsAlive())
            SpareTextures.Keep(texture);
    }

    /// <summary>Gives it another size, with clear pixels. Nothing when the size is the same.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A side is below 1 or above <see cref="MaxSide"/>.</exception>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;

        var blank = Blank(width, height);
        DropSurface();
        Publish(blank);
    }

    /// <summary>Makes every pixel clear.</summary>
    public void Clear()
    {
        Canvas().Clear(SKColors.Transparent);
        Publish();
    }

    /// <summary>
    /// Draws a texture, stretched over the whole of this one, in place of what was here: as it is, or through a
    /// material whose shader samples it as its main texture. The shader may sample this texture too, as it was.
    /// </summary>
    public void CopyFrom(Texture source, Material? material = null)
    {
        if (!source.IsAlive())
            return;

        var canvas = Canvas();
        var image = source.Image;
        if (material.IsAlive())
        {
            MaterialPass.Draw(canvas, material, image, new(Width, Height));
        }
        else
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            canvas.DrawImage(image, SKRect.Create(Width, Height), Sampling.Smooth, paint);
        }

        Publish();
    }

    /// <summary>The canvas over the pixels, one unit a pixel from the upper left corner. <see cref="Publish()"/> shows what is drawn.</summary>
    internal SKCanvas Canvas()
    {
        var gpu = Gpu;
        if (surface is null || (gpu is not null && gpu.Handle != surfaceGpu))
        {
            DropSurface();
            var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = (gpu is null ? null : SKSurface.Create(gpu, true, info)) ?? SKSurface.Create(info)
                ?? throw new InvalidOperationException($"There is no memory for a picture of {Width} x {Height}.");
            surfaceGpu = gpu?.Handle ?? 0;

            // A new surface starts with the pixels so far.
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawImage(Image, 0, 0, Sampling.Smooth);
        }

        surface.Canvas.ResetMatrix();
        return surface.Canvas;
    }

    /// <summary>Makes what was drawn on <see cref="Canvas"/> the texture's pixels.</summary>
    internal void Publish() => Publish(surface!.Snapshot());

    private void Publish(SKImage image)
    {
        Image.Dispose();
        Image = image;
        ContentVersion++;
        if (!IsDrawing)
            Stage.Open?.Repaint();
    }

    private void DropSurface()
    {
        surface?.Dispose();
        (surface, surfaceGpu) = (null, 0);
    }

    private static SKImage Blank(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MaxSide);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MaxSide);
        using var blank = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        blank.Erase(SKColors.Transparent);
        return SKImage.FromBitmap(blank);
    }

    private protected override void Release()
    {
        SpareTextures.Forget(this);
        DropSurface();
        base.Release();
    }
}
