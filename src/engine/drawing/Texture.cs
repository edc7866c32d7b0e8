using SkiaSharp;

namespace Spades.Engine;

/// <summary>A bitmap that a raw image shows whole or in part. Sizes are in pixels.</summary>
public class Texture : Asset
{
    private protected Texture(string name, SKImage image)
        : base(name) => Image = image;

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>The pixels as they are now. A render texture's change with each picture it is given.</summary>
    internal SKImage Image { get; private protected set; }

    /// <summary>Counts the changes of the pixels, so that what shows them knows when to draw them again.</summary>
    internal int ContentVersion { get; private protected set; }

    internal static Texture FromImage(string name, SKImage image) => new(name, image);

    private protected override void Release() => Image.Dispose();
}
