namespace Spades.Engine;

/// <summary>Fades, and can switch off input to, every graphic on its node and below.</summary>
public sealed class FadeGroup : Component
{
    /// <summary>0 to 1; multiplies the alpha of everything below, and that of groups above.</summary>
    public float Alpha
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field == value)
                return;

            field = value;
            Node.Repaint();
        }
    } = 1;

    /// <summary>Whether the controls below respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below can be hit.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above leave this branch alone.</summary>
    public bool IgnoreParentGroups { get; set; }

    protected override void OnEnable() => Node.Repaint();

    protected override void OnDisable() => Node.Repaint();

    /// <summary>The alpha that the groups on and above a node give it.</summary>
    public static float AlphaOf(Node node)
    {
        var alpha = 1f;
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<FadeGroup>() is not { Enabled: true } group)
                continue;

            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
                break;
        }

        return alpha;
    }

    /// <summary>Whether the groups on and above a node let it be hit, and whether they let it respond.</summary>
    public static (bool Hittable, bool Interactable) InputOf(Node node)
    {
        var (hittable, interactable) = (true, true);
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<FadeGroup>() is not { Enabled: true } group)
                continue;

            hittable &= group.BlocksRaycasts;
            interactable &= group.Interactable;
            if (group.IgnoreParentGroups)
                break;
        }

        return (hittable, interactable);
    }
}
