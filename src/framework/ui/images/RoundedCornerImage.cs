/*
 * Builds the mesh of a rounded rectangle as a triangle fan: vertex 0 is a hub, and the four corner
 * arcs follow as one closed rim. The setters clamp their value and mark the vertices dirty, and
 * OnPopulateMesh reads both fields when it builds the mesh. A horizontal or vertical fill pulls
 * rim and hub inside the cut; another fill method leaves the shape whole.
 */
namespace CFramework;

/// <summary>A rectangle with rounded corners, which honours a horizontal or vertical fill.</summary>
public sealed class RoundedCornerImage : Image
{
    private const int MinSegements = 5;
    private const int MaxSegements = 50;

    private int _segements = MinSegements;

    private float _size = 0.2f;

    /// <summary>The corner mirror signs: top right, top left, bottom left, bottom right.</summary>
    [NotSetting]
    public Vector2[] tempOpration = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    /// <summary>Segments a corner arc, 5 to 50.</summary>
    public int Segements
    {
        get => _segements;
        set
        {
            if (value == _segements)
                return;

            _segements = Math.Clamp(value, MinSegements, MaxSegements);
            SetVerticesDirty();
        }
    }

    /// <summary>The corner radius as a share of the shorter side, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            if (value == _size)
                return;

            _size = Math.Clamp(value, 0, 1);
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        mesh.Clear();
        var rect = Node.Rect;
        var (w, h) = (rect.Width, rect.Height);
        var uv = ImageMeshes.OuterUv(this);
        var centre = uv.Center;
        // Texture coordinates follow position, so a fill crops the picture instead of squeezing
        // it; a zero side would otherwise divide by zero.
        var k = new Vector2(w == 0 ? 0 : uv.Width / w, h == 0 ? 0 : uv.Height / h);
        void Add(Vector2 position) => mesh.AddVertex(position.XY0, Color, centre + (k * position));

        var n = _segements;
        // Size 1 gives half the shorter side; 200 by 100 at 0.2 gives 10.
        var r = Math.Min(w, h) * _size * 0.5f;
        var (maxX, maxY) = (w / 2, h / 2);
        var filled = Type == ImageType.Filled;
        var horizontal = filled && FillMethod == FillMethod.Horizontal;
        var vertical = filled && FillMethod == FillMethod.Vertical;
        if (horizontal)
            maxX = (w * FillAmount) - (w / 2);
        if (vertical)
            maxY = (h * FillAmount) - (h / 2);

        // The hub must stay within the kept part: width 100 filled to 0.25 puts maxX and the hub
        // at -25.
        Add(new(Math.Min(0, maxX), Math.Min(0, maxY)));
        var arc = new Vector2[n + 1];
        for (var j = 0; j <= n; j++)
        {
            var (sin, cos) = MathF.SinCos(j * (MathF.PI / 2) / n);
            arc[j] = new((w / 2) - r + (r * cos), (h / 2) - r + (r * sin));
        }

        foreach (var sign in tempOpration)
        {
            foreach (var point in arc)
            {
                var vertex = sign * point;
                if (horizontal)
                    vertex.X = Math.Clamp(vertex.X, rect.Left, Math.Max(rect.Left, maxX));
                if (vertical)
                    vertex.Y = Math.Clamp(vertex.Y, rect.Bottom, Math.Max(rect.Bottom, maxY));

                Add(vertex);
            }

            // Mirroring in one axis reverses the sweep, so the arc is flipped per corner to keep
            // the rim running one way round.
            Array.Reverse(arc);
        }

        var count = mesh.VertexCount;
        for (var i = 1; i <= count - 2; i++)
            mesh.AddTriangle(i, 0, i + 1);

        // Closes the fan from the last rim vertex to the first.
        mesh.AddTriangle(count - 1, 0, 1);
    }
}
