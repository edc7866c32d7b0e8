using SkiaSharp;

namespace Spades.Engine;

/// <summary>A bitmap that a raw image shows whole or in part. Sizes are in pixels.</summary>
public sealed class Texture : Asset
{
    private Texture(string name, SKImage image)
        : base(name) => Image = image;

    public int Width => Image.Width;

    public int Height => Image.Height;

    internal SKImage Image { get; }

    internal static Texture FromImage(string name, SKImage image) => new(name, image);

    private protected override void Release() => Image.Dispose();
}
