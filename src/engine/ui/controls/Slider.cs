namespace Spades.Engine;

/// <summary>
/// A value between two ends that the player sets by pressing or dragging along the track. The slider anchors the
/// fill from the start to the value and the handle at the value, both across the whole width of their parents; their
/// size deltas stay theirs.
/// </summary>
public class Slider : Selectable, IInitializeDragHandler, IDragHandler
{
    private float value;
    private float asked;
    private bool isCreated;
    private Vector2 grabOffset;

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    } = 1;

    public SliderDirection Direction
    {
        get;
        set
        {
            field = value;
            Place();
        }
    }

    /// <summary>Stretched from the start of its parent's rectangle to the value.</summary>
    public Node? FillRect
    {
        get;
        set
        {
            field = value;
            Place();
        }
    }

    /// <summary>Placed at the value along its parent's rectangle, which is the track that the pointer moves on.</summary>
    public Node? HandleRect
    {
        get;
        set
        {
            field = value;
            Place();
        }
    }

    /// <summary>Clamped to the ends.</summary>
    public float Value
    {
        get => value;
        set => Set(value);
    }

    /// <summary>The value as a share of the way from <see cref="MinValue"/> to <see cref="MaxValue"/>.</summary>
    [NotSetting]
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : Math.Clamp((value - MinValue) / (MaxValue - MinValue), 0, 1);
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    /// <summary>Raised with the new value when it changes.</summary>
    public Signal<float> OnValueChanged { get; } = new();

    /// <summary>A press on the handle grabs it where it was pressed; a press elsewhere moves the value there.</summary>
    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (data.Button != PointerButton.Left || !IsInteractable)
            return;

        grabOffset = Vector2.Zero;
        if (HandleRect.IsAlive() && data.TryGetLocal(HandleRect, out var onHandle) && HandleRect.Rect.Contains(onHandle))
            grabOffset = onHandle - HandleRect.Rect.Center;
        else
            Follow(data);
    }

    /// <summary>The value follows the pointer from the first move on.</summary>
    public virtual void OnInitializeDrag(PointerEventData data) => data.UseDragThreshold = false;

    public virtual void OnDrag(PointerEventData data)
    {
        if (data.Button == PointerButton.Left && IsInteractable)
            Follow(data);
    }

    protected override void OnCreate()
    {
        isCreated = true;
        base.OnCreate();
        Place();
    }

    private Node Track => HandleRect?.Parent ?? FillRect?.Parent ?? Node;

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Follow(PointerEventData data)
    {
        var track = Track;
        if (!data.TryGetLocal(track, out var local))
            return;

        var rect = track.Rect;
        var length = Axis == 0 ? rect.Width : rect.Height;
        if (length <= 0)
            return;

        var along = (Axis == 0 ? local.X - grabOffset.X - rect.Left : local.Y - grabOffset.Y - rect.Bottom) / length;
        NormalizedValue = IsReversed ? 1 - along : along;
    }

    // Settings come in any order: until the slider is made, a value waits for the range that it was meant for.
    private void Refit() => Set(isCreated ? value : asked);

    private void Set(float newValue)
    {
        if (!isCreated)
            asked = newValue;

        var (low, high) = (Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        newValue = Math.Clamp(newValue, low, high);
        if (newValue == value)
            return;

        value = newValue;
        Place();
        if (isCreated)
            OnValueChanged.Invoke(value);
    }

    private void Place()
    {
        var share = NormalizedValue;
        var (start, end) = IsReversed ? (1 - share, 1f) : (0f, share);
        if (FillRect.IsAlive())
            (FillRect.AnchorMin, FillRect.AnchorMax) = (Anchor(start, 0), Anchor(end, 1));

        if (HandleRect.IsAlive())
        {
            var at = IsReversed ? start : end;
            (HandleRect.AnchorMin, HandleRect.AnchorMax) = (Anchor(at, 0), Anchor(at, 1));
        }
    }

    private Vector2 Anchor(float along, float across) => Axis == 0 ? new(along, across) : new(across, along);
}

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
