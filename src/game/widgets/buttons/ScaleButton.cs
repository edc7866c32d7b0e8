namespace Spades.Widgets;

/// <summary>A button whose target shrinks while it is held and grows back when let go or left.</summary>
public class ScaleButton : Button
{
    public Vector3 PressScale { get; set; } = new(0.85f, 0.85f, 1);

    /// <summary>Seconds each way.</summary>
    public float AniTime { get; set; } = 0.2f;

    public Vector3 beforeScale = Vector3.One;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable && TargetGraphic.IsAlive())
            ScaleTo(PressScale);
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        if (TargetGraphic.IsAlive())
            ScaleTo(beforeScale);
    }

    public override void OnPointerExit(PointerEventData data)
    {
        base.OnPointerExit(data);
        if (TargetGraphic.IsAlive())
            ScaleTo(beforeScale);
    }

    private void ScaleTo(Vector3 scale)
    {
        var target = TargetGraphic!.Node;
        target.KillTweens();
        target.ScaleTo(scale, AniTime).Owner = this;
    }
}
