namespace Spades.Engine;

/// <summary>Shows a sprite in the node's rectangle: whole, sliced into nine, or partly filled.</summary>
public partial class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite
    {
        get;
        set => Change(ref field, value);
    }

    public ImageType Type
    {
        get;
        set => Change(ref field, value);
    }

    public FillMethod FillMethod
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Where the fill starts: 0 left or bottom, 1 right or top. A radial fill turns about the centre, a point of the
    /// edge or a corner, counted anticlockwise from 0 at the bottom (360 and 180) or the lower left (90).
    /// </summary>
    public int FillOrigin
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The filled share, clamped to 0..1.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    public bool FillClockwise
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether a simple or filled image keeps the sprite's shape inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the centre of a sliced image is drawn.</summary>
    public bool FillCenter
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>The sprite that is drawn: the override, else the sprite.</summary>
    public Sprite? ShownSprite => OverrideSprite.IsAlive() ? OverrideSprite : Sprite.IsAlive() ? Sprite : null;

    /// <summary>Sizes the rectangle to the shown sprite's size. Nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        if (ShownSprite is { } sprite)
            Node.Size = sprite.Size;
    }
}

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
