namespace CFramework;

/// <summary>
/// A swipe along one axis longer than <see cref="MissRate"/> of the screen, at most one each
/// <see cref="OprationRate"/> seconds, optionally passed on to an enclosing capture.
/// </summary>
public sealed class GustureCapture : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The swipe axis: X or Y.</summary>
    public Axis Dir = Axis.X;

    /// <summary>Told the swipe's signed length in screen pixels along <see cref="Dir"/>.</summary>
    [NotSetting]
    public Action<float>? OnGustureEnd;

    /// <summary>The shortest swipe, as a share of the screen's size along <see cref="Dir"/>.</summary>
    public float MissRate = 0.05f;

    /// <summary>The least game time between two swipes, in seconds.</summary>
    public float OprationRate = 0.3f;

    /// <summary>Whether to pass the drag on to the nearest capture above.</summary>
    public bool SendToParent;

    /// <summary>Whether the present drag may make a swipe.</summary>
    [NotSetting]
    public bool isWaitPreeUp;

    /// <summary>The game time of the last swipe.</summary>
    [NotSetting]
    public float lastOpationTime;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Time.GameTime - lastOpationTime > OprationRate)
            isWaitPreeUp = true;

        DoSendParent(parent => parent.OnBeginDrag(data));
    }

    public void OnDrag(PointerEventData data)
    {
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (isWaitPreeUp && OnGustureEnd is not null && IsPlaneAxis)
        {
            isWaitPreeUp = false;
            var axis = (int)Dir;
            var distance = data.Position[axis] - data.PressPosition[axis];
            if (MathF.Abs(distance) > Screen.Size[axis] * MissRate)
            {
                lastOpationTime = (float)Time.GameTime;
                OnGustureEnd(distance);
            }
        }

        DoSendParent(parent => parent.OnEndDrag(data));
    }

    /// <summary>
    /// Runs the action with the nearest active capture above this node, when passing on is asked for.
    /// </summary>
    public void DoSendParent(Action<GustureCapture> action)
    {
        if (!SendToParent || Node.Parent?.GetAbove<GustureCapture>() is not { } parent || !parent.Node.IsActiveInTree)
            return;

        action(parent);
    }

    // The screen has a size only along X and Y.
    private bool IsPlaneAxis => Dir is Axis.X or Axis.Y;

    protected override void OnStart()
    {
        if (!IsPlaneAxis)
        {
            CLoger.LogError(
                $"{nameof(GustureCapture)} on \"{Node}\" swipes along X or Y, not {Dir}; it takes no swipe.");
        }
    }
}
