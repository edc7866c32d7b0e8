using SkiaSharp;

namespace Spades.Engine;

/// <summary>Pixels of a picture: rows from the top, four bytes a pixel (red, green, blue, straight alpha).</summary>
public sealed record Pixels(int Width, int Height, byte[] Rgba)
{
    /// <summary>Decodes PNG or JPEG; null, with a logged error, for bytes that are neither or are damaged.</summary>
    public static Pixels? Decode(byte[] bytes)
    {
        using var image = SpriteDecoder.DecodeBitmap(bytes, out var reason);
        if (image is null)
        {
            Log.Error($"The picture can't be read: {reason}");
            return null;
        }

        return From(image);
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <param name="quality">1 to 100.</param>
    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    /// <summary>A sprite of these pixels, one canvas unit to a pixel.</summary>
    public Sprite ToSprite(string name, Insets border = default)
    {
        using var bitmap = ToBitmap();
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        return Sprite.FromBitmap(name, image, new SKRectI(0, 0, Width, Height), border: border);
    }

    /// <summary>The pixels of a texture.</summary>
    public static Pixels Of(Texture texture) => From(texture.Image);

    /// <summary>The pixels of a sprite at its native size: its part of a bitmap, or its vector art drawn.</summary>
    public static Pixels Of(Sprite sprite)
    {
        if (sprite.Bitmap is { } bitmap)
        {
            using var part = bitmap.Subset(sprite.BitmapRect);
            return From(part);
        }

        var width = Math.Max(1, (int)Math.Ceiling(sprite.Size.X));
        var height = Math.Max(1, (int)Math.Ceiling(sprite.Size.Y));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var picture = sprite.Picture!;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        surface.Canvas.DrawPicture(picture);
        using var snapshot = surface.Snapshot();
        return From(snapshot);
    }

    internal static Pixels From(SKImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        image.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0);
        return new(image.Width, image.Height, bitmap.Bytes);
    }

    private SKBitmap ToBitmap()
    {
        if (Width <= 0 || Height <= 0 || Rgba.Length != Width * Height * 4)
            throw new InvalidOperationException($"{Rgba.Length} bytes are not {Width} x {Height} pixels.");

        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(Rgba, 0, bitmap.GetPixels(), Rgba.Length);
        return bitmap;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = ToBitmap();
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}

/// <summary>The picture on the screen.</summary>
public static class ScreenCapture
{
    /// <summary>The screen's pixels as they are now, drawn anew at the screen's size.</summary>
    public static Pixels Take() => Pixels.Decode(Stage.Current.CaptureScreen())!;
}
