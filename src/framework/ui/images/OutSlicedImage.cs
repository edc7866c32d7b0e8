namespace CFramework;

/// <summary>
/// A nine-slice image that keeps the sprite's centre at its own size in the middle of the rectangle and stretches
/// the borders out to the edges.
/// </summary>
public sealed class OutSlicedImage : Image
{
    // Used only inside one mesh build, on the main thread.
    private static readonly Vector2[] s_VertScratch = new Vector2[4];
    private static readonly Vector2[] s_UVScratch = new Vector2[4];

    /// <summary>
    /// Adds the quad from one corner to the other, lower left first, and its triangles n, n+1, n+2 and n+2, n+3, n.
    /// </summary>
    public static void AddQuad(
        Mesh vertexHelper, Vector2 posMin, Vector2 posMax, Color color, Vector2 uvMin, Vector2 uvMax) =>
        vertexHelper.AddQuad(posMin, posMax, color, uvMin, uvMax);

    /// <summary>
    /// Borders (left, bottom, right, top) scaled down on each axis whose two borders are longer together than the
    /// rectangle is.
    /// </summary>
    public static Vector4 GetAdjustedBorders(Vector4 border, Rect rect)
    {
        var adjusted = border;
        for (var axis = 0; axis < 2; axis++)
        {
            var sum = border[axis] + border[axis + 2];
            var size = rect.Size[axis];
            if (sum > size && sum != 0)
            {
                adjusted[axis] *= size / sum;
                adjusted[axis + 2] *= size / sum;
            }
        }

        return adjusted;
    }

    /// <summary>The nine quads: the centre at the sprite's inner size, the borders out to the edges.</summary>
    public void GenerateSlicedSprite(Mesh toFill)
    {
        var sprite = ShownSprite!;
        var outer = sprite.Uv;
        var inner = sprite.InnerUv;
        var rect = Node.Rect;

        // The inner span as a share of the sprite, so that a sprite cut from a larger sheet keeps its centre's size.
        var innerSize = new Vector2(
            outer.Width == 0 ? 0 : inner.Width / outer.Width * sprite.Size.X,
            outer.Height == 0 ? 0 : inner.Height / outer.Height * sprite.Size.Y);

        s_VertScratch[0] = Vector2.Zero;
        s_VertScratch[3] = rect.Size;
        s_VertScratch[1] = (rect.Size - innerSize) / 2;
        s_VertScratch[2] = s_VertScratch[1] + innerSize;
        for (var i = 0; i < 4; i++)
            s_VertScratch[i] += rect.Min;

        s_UVScratch[0] = outer.Min;
        s_UVScratch[1] = inner.Min;
        s_UVScratch[2] = inner.Max;
        s_UVScratch[3] = outer.Max;

        toFill.Clear();
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                AddQuad(
                    toFill, new(s_VertScratch[x].X, s_VertScratch[y].Y),
                    new(s_VertScratch[x + 1].X, s_VertScratch[y + 1].Y), Color,
                    new(s_UVScratch[x].X, s_UVScratch[y].Y), new(s_UVScratch[x + 1].X, s_UVScratch[y + 1].Y));
            }
        }
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        if (ShownSprite is not { Border: var border } || Type != ImageType.Sliced || border == default)
        {
            base.OnPopulateMesh(mesh);
            return;
        }

        GenerateSlicedSprite(mesh);
    }
}
