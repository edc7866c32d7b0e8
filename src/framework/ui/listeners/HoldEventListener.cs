namespace CFramework;

/// <summary>
/// A control whose press held for <see cref="holdTimes"/> seconds is a hold, and a shorter one a click.
/// </summary>
public sealed class HoldEventListener : Selectable
{
    /// <summary>Seconds of a hold.</summary>
    public float holdTimes = 2;

    public Signal onClick = new();

    public Signal onHold = new();

    /// <summary>Whether a press is being timed.</summary>
    [NotSetting]
    public bool isHanding;

    [NotSetting]
    public float nowHoldTime;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable)
            return;

        isHanding = true;
        nowHoldTime = 0;
    }

    public override void OnPointerUp(PointerEventData data)
    {
        isHanding = false;
        base.OnPointerUp(data);
        if (IsInteractable && nowHoldTime < holdTimes)
            onClick.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!isHanding)
            return;

        nowHoldTime += Time.Delta;
        if (nowHoldTime < holdTimes)
            return;

        isHanding = false;
        onHold.Invoke();
    }
}
