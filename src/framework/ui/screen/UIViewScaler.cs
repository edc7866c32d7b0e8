namespace CFramework;

/// <summary>Multiplies its node's designed scale by the canvas scale that the camera adjuster announces.</summary>
public sealed class UIViewScaler : Component
{
    /// <summary>The node's local scale as designed.</summary>
    [NotSetting]
    public Vector3 oldScale = Vector3.One;

    public void DoScale(Vector2 rate) => Node.LocalScale = new(rate.X * oldScale.X, rate.Y * oldScale.Y, oldScale.Z);

    [LocalMsgHander(CameraViewEvent.Resize)]
    public void OnResize(CameraViewEvent id, object? scaleRate)
    {
        if (scaleRate is Vector2 rate)
            DoScale(rate);
    }

    // With no adjuster in the scene the screen is taken as the reference one.
    protected override void OnStart()
    {
        oldScale = Node.LocalScale;
        MessageManger.I.AddEvent(this);
        DoScale(CameraViewAdjust.I.IsAlive() ? CameraViewAdjust.I.ScaleRate : Vector2.One);
    }

    protected override void OnDestroy() => MessageManger.I.RemoveEvent(this);
}
