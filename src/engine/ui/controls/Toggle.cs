namespace Spades.Engine;

/// <summary>A switch that a click turns on or off, and that shows its check mark while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private bool isCreated;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Checkmark
    {
        get;
        set
        {
            field = value;
            ShowCheckmark();
        }
    }

    /// <summary>The group that keeps at most one of its toggles on, or null.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field == value)
                return;

            field?.Leave(this);
            field = value;
            if (IsRunning)
                field?.Join(this);
        }
    }

    /// <summary>
    /// Setting it raises <see cref="OnValueChanged"/> when it changes; switching it on switches the group's others
    /// off.
    /// </summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            isOn = value;
            ShowCheckmark();
            if (value && IsRunning)
                Group?.SwitchOn(this);

            // The settings of a template tell no one: its listeners may not be made yet.
            if (isCreated)
                OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Raised with the new state.</summary>
    public Signal<bool> OnValueChanged { get; } = new();

    /// <summary>Turns the toggle over; in a group, the one that is on stays on.</summary>
    public virtual void OnPointerClick(PointerEventData data)
    {
        if (data.Button != PointerButton.Left || !IsInteractable)
            return;
        if (isOn && Group is { } group && !group.MaySwitchOff(this))
            return;

        IsOn = !isOn;
    }

    protected override void OnCreate()
    {
        isCreated = true;
        base.OnCreate();
        ShowCheckmark();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Join(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Leave(this);
    }

    private void ShowCheckmark()
    {
        if (Checkmark.IsAlive())
            Checkmark.Enabled = isOn;
    }
}
