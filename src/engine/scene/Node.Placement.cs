/*
 * Stores a node's position, rotation and scale relative to its parent and derives its place in the
 * world from them. The world getters work through the parent chain, and the world setters convert
 * back to local values. A changed value goes through MarkMoved, which marks the cached matrices of
 * the branch stale and asks for a repaint; LocalToWorld rebuilds a matrix when it is next read.
 * The position is shared with the anchor layout, whose Arrange recomputes it.
 */
namespace Spades.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector3 localAngles;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool isWorldStale = true;

    /// <summary>The pivot's place relative to the parent's pivot: x right, y up, z away from the viewer.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;

            localPosition = value;
            // Arrange rebuilds the position as AnchorPoint plus this offset, so without this step
            // the next layout would undo the move. With the anchor point at (50, 0), a position of
            // (70, 10, 5) stores (20, 10).
            anchoredPosition = value.XY - AnchorPoint;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Turn(value, Angles.FromRotation(value));
    }

    /// <summary>Degrees about each axis, read back in 0..360. A positive z turns anticlockwise.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        set => Turn(Angles.ToRotation(value), Angles.Wrap(value));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;

            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => ParentRotation * localRotation;
        set => LocalRotation = Quaternion.Inverse(ParentRotation) * value;
    }

    /// <inheritdoc cref="LocalAngles"/>
    public Vector3 WorldAngles
    {
        // Under an unturned parent the stored angles pass straight through, because a trip through
        // a quaternion can give back other angles for the same rotation.
        get => ParentRotation.IsIdentity ? localAngles : Angles.FromRotation(WorldRotation);
        set
        {
            if (ParentRotation.IsIdentity)
                LocalAngles = value;
            else
                WorldRotation = Angles.ToRotation(value);
        }
    }

    /// <summary>The product of the scales from the root down, axis by axis.</summary>
    public Vector3 WorldScale => localScale * (Parent?.WorldScale ?? Vector3.One);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isWorldStale)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = localPosition;
                // A point is scaled, turned and moved, then carried on by the parent's matrix.
                // Reading that matrix refreshes the chain above, so a fresh node has no stale
                // ancestor, which the early return in MarkWorldStale relies on.
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                isWorldStale = false;
            }

            return localToWorld;
        }
    }

    private Quaternion ParentRotation => Parent?.WorldRotation ?? Quaternion.Identity;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        // Undoes each placement from the root down, in reverse order: move, turn, scale. For an
        // unturned root at (10, 0, 0) with scale 2, the world point (14, 0, 0) gives the offset 4
        // and then 2.
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Conjugate(localRotation)), localScale);
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);

    private void Turn(Quaternion rotation, Vector3 angles)
    {
        // Stored before the early return, since different angles can mean the same rotation and
        // the getter must give the latest ones.
        localAngles = angles;
        if (localRotation == rotation)
            return;

        localRotation = rotation;
        MarkMoved();
    }

    private void MarkMoved()
    {
        MarkWorldStale();
        Repaint();
    }

    // A stale node has only stale nodes below it, so the walk can stop there.
    private void MarkWorldStale()
    {
        if (isWorldStale)
            return;

        isWorldStale = true;
        foreach (var child in children)
            child.MarkWorldStale();
    }

    /// <summary>
    /// Must run before Parent changes, because these values are worked out through the old parent.
    /// </summary>
    private WorldPlacement CaptureWorld() => new(WorldPosition, WorldRotation, WorldScale, size);

    private void RestoreWorld(WorldPlacement seen)
    {
        // Brings localPosition in line with the new parent's anchors first. Otherwise, if the
        // wanted local position equalled the old one, the setter would return early and leave
        // anchoredPosition measured from the old anchor point.
        Arrange();
        Size = seen.Size;
        WorldPosition = seen.Position;
        WorldRotation = seen.Rotation;
        LocalScale = Unscale(seen.Scale, Parent?.WorldScale ?? Vector3.One);
    }

    private readonly record struct WorldPlacement(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size);
}
