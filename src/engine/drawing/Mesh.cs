namespace Spades.Engine;

/// <summary>
/// One corner of a graphic's triangles: a point of the node's own space, a colour, and a texture coordinate from
/// (0, 0) at the texture's lower left to (1, 1) at its upper right. Two further channels carry what a material's
/// shader needs; a shader sees those of a triangle's first corner.
/// </summary>
public readonly record struct MeshVertex(Vector3 Position, Color Color, Vector2 Uv)
{
    public Vector4 Uv1 { get; init; }

    public Vector4 Uv2 { get; init; }
}

/// <summary>The triangles that a graphic draws, as vertices and, three by three, the indices of their corners.</summary>
public sealed class Mesh
{
    /// <summary>The most vertices that one mesh can index.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    /// <summary>Three for each triangle, in order.</summary>
    public int IndexCount => indices.Count;

    public IReadOnlyList<MeshVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVertex(Vector3 position, Color color, Vector2 uv) => AddVertex(new(position, color, uv));

    /// <exception cref="InvalidOperationException">The mesh already holds <see cref="MaxVertices"/>.</exception>
    public void AddVertex(MeshVertex vertex)
    {
        if (vertices.Count == MaxVertices)
            throw new InvalidOperationException($"A mesh holds at most {MaxVertices} vertices.");

        vertices.Add(vertex);
    }

    public MeshVertex GetVertex(int index) => vertices[index];

    public void SetVertex(int index, MeshVertex vertex) => vertices[index] = vertex;

    /// <exception cref="ArgumentOutOfRangeException">A corner names no vertex.</exception>
    public void AddTriangle(int a, int b, int c)
    {
        foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)corner, (uint)vertices.Count, nameof(corner));

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// Adds the rectangle from <paramref name="min"/> to <paramref name="max"/> as four vertices, lower left, upper
    /// left, upper right and lower right, and the triangles 0, 1, 2 and 2, 3, 0 of them.
    /// </summary>
    public void AddQuad(Vector2 min, Vector2 max, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        var first = vertices.Count;
        AddVertex(new(min.X, min.Y, 0), color, uvMin);
        AddVertex(new(min.X, max.Y, 0), color, new(uvMin.X, uvMax.Y));
        AddVertex(new(max.X, max.Y, 0), color, uvMax);
        AddVertex(new(max.X, min.Y, 0), color, new(uvMax.X, uvMin.Y));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>The smallest upright rectangle around every vertex, or an empty one at 0 without vertices.</summary>
    public Rect Bounds()
    {
        if (vertices.Count == 0)
            return default;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices)
        {
            min = Vector2.Min(min, vertex.Position.XY);
            max = Vector2.Max(max, vertex.Position.XY);
        }

        return Rect.FromCorners(min, max);
    }
}
