namespace Spades.Engine;

/// <summary>
/// Keeps at most one of its toggles on, and the player can't switch off the one that is on.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    internal void Join(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOn(toggle);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Switches the others off, now that one is on.</summary>
    internal void SwitchOn(Toggle on)
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle != on)
                toggle.IsOn = false;
        }
    }

    internal bool MaySwitchOff(Toggle toggle) => !toggles.Contains(toggle);
}
