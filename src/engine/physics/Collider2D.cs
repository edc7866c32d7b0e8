namespace Spades.Engine;

/// <summary>
/// A flat shape in the world's x-y plane around its node, for contact notices; z is ignored.
/// </summary>
public abstract class Collider2D : Component
{
    private static readonly List<Collider2D> Running = [];

    /// <summary>The shape's centre in the node's own space.</summary>
    public Vector2 Offset { get; set; }

    internal static IReadOnlyList<Collider2D> All => Running;

    /// <summary>The shape in the world's x-y plane, at z = 0.</summary>
    internal abstract Solid ToSolid();

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private protected Vector3 FlatCentre => Flat(Node.ToWorld(Offset.XY0));

    private protected static Vector3 Flat(Vector3 point) => new(point.X, point.Y, 0);
}

/// <summary>A rectangle, turned and scaled with its node.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Solid ToSolid()
    {
        var world = Node.LocalToWorld;
        var along = Flat(Vector3.TransformNormal(Vector3.UnitX, world));
        var up = Flat(Vector3.TransformNormal(new Vector3(0, 1, 0), world));
        var half = new Vector3(along.Length() * Size.X / 2, up.Length() * Size.Y / 2, 0);
        return Solid.Box(FlatCentre, [along.Normalized, up.Normalized, Vector3.UnitZ], half);
    }
}
