namespace CFramework;

/// <summary>What lies under a screen point, and where a screen point meets a plane.</summary>
public static class CameraExtensions
{
    /// <summary>
    /// The first T, on a hit node or its nearest ancestor with one, among the colliders on the layers of
    /// <paramref name="layer"/> that the camera's ray through the screen point meets within a distance, nearest first.
    /// </summary>
    public static T? ScrrenPosCast<T>(this Camera? camera, Vector2 scrrenPos, float maxDistance, int layer)
        where T : class
    {
        if (!camera.IsAlive())
            return null;

        foreach (var hit in Physics.RaycastAll(camera.ScreenPointToRay(scrrenPos), maxDistance, layer))
        {
            if (hit.Node.GetAbove<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="ScrrenPosCast{T}(Camera, Vector2, float, int)"/>
    public static T? ScrrenPosCast<T>(this Camera? camera, Vector2 scrrenPos, int layer = -1) where T : class =>
        ScrrenPosCast<T>(camera, scrrenPos, float.PositiveInfinity, layer);

    /// <summary>Where the camera's ray through a screen point meets the plane through a point with a normal.</summary>
    /// <returns>False when the ray runs parallel to the plane or away from it.</returns>
    public static bool ScreenPointToWorlPanel(
        this Camera camera, Vector2 pos, Vector3 normal, Vector3 point, out Vector3 cross)
    {
        cross = Vector3.Zero;
        var ray = camera.ScreenPointToRay(pos);
        return UMath.RayPanelCross(ray, new Vector4(normal, Vector3.Dot(normal, point)), ref cross);
    }
}
