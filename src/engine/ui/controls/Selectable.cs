namespace Spades.Engine;

/// <summary>
/// A control that the pointer can hover and press: it shows normal, highlighted, pressed and disabled looks on its
/// target graphic. Its handlers can be overridden; an override calls the base to keep the looks.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPressCancelHandler
{
    private Graphic? shownOn;
    private Color ownColor;
    private Color shownColor;

    /// <summary>Whether the control responds. It also needs every fade group above it to let it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>The graphic that shows the state; by default the node's own graphic.</summary>
    public Graphic? TargetGraphic
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public Transition Transition
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = Transition.ColorTint;

    /// <summary>The tint over the graphic's own colour while nothing happens.</summary>
    public Color NormalColor
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public Color HighlightedColor
    {
        get;
        set => Change(ref field, value);
    } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor
    {
        get;
        set => Change(ref field, value);
    } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor
    {
        get;
        set => Change(ref field, value);
    } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scales every tint, so that a tint can also brighten.</summary>
    public float ColorMultiplier
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public Sprite? HighlightedSprite
    {
        get;
        set => Change(ref field, value);
    }

    public Sprite? PressedSprite
    {
        get;
        set => Change(ref field, value);
    }

    public Sprite? DisabledSprite
    {
        get;
        set => Change(ref field, value);
    }

    [NotSetting]
    public SelectionState State { get; private set; }

    /// <summary>Whether the control and the fade groups above it let it respond now.</summary>
    public bool IsInteractable => Interactable && (!Node.IsAlive() || FadeGroup.InputOf(Node).Interactable);

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        IsPointerInside = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        IsPointerInside = false;
        Refresh();
    }

    /// <summary>Only the left button presses a control.</summary>
    public virtual void OnPointerDown(PointerEventData data)
    {
        if (data.Button != PointerButton.Left)
            return;

        IsPointerDown = IsInteractable;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (data.Button != PointerButton.Left)
            return;

        IsPointerDown = false;
        Refresh();
    }

    public virtual void OnPressCancel(PointerEventData data)
    {
        IsPointerDown = false;
        Refresh();
    }

    protected override void OnCreate()
    {
        TargetGraphic ??= Node.Get<Graphic>();
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        IsPointerInside = IsPointerDown = false;
        Refresh();
    }

    /// <summary>Works out the state anew and shows it.</summary>
    protected void Refresh()
    {
        if (Node is null)
            return;

        State = !IsInteractable ? SelectionState.Disabled
            : IsPointerDown && IsPointerInside ? SelectionState.Pressed
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        Show(IsRunning ? State : SelectionState.Normal);
    }

    private void Show(SelectionState state)
    {
        var graphic = TargetGraphic.IsAlive() ? TargetGraphic : null;
        if (graphic != shownOn)
        {
            Forget();
            shownOn = graphic;
            if (graphic is not null)
                ownColor = shownColor = graphic.Color;
        }

        if (graphic is null)
            return;

        // Someone else set the colour since: that is the graphic's own colour now.
        if (graphic.Color != shownColor)
            ownColor = graphic.Color;

        shownColor = Transition == Transition.ColorTint ? ownColor * TintOf(state) : ownColor;
        graphic.Color = shownColor;
        if (graphic is Image image && Transition == Transition.SpriteSwap)
            image.OverrideSprite = SpriteOf(state);
    }

    private Color TintOf(SelectionState state)
    {
        var tint = state switch
        {
            SelectionState.Highlighted => HighlightedColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Disabled => DisabledColor,
            _ => NormalColor,
        };

        var scale = ColorMultiplier;
        return new(tint.R * scale, tint.G * scale, tint.B * scale, tint.A * scale);
    }

    private Sprite? SpriteOf(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedSprite,
        SelectionState.Pressed => PressedSprite,
        SelectionState.Disabled => DisabledSprite,
        _ => null,
    };

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Refresh();
    }

    /// <summary>Gives the graphic last shown on its own look back.</summary>
    private void Forget()
    {
        if (!shownOn.IsAlive())
            return;

        shownOn.Color = ownColor;
        if (shownOn is Image image)
            image.OverrideSprite = null;
    }
}
