namespace CFramework;

/// <summary>
/// Single, double and triple clicks within <see cref="interval"/> seconds: fired at every release, or once when the
/// window has run out. Only a release over this node, or over a child without a listener of its own, counts.
/// </summary>
public sealed class PointerClickListener : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The length of the click window, in seconds.</summary>
    public float interval = 0.5f;

    public ExecuteType ExecuteTime = ExecuteType.PointerUp;

    public Signal onSingleClick = new();

    public Signal onDoubleClick = new();

    public Signal onTripleClick = new();

    [NotSetting]
    public bool isPointerDown;

    /// <summary>Time left of the present window.</summary>
    [NotSetting]
    public float waitme;

    /// <summary>Releases in the present series.</summary>
    [NotSetting]
    public int clickTime;

    /// <summary>The node under the pointer at the last release.</summary>
    [NotSetting]
    public Node? pointUpObject;

    public enum ExecuteType
    {
        /// <summary>Once, when the window has run out.</summary>
        TimeOver = 0,

        /// <summary>At every release.</summary>
        PointerUp = 1,
    }

    public void OnPointerDown(PointerEventData data)
    {
        isPointerDown = true;
        if (waitme <= 0)
            clickTime = 0;

        waitme = interval;
    }

    public void OnPointerUp(PointerEventData data)
    {
        pointUpObject = data.HitNode;
        isPointerDown = false;
        clickTime++;
        if (ExecuteTime == ExecuteType.PointerUp || waitme <= 0)
            ExecuteClick();
    }

    /// <summary>Fires the event of the present series' count, when the last release was over this listener.</summary>
    public void ExecuteClick()
    {
        if (!pointUpObject.IsAlive() || pointUpObject.GetAbove<PointerClickListener>() != this)
            return;

        var click = clickTime switch
        {
            1 => onSingleClick,
            2 => onDoubleClick,
            3 => onTripleClick,
            _ => null,
        };
        click?.SafeInvoke();
    }

    protected override void OnUpdate()
    {
        if (waitme <= 0)
            return;

        waitme -= Time.Delta;
        if (waitme <= 0 && !isPointerDown && ExecuteTime == ExecuteType.TimeOver)
            ExecuteClick();
    }
}
