namespace CFramework;

/// <summary>Shows one of two child nodes: <see cref="On"/> for true, <see cref="Off"/> for false.</summary>
public sealed class OnOffStateSwaper : Component, IStateSwapwer<bool>
{
    /// <summary>Shown for true; the child "On" when unset at the first swap.</summary>
    public Node? On;

    /// <summary>Shown for false; the child "Off" when unset at the first swap.</summary>
    public Node? Off;

    /// <summary>Whether the node's button or toggle takes the shown child's graphic as its target.</summary>
    public bool SetUISelectable;

    public static Node? GetOn(Node? obj) => obj.IsAlive() ? obj.Get<OnOffStateSwaper>()?.On : null;

    public static Node? GetOff(Node? obj) => obj.IsAlive() ? obj.Get<OnOffStateSwaper>()?.Off : null;

    public void SwapState(bool state)
    {
        if (!On.IsAlive())
            On = Node.Find("On");
        if (!Off.IsAlive())
            Off = Node.Find("Off");

        if (On.IsAlive())
            On.Active = state;
        if (Off.IsAlive())
            Off.Active = !state;

        if (SetUISelectable)
            SetSelectable(state);
    }

    /// <summary>Makes the shown child's graphic the target of the node's selectable control, when both exist.</summary>
    public void SetSelectable(bool state)
    {
        var chosen = state ? On : Off;
        if (Node.Get<Selectable>() is { } control && chosen.IsAlive() && chosen.Get<Graphic>() is { } graphic)
            control.TargetGraphic = graphic;
    }
}
