namespace Spades.Engine;

/// <summary>
/// A solid shape in the world around its node, for ray casts and contact notices. Nothing moves it but its node:
/// there are no forces. Running colliders are found by <see cref="Physics"/>.
/// </summary>
public abstract class Collider : Component
{
    private static readonly List<Collider> Running = [];

    /// <summary>The shape's centre in the node's own space.</summary>
    public Vector3 Center { get; set; }

    internal static IReadOnlyList<Collider> All => Running;

    /// <summary>Where a ray first meets the shape, as a distance along it; false when it misses.</summary>
    public abstract bool Raycast(Ray ray, out float distance);

    /// <summary>The shape in world space.</summary>
    internal abstract Solid ToSolid();

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}

/// <summary>A box, centred on <see cref="Collider.Center"/>, turned and scaled with its node.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The edge lengths in the node's own space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0;
        var origin = Node.ToLocal(ray.Origin) - Center;
        var direction = Node.ToLocal(ray.Origin + ray.Direction) - Center - origin;
        var half = Size / 2;
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-12f)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return false;

                continue;
            }

            var t1 = (-half[axis] - origin[axis]) / direction[axis];
            var t2 = (half[axis] - origin[axis]) / direction[axis];
            near = Math.Max(near, Math.Min(t1, t2));
            far = Math.Min(far, Math.Max(t1, t2));
            if (near > far)
                return false;
        }

        // Along the local direction, a step of 1 is a step of 1 along the world ray.
        distance = near;
        return true;
    }

    internal override Solid ToSolid()
    {
        var world = Node.LocalToWorld;
        var axes = new Vector3[3];
        var half = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var unit = Vector3.Zero;
            unit[axis] = 1;
            var edge = Vector3.TransformNormal(unit, world);
            half[axis] = edge.Length() * Size[axis] / 2;
            axes[axis] = edge.Normalized;
        }

        return Solid.Box(Node.ToWorld(Center), axes, half);
    }
}
