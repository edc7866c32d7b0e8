namespace Spades.Engine;

/// <summary>
/// Lets the player move a content rectangle about inside a viewport, by dragging or with the wheel. Let go, the
/// content coasts and slows down; past an end it stretches, and springs back. The content is a child of the
/// viewport, which is the view's own node unless set. Its handlers can be overridden; an override calls the base.
/// </summary>
public partial class ScrollView : Component, IInitializeDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IWheelHandler
{
    private const float DefaultWheelStep = 40;
    private const float DefaultDecelerationRate = 0.135f;

    private Vector2 pointerStart;
    private Vector2 contentStart;

    /// <summary>What moves.</summary>
    public Node? Content { get; set; }

    /// <summary>The rectangle it is seen through; null for the view's own node.</summary>
    public Node? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how long, in seconds, an overstretched content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content coasts after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = DefaultDecelerationRate;

    /// <summary>Canvas units that one notch of the wheel moves the content.</summary>
    public float WheelStep { get; set; } = DefaultWheelStep;

    /// <summary>The content's speed, in canvas units a second.</summary>
    [NotSetting]
    public Vector2 Velocity { get; set; }

    [NotSetting]
    public bool IsDragging { get; private set; }

    /// <summary>
    /// Raised with <see cref="NormalizedPosition"/> in the late update of a frame in which the content moved or
    /// either rectangle changed.
    /// </summary>
    public Signal<Vector2> OnValueChanged { get; } = new();

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>A press stops coasting content.</summary>
    public virtual void OnInitializeDrag(PointerEventData data)
    {
        if (data.Button == PointerButton.Left)
            StopMovement();
    }

    public virtual void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != PointerButton.Left || !Content.IsAlive() || !data.TryGetLocal(ViewNode, out var local))
            return;

        UpdateBounds();
        pointerStart = local;
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    /// <summary>The content follows the pointer, and stretches past its ends.</summary>
    public virtual void OnDrag(PointerEventData data)
    {
        if (!IsDragging || data.Button != PointerButton.Left || !Content.IsAlive()
            || !data.TryGetLocal(ViewNode, out var local))
        {
            return;
        }

        UpdateBounds();
        var position = contentStart + (local - pointerStart);
        var offset = OffsetBackInside(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            position.X -= RubberDelta(offset.X, viewBounds.Width);
            position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }

        MoveContentTo(position);
    }

    public virtual void OnEndDrag(PointerEventData data)
    {
        if (data.Button == PointerButton.Left)
            IsDragging = false;
    }

    /// <summary>
    /// The wheel moves the content forward for a notch towards the player: a vertical view down its list, a view
    /// that only scrolls sideways to the right.
    /// </summary>
    public virtual void OnWheel(PointerEventData data)
    {
        if (!Content.IsAlive())
            return;

        UpdateBounds();
        var steps = data.WheelDelta;
        if (Horizontal && !Vertical && steps.X == 0)
            steps = new(-steps.Y, 0);

        var position = Content.AnchoredPosition + (new Vector2(-steps.X, -steps.Y) * WheelStep);
        if (Movement == ScrollMovement.Clamped)
            position += OffsetBackInside(position - Content.AnchoredPosition);

        MoveContentTo(position);
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        UpdateBounds();
        RememberPlacement();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    private Node ViewNode => Viewport.IsAlive() ? Viewport : Node;
}

public enum ScrollMovement
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its ends, and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
