namespace CFramework.Tests;

/// <summary>Keeps a copy of the triangles that the graphic on its node last built, and counts the builds.</summary>
internal sealed class MeshProbe : Component, IMeshEffect
{
    public int Builds { get; private set; }

    public List<MeshVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public IEnumerable<Vector2> Positions => Vertices.Select(vertex => vertex.Position.XY);

    public void ModifyMesh(Mesh mesh)
    {
        Builds++;
        Vertices.Clear();
        Vertices.AddRange(mesh.Vertices);
        Indices.Clear();
        Indices.AddRange(mesh.Indices);
    }
}
