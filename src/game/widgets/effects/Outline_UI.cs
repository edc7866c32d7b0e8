namespace Spades.Widgets;

/// <summary>
/// Draws an outline round the graphic on its node: every triangle grows by <see cref="OutlineWidth"/> on each side,
/// keeps its texture's scale across the margin, and takes its former texture rectangle and the outline colour along
/// for the shader, which draws the outline in the margin round the texture's opaque area.
/// </summary>
public sealed class Outline_UI : Component, IMeshEffect
{
    public const string ShaderName = "MyShader/OutLine_UI";
    public const string WidthProperty = "_OutlineWidth";

    // One list and one material for each width, for every outline: all of it runs on the main thread.
    private static readonly List<MeshVertex> Vertices = [];
    private static readonly Dictionary<int, Material> ByWidth = [];

    private Graphic? graphic;

    private bool IsStarted { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>In canvas units.</summary>
    public int OutlineWidth { get; set; }

    private Graphic? Graphic => graphic ??= Node.Get<Graphic>();

    /// <summary>The material that every outline of a width shares; null when the shader is missing.</summary>
    public static Material? GetMaterialByWidth(int width)
    {
        if (ByWidth.TryGetValue(width, out var known) && known.IsAlive())
            return known;
        if (WidgetShaders.Find(ShaderName) is not { } shader)
            return null;

        var material = new Material(shader);
        material.SetInt(WidthProperty, width);
        ByWidth[width] = material;
        return material;
    }

    /// <summary>Sets the width on the material and has the graphic's triangles built again.</summary>
    public void _Refresh()
    {
        if (Graphic is not { } shown)
            return;

        shown.Material?.SetInt(WidthProperty, OutlineWidth);
        shown.SetVerticesDirty();
    }

    protected override void OnStart()
    {
        IsStarted = true;
        if (Graphic is not { } shown)
            return;

        shown.Material = GetMaterialByWidth(OutlineWidth);
        _Refresh();
    }

    // Switched off, the graphic draws as it would without the outline.
    protected override void OnEnable()
    {
        if (IsStarted)
            OnStart();
    }

    protected override void OnDisable()
    {
        if (Graphic is { } shown && shown.Material == ByWidth.GetValueOrDefault(OutlineWidth))
            shown.Material = null;
        Graphic?.SetVerticesDirty();
    }

    public void ModifyMesh(Mesh mesh)
    {
        Vertices.Clear();
        for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            Vertices.Add(mesh.GetVertex(mesh.Indices[i]));
            Vertices.Add(mesh.GetVertex(mesh.Indices[i + 1]));
            Vertices.Add(mesh.GetVertex(mesh.Indices[i + 2]));
        }

        var alpha = Graphic?.Color.A ?? 1;
        var colour = new Vector4(OutlineColor.R, OutlineColor.G, OutlineColor.B, OutlineColor.A * alpha);
        for (var i = 0; i + 2 < Vertices.Count; i += 3)
            Grow(i, colour);

        mesh.Clear();
        for (var i = 0; i + 2 < Vertices.Count; i += 3)
        {
            var first = mesh.VertexCount;
            mesh.AddVertex(Vertices[i]);
            mesh.AddVertex(Vertices[i + 1]);
            mesh.AddVertex(Vertices[i + 2]);
            mesh.AddTriangle(first, first + 1, first + 2);
        }
    }

    /// <summary>Grows the triangle at a list place away from its centre, extending its texture mapping linearly.</summary>
    private void Grow(int at, Vector4 colour)
    {
        var (v1, v2, v3) = (Vertices[at], Vertices[at + 1], Vertices[at + 2]);
        var (p1, p2, p3) = (v1.Position.XY, v2.Position.XY, v3.Position.XY);
        var centre = new Vector2(
            (Math.Min(p1.X, Math.Min(p2.X, p3.X)) + Math.Max(p1.X, Math.Max(p2.X, p3.X))) / 2,
            (Math.Min(p1.Y, Math.Min(p2.Y, p3.Y)) + Math.Max(p1.Y, Math.Max(p2.Y, p3.Y))) / 2);
        var (edge1, edge2) = (p2 - p1, p3 - p2);

        // A triangle without area has no direction to grow in.
        if (edge1.LengthSquared() == 0 || edge2.LengthSquared() == 0)
            return;

        var (uvEdge1, uvEdge2) = (v2.Uv - v1.Uv, v3.Uv - v2.Uv);
        var firstIsAcross = MathF.Abs(Vector2.Normalize(edge1).X) > MathF.Abs(Vector2.Normalize(edge2).X);
        var (across, uvAcross, up, uvUp) = firstIsAcross
            ? (edge1, uvEdge1, edge2, uvEdge2)
            : (edge2, uvEdge2, edge1, uvEdge1);
        var bounds = new Vector4(
            Math.Min(v1.Uv.X, Math.Min(v2.Uv.X, v3.Uv.X)), Math.Min(v1.Uv.Y, Math.Min(v2.Uv.Y, v3.Uv.Y)),
            Math.Max(v1.Uv.X, Math.Max(v2.Uv.X, v3.Uv.X)), Math.Max(v1.Uv.Y, Math.Max(v2.Uv.Y, v3.Uv.Y)));
        var grown = new Grown(centre, across, uvAcross, up, uvUp, bounds, colour, OutlineWidth);
        Vertices[at] = grown.Of(v1);
        Vertices[at + 1] = grown.Of(v2);
        Vertices[at + 2] = grown.Of(v3);
    }

    private readonly record struct Grown(
        Vector2 Centre, Vector2 Across, Vector2 UvAcross, Vector2 Up, Vector2 UvUp, Vector4 Bounds, Vector4 Colour,
        float Width)
    {
        public MeshVertex Of(MeshVertex vertex)
        {
            var dx = vertex.Position.X > Centre.X ? Width : -Width;
            var dy = vertex.Position.Y > Centre.Y ? Width : -Width;
            var sx = Across.X > 0 ? 1 : -1;
            var sy = Up.Y > 0 ? 1 : -1;
            var uv = vertex.Uv + (UvAcross / Across.Length() * dx * sx) + (UvUp / Up.Length() * dy * sy);
            var position = new Vector3(vertex.Position.X + dx, vertex.Position.Y + dy, vertex.Position.Z);
            return vertex with { Position = position, Uv = uv, Uv1 = Bounds, Uv2 = Colour };
        }
    }
}
