/*
 * Draws a graphic's triangles through its material's runtime shader. RenderMesh comes here
 * whenever LiveMaterial is not null. RenderThroughMaterial makes the textures once with Children,
 * then walks the indices in runs of triangles with equal channels, calling Uniforms and drawing
 * once per run. Assigning Material also moves the graphic from the old material's users to the new
 * one's.
 */
using SkiaSharp;

namespace Spades.Engine;

public abstract partial class Graphic
{
    private static readonly SKColor White = SKColors.White;

    /// <summary>The material that the graphic draws through, or null (or destroyed) for its plain drawing.</summary>
    public Material? Material
    {
        get;
        set
        {
            if (field == value)
                return;

            field?.RemoveUser(this);
            field = value;
            field?.AddUser(this);
            SetDirty();
        }
    }

    /// <summary>The material in use: the one set, while it is alive.</summary>
    private Material? LiveMaterial => Material.IsAlive() ? Material : null;

    /// <summary>
    /// Draws the triangles through the material's shader. Triangles that share their further channels are drawn together;
    /// those channels reach the shader as per-triangle uniforms.
    /// </summary>
    private static void RenderThroughMaterial(
        SKCanvas canvas, Mesh triangles, Material material, SKImage? texture, Vector2 texelsPerUnit)
    {
        var shader = material.Shader;
        var vertices = triangles.Vertices;
        var indices = triangles.Indices;
        var made = new List<SKShader>();
        var children = Children(shader, material, texture, made);
        try
        {
            for (var first = 0; first < indices.Count;)
            {
                var channels = vertices[indices[first]];
                var end = first + 3;
                // Only a triangle's first corner is compared, so its three corners are taken to
                // agree. With 18 indices whose last four triangles differ in Uv1, the runs are 0
                // to 6 and 6 to 18.
                while (end < indices.Count && SameChannels(vertices[indices[end]], channels))
                    end += 3;

                var uniforms = Uniforms(shader, material, channels, texture, texelsPerUnit);
                // A shader with its own _Color gets the colour as a uniform; passing the corners'
                // colours too would multiply it in again.
                var colored = !shader.Uniforms.ContainsKey("_Color");
                using var paintShader = shader.Effect.ToShader(uniforms, children);
                using var paint = new SKPaint { Shader = paintShader, Color = White };
                var count = end - first;
                var positions = new SKPoint[count];
                var uvs = new SKPoint[count];
                var colors = new SKColor[count];
                for (var i = 0; i < count; i++)
                {
                    var vertex = vertices[indices[first + i]];
                    positions[i] = new(vertex.Position.X, vertex.Position.Y);
                    // Not scaled to pixels as in RenderMesh: the matrix on each child shader does
                    // that.
                    uvs[i] = new(vertex.Uv.X, vertex.Uv.Y);
                    colors[i] = vertex.Color.ToSkia();
                }

                canvas.DrawVertices(
                    SKVertexMode.Triangles, positions, uvs, colored ? colors : null, SKBlendMode.Modulate, null, paint);
                first = end;
            }
        }
        finally
        {
            // The children serve every run, so they can go only after the last one, or when
            // drawing throws.
            foreach (var child in made)
                child.Dispose();
        }
    }

    private static bool SameChannels(MeshVertex a, MeshVertex b) => a.Uv1 == b.Uv1 && a.Uv2 == b.Uv2 && a.Color == b.Color;

    /// <summary>
    /// Each shader made here is also put in `made`, which the caller must dispose of once it has
    /// drawn.
    /// </summary>
    internal static SKRuntimeEffectChildren Children(
        Shader shader, Material material, SKImage? texture, List<SKShader> made)
    {
        var children = new SKRuntimeEffectChildren(shader.Effect);
        foreach (var name in shader.Children)
        {
            // The graphic's own texture wins over one that the material holds under the main name.
            var image = name == MainTexture ? texture : material.Textures.GetValueOrDefault(name)?.Image();
            var tile = name == MainTexture ? SKShaderTileMode.Clamp : SKShaderTileMode.Repeat;
            // Without an image, white leaves a product unchanged. The matrix takes pixels to
            // texture coordinates, and Skia samples through its inverse: in an image 200 high, row
            // 50 lies at v = 1 - 50/200 = 0.75.
            var child = image is null
                ? SKShader.CreateColor(name == MainTexture ? White : SKColors.Transparent)
                : image.ToShader(tile, tile, Sampling.Smooth, UvToPixels(image));
            made.Add(child);
            children[name] = child;
        }

        return children;
    }

    /// <summary>Texture coordinates, v up from 0 to 1, to the image's pixels, whose first row is its top.</summary>
    private static SKMatrix UvToPixels(SKImage image) => new(
        1f / image.Width, 0, 0,
        0, -1f / image.Height, 1,
        0, 0, 1);

    internal static SKRuntimeEffectUniforms Uniforms(
        Shader shader, Material material, MeshVertex channels, SKImage? texture, Vector2 texelsPerUnit)
    {
        var uniforms = new SKRuntimeEffectUniforms(shader.Effect);
        foreach (var (name, width) in shader.Uniforms)
        {
            // The names listed here win over the material's values, and a name without a value
            // gives zeros. Without a texture the size is one, so that dividing by it stays finite.
            var value = name switch
            {
                "_Time" => new Vector4((float)Time.GameTime, 0, 0, 0),
                "_TexelSize" => texture is null ? Vector4.One : new Vector4(texture.Width, texture.Height, 0, 0),
                "_TexelsPerUnit" => new Vector4(texelsPerUnit, 0, 0),
                "_Uv1" => channels.Uv1,
                "_Uv2" => channels.Uv2,
                "_Color" => new Vector4(channels.Color.R, channels.Color.G, channels.Color.B, channels.Color.A),
                _ => material.Values.GetValueOrDefault(name),
            };
            // Cut to the uniform's width: a _TexelSize of width 2 with a 256 by 128 texture gets
            // 256 and 128.
            uniforms[name] = width switch
            {
                1 => value.X,
                2 => new[] { value.X, value.Y },
                3 => new[] { value.X, value.Y, value.Z },
                _ => new[] { value.X, value.Y, value.Z, value.W },
            };
        }

        return uniforms;
    }

    /// <summary>The name under which a shader samples the graphic's own texture.</summary>
    public const string MainTexture = "_MainTex";
}
