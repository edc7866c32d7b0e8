namespace Spades.Engine;

public sealed partial class Node
{
    private static readonly Vector2 Centre = new(0.5f);

    private Vector2 anchorMin = Centre;
    private Vector2 anchorMax = Centre;
    private Vector2 pivot = Centre;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;
    private Vector2 size;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reshape(ref anchorMin, value);
    }

    /// <summary>The upper right anchor. Where the two differ, the node stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reshape(ref anchorMax, value);
    }

    /// <summary>The point that the node is placed, turned and scaled by, as a fraction of its rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value)
                return;

            pivot = value;
            Arrange(pivotMoved: true);
        }
    }

    /// <summary>The pivot's offset from its anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Reshape(ref anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Reshape(ref sizeDelta, value);
    }

    /// <summary>The rectangle's size, always current, also on an inactive node. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-pivot * size, size);

    private Vector2 AnchorSpan => (Parent?.size ?? Vector2.Zero) * (anchorMax - anchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.size * (anchorMin + ((anchorMax - anchorMin) * pivot) - Parent.pivot);

    /// <summary>Anchors the node to its parent's four edges, with no margin.</summary>
    public void FillParent()
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        anchoredPosition = sizeDelta = Vector2.Zero;
        Arrange();
    }

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Arrange();
    }

    private void Arrange(bool pivotMoved = false)
    {
        var position = new Vector3(AnchorPoint + anchoredPosition, localPosition.Z);
        if (position != localPosition)
        {
            localPosition = position;
            MarkMoved();
        }

        var newSize = AnchorSpan + sizeDelta;
        if (newSize == size && !pivotMoved)
            return;

        size = newSize;
        Repaint();
        for (var i = 0; i < children.Count; i++)
            children[i].Arrange();

        Notify(ComponentHooks.SizeChanged);
    }
}
