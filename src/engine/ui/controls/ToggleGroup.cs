namespace Spades.Engine;

/// <summary>
/// Keeps at most one of its toggles on. With <see cref="AllowSwitchOff"/> unset, the player can't switch off the one
/// that is on.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The running toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var toggle in toggles)
        {
            if (toggle.IsOn)
                return true;
        }

        return false;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? FirstOn() => toggles.Find(toggle => toggle.IsOn);

    /// <summary>Switches every toggle off, whatever <see cref="AllowSwitchOff"/> says.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var toggle in toggles.ToArray())
            toggle.Set(false, notify);
    }

    internal void Join(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOn(toggle, notify: true);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Switches the others off, now that one is on.</summary>
    internal void SwitchOn(Toggle on, bool notify)
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle != on)
                toggle.Set(false, notify);
        }
    }

    internal bool MaySwitchOff(Toggle toggle) => AllowSwitchOff || !toggles.Contains(toggle);
}
