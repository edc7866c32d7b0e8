using SkiaSharp;

namespace Spades.Engine;

/// <summary>A picture drawn whole through a material, as a camera's post-processes draw: one quad over the canvas.</summary>
internal static class MaterialPass
{
    private static readonly MeshVertex Plain = new(Vector3.Zero, Color.White, Vector2.Zero);

    /// <summary>
    /// Puts the shader's result in place of what a canvas of that size holds, one unit a pixel from its upper left corner, with
    /// <paramref name="source"/> as the main texture and texture coordinates from (0, 0) at the lower left.
    /// </summary>
    public static void Draw(SKCanvas canvas, Material material, SKImage source, SKSizeI size)
    {
        var made = new List<SKShader>();
        try
        {
            var shader = material.Shader;
            var children = Graphic.Children(shader, material, source, made);
            var uniforms = Graphic.Uniforms(shader, material, Plain, source, Vector2.One);
            using var paintShader = shader.Effect.ToShader(uniforms, children);
            using var paint = new SKPaint { Shader = paintShader, BlendMode = SKBlendMode.Src };
            var (width, height) = ((float)size.Width, (float)size.Height);
            SKPoint[] corners = [new(0, 0), new(width, 0), new(width, height), new(width, height), new(0, height), new(0, 0)];
            SKPoint[] uvs = [new(0, 1), new(1, 1), new(1, 0), new(1, 0), new(0, 0), new(0, 1)];
            canvas.DrawVertices(SKVertexMode.Triangles, corners, uvs, null, paint);
        }
        finally
        {
            foreach (var child in made)
                child.Dispose();
        }
    }
}
