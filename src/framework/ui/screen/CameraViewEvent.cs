namespace CFramework;

/// <summary>Messages of the camera adjuster. <see cref="Resize"/> carries the canvas scale, a 2-D vector.</summary>
public enum CameraViewEvent
{
    Resize = 0,
}
