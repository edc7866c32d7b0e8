namespace Spades.Engine;

/// <summary>Text in the node's rectangle.</summary>
public sealed partial class Label : Graphic
{
    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    /// <summary>In canvas units.</summary>
    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 24;

    public FontWeight Weight
    {
        get;
        set => Change(ref field, value);
    } = FontWeight.Regular;

    public TextAlignment Alignment
    {
        get;
        set => Change(ref field, value);
    } = TextAlignment.Center;

    /// <summary>Whether long lines break at spaces to fit the width.</summary>
    public bool Wrap
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether the size shrinks, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool ShrinkToFit
    {
        get;
        set => Change(ref field, value);
    }

    public float MinFontSize
    {
        get;
        set => Change(ref field, value);
    } = 16;

    /// <summary>A multiple of the font's own line height.</summary>
    public float LineSpacing
    {
        get;
        set => Change(ref field, value);
    } = 1;
}

public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}

/// <summary>Where text sits in its rectangle, in rows from the top and columns from the left.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
