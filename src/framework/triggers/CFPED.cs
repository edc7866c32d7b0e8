namespace CFramework;

/// <summary>A pointer event with the camera that turns its positions into world space.</summary>
public sealed class CFPED
{
    public PointerEventData? Data { get; set; }

    public Camera? EventCamera { get; set; }

    /// <summary>The node under the pointer.</summary>
    public Node? Target => Data?.HitNode;

    /// <summary>The pointer's screen position at depth 1, in world space; zero without data or camera.</summary>
    public Vector3 WorldPositon => Data is { } data && EventCamera.IsAlive()
        ? EventCamera.ScreenToWorldPoint(new Vector3(data.Position, 1))
        : Vector3.Zero;

    public void Reset(PointerEventData? data) => Data = data;

    public void SetCamera(Camera? camera) => EventCamera = camera;
}
