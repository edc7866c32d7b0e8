namespace Spades.Engine;

/// <summary>
/// Something that a canvas draws in its node's rectangle. Graphics are drawn, and hit, in the order of their canvas's
/// sorting layer, then its order, then the tree.
/// </summary>
public abstract partial class Graphic : Component
{
    /// <summary>Multiplies what the graphic draws.</summary>
    public Color Color
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SetDirty();
        }
    } = Color.White;

    /// <summary>Whether the pointer can hit the graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether a point of the node's own space lies on the graphic. The rectangle, by default.</summary>
    public virtual bool IsRaycastHit(Vector2 localPoint) => Node.Rect.Contains(localPoint);

    /// <summary>Shows the graphic in the next picture. A graphic that overrides it calls the base.</summary>
    protected override void OnEnable() => SetDirty();

    /// <summary>Takes the graphic out of the next picture. A graphic that overrides it calls the base.</summary>
    protected override void OnDisable() => SetDirty();

    /// <summary>Marks what the graphic draws as out of date.</summary>
    protected void SetDirty()
    {
        version++;
        Node?.Repaint();
    }

    /// <summary>Changes a setting, and marks what the graphic draws as out of date when it is another value.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        SetDirty();
    }
}
