namespace CFramework;

/// <summary>Coloured rectangles into a graphic's triangles.</summary>
public static class VertexHelperExtension
{
    /// <summary>
    /// Appends rectangle <paramref name="n"/> as four vertices, (xMin, yMin), (xMin, yMax), (xMax, yMax), (xMax, yMin),
    /// with texture coordinates over <paramref name="rectTransform"/>'s rectangle centred on its origin, and the
    /// triangles (i, i+1, i+2) and (i+2, i+3, i).
    /// </summary>
    public static void AddRect(this Mesh vh, Rect n, Node rectTransform, Color color)
    {
        var size = rectTransform.Size;
        var first = vh.VertexCount;
        foreach (var corner in (ReadOnlySpan<Vector2>)[n.Min, new(n.Left, n.Top), n.Max, new(n.Right, n.Bottom)])
        {
            var uv = new Vector2(
                size.X == 0 ? 0 : (corner.X + (size.X / 2)) / size.X,
                size.Y == 0 ? 0 : (corner.Y + (size.Y / 2)) / size.Y);
            vh.AddVertex(corner.XY0, ToBytes(color), uv);
        }

        vh.AddTriangle(first, first + 1, first + 2);
        vh.AddTriangle(first + 2, first + 3, first);
    }

    // The mesh keeps 8 bits a channel, as a texture would.
    private static Color ToBytes(Color color) =>
        Color.FromBytes(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
