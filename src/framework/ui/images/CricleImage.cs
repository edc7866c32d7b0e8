namespace CFramework;

/// <summary>A filled ellipse inscribed in its rectangle, as a fan of <see cref="segements"/> triangles.</summary>
public sealed class CricleImage : Image
{
    /// <summary>Rim vertices and triangles.</summary>
    public int segements = 30;

    protected override void OnPopulateMesh(Mesh mesh)
    {
        mesh.Clear();
        var size = Node.Size;
        var uv = ImageMeshes.OuterUv(this);
        var centre = uv.Center;
        mesh.AddVertex(Vector3.Zero, Color, centre);
        var n = segements;
        for (var i = 0; i < n; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2 * MathF.PI / n);
            mesh.AddVertex(
                new Vector3(size.X / 2 * cos, size.Y / 2 * sin, 0), Color,
                centre + new Vector2(uv.Width / 2 * cos, uv.Height / 2 * sin));
        }

        for (var i = 0; i < n; i++)
            mesh.AddTriangle(i + 1, 0, i == n - 1 ? 1 : i + 2);
    }
}
