namespace CFramework;

/// <summary>
/// Coordinates the <see cref="ShowHideSwaper"/>s of its node: the state they start in, and when the node is switched
/// on and off.
/// </summary>
public sealed class ShowHideSwapSet : Component
{
    private readonly HashSet<ShowHideSwaper> known = [];
    private bool isListed;

    /// <summary>The state the swappers take on their first frame.</summary>
    public bool StartIsShow = true;

    /// <summary>Whether to switch the node on before a show animation and off after a hide.</summary>
    public bool IsSetActive = true;

    /// <summary>Whether the animations run on unscaled time.</summary>
    public bool IgnoreTimeScale = true;

    /// <summary>Swappers whose first frame has not run yet.</summary>
    [NotSetting]
    public List<ShowHideSwaper> swaperInitList = [];

    /// <summary>The swapper whose hide ends the node's hide: the first of the longest.</summary>
    [NotSetting]
    public ShowHideSwaper? maxUseTimeSwaper;

    /// <summary>Lists the node's swappers once, at creation or at the first use before it.</summary>
    private void EnsureListed()
    {
        if (isListed)
            return;

        isListed = true;
        foreach (var component in Node.Components)
        {
            if (component is ShowHideSwaper swaper)
                Register(swaper);
        }
    }

    /// <summary>Lists a swapper that came after the set was created, as one added in code does.</summary>
    internal void Register(ShowHideSwaper swaper)
    {
        EnsureListed();
        if (!known.Add(swaper))
            return;

        swaperInitList.Add(swaper);
        if (maxUseTimeSwaper is null || swaper.UseTime > maxUseTimeSwaper.UseTime)
            maxUseTimeSwaper = swaper;
    }

    /// <summary>A swapper's first frame has run; after the last, a node that starts hidden is switched off.</summary>
    public void InitFinish(ShowHideSwaper swaper)
    {
        EnsureListed();
        swaperInitList.Remove(swaper);
        if (swaperInitList.Count == 0 && IsSetActive && !StartIsShow)
            Node.Active = false;
    }

    /// <summary>A swapper took a state at once; a hide switches the node off once every swapper has started.</summary>
    public void SetIshowFinish(ShowHideSwaper swaper, bool isShow)
    {
        EnsureListed();
        if (!isShow && swaperInitList.Count == 0 && IsSetActive)
            Node.Active = false;
    }

    /// <summary>A swapper's animation ended; the longest one's hide switches the node off.</summary>
    public void SwapFinish(ShowHideSwaper swaper, bool isShow)
    {
        EnsureListed();
        if (!isShow && swaper == maxUseTimeSwaper && IsSetActive)
            Node.Active = false;
    }

    protected override void OnCreate() => EnsureListed();
}
