namespace Spades.Engine;

/// <summary>
/// Line strips drawn in the node's own space, each segment a band <see cref="Width"/> wide, in the graphic's colour or
/// through its material. The strips stay until they are cleared, so a caller redraws only after a change.
/// </summary>
public sealed class Lines : Graphic
{
    private readonly List<Vector3[]> strips = [];

    /// <summary>In units of the node's space.</summary>
    public float Width
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SetVerticesDirty();
        }
    } = 1;

    public int StripCount => strips.Count;

    public void Clear()
    {
        strips.Clear();
        SetVerticesDirty();
    }

    /// <summary>Adds a strip through the points in order; fewer than two draw nothing.</summary>
    public void AddStrip(ReadOnlySpan<Vector3> points)
    {
        strips.Add(points.ToArray());
        SetVerticesDirty();
    }

    // Lines are thin: only they are hit, never the whole rectangle.
    public override bool IsRaycastHit(Vector2 localPoint) => false;

    protected override void OnPopulateMesh(Mesh mesh)
    {
        mesh.Clear();
        var half = Width / 2;
        foreach (var strip in strips)
        {
            for (var i = 1; i < strip.Length; i++)
            {
                var (from, to) = (strip[i - 1].XY, strip[i].XY);
                var along = to - from;
                if (along.LengthSquared() == 0 || mesh.VertexCount + 4 > Mesh.MaxVertices)
                    continue;

                // Each end reaches half a width further, so that the corners of a strip close.
                var direction = Vector2.Normalize(along) * half;
                var across = new Vector2(-direction.Y, direction.X);
                var (start, end) = (from - direction, to + direction);
                var first = mesh.VertexCount;
                mesh.AddVertex((start - across).XY0, Color, Vector2.Zero);
                mesh.AddVertex((start + across).XY0, Color, new(0, 1));
                mesh.AddVertex((end + across).XY0, Color, Vector2.One);
                mesh.AddVertex((end - across).XY0, Color, new(1, 0));
                mesh.AddTriangle(first, first + 1, first + 2);
                mesh.AddTriangle(first + 2, first + 3, first);
            }
        }
    }
}
