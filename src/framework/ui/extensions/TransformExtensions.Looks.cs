namespace CFramework;

public static partial class TransformExtensions
{
    /// <summary>Sets the text of the node's label; nothing without one.</summary>
    public static void SetTextString(this Node? obj, string? text)
    {
        if (obj.IsAlive() && obj.Get<Label>() is { } label)
            label.Text = text ?? "";
    }

    /// <summary>
    /// Sets the text of the parent's label when asked, then of every direct child's; not of grandchildren.
    /// </summary>
    public static void SetChildTextString(this Node? parent, string? text, bool setParent = false) =>
        ForSelfAndChildren(parent, setParent, node => node.SetTextString(text));

    /// <summary>
    /// Sets the sprite of the node's image, at the sprite's native size when asked; nothing without one.
    /// </summary>
    public static void SetImageSprite(this Node? obj, Sprite? sprite, bool setNativeSize = false)
    {
        if (!obj.IsAlive() || obj.Get<Image>() is not { } image)
            return;

        image.Sprite = sprite;
        if (setNativeSize)
            image.SetNativeSize();
    }

    /// <summary>As <see cref="SetChildTextString"/>, for image sprites.</summary>
    public static void SetChildImageSprite(
        this Node? parent, Sprite? sprite, bool setNativeSize = false, bool setParent = false) =>
        ForSelfAndChildren(parent, setParent, node => node.SetImageSprite(sprite, setNativeSize));

    /// <summary>Sets the colour of the node's graphic (image, label ...); nothing without one.</summary>
    public static void SetGraphicColor(this Node? obj, Color color)
    {
        if (obj.IsAlive() && obj.Get<Graphic>() is { } graphic)
            graphic.Color = color;
    }

    /// <summary>As <see cref="SetChildTextString"/>, for graphic colours.</summary>
    public static void SetChildGraphicColor(this Node? parent, Color color, bool setParent = false) =>
        ForSelfAndChildren(parent, setParent, node => node.SetGraphicColor(color));

    private static void ForSelfAndChildren(Node? parent, bool setParent, Action<Node> change)
    {
        if (!parent.IsAlive())
            return;

        if (setParent)
            change(parent);

        parent.OprationChilds((_, child) => change(child));
    }
}
