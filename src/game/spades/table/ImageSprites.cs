namespace Spades.Table;

/// <summary>Pictures that arrive after their image was laid out: the image stays clear until it has one.</summary>
public static class ImageSprites
{
    /// <summary>Shows a sprite in full colour, or leaves the image clear when there is none.</summary>
    public static void Show(this Image? image, Sprite? sprite, bool nativeSize = false)
    {
        if (!image.IsAlive())
            return;
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.White with { A = 0 } : Color.White;
        if (nativeSize && sprite is not null)
            image.SetNativeSize();
    }
}
