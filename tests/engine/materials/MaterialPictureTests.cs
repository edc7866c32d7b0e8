/*
 * Draws an Image through a Material and compares single pixels of the result. The Split shader
 * makes the material's parts visible apart: the right half of the box shows _Tint, the left half
 * the texture plus the second channel of the mesh's vertices. Box places a 200 by 100 node around
 * pixel (667, 375), so offsets from that point choose the half, and in the mesh test the triangle,
 * that is read. The last test leaves drawing aside and checks how Shader.Find treats bad and
 * missing sources.
 */
namespace Spades.Engine.Tests;

/// <summary>Graphics drawn through a material's shader.</summary>
public sealed class MaterialPictureTests : PictureTest
{
    // The right half shows _Tint over the texture; each triangle's second channel is added to the left half.
    private const string Split = """
        uniform shader _MainTex;
        uniform float4 _Tint;
        uniform float4 _Uv2;
        half4 main(float2 uv) {
            half4 texel = _MainTex.eval(uv);
            return uv.x > 0.5 ? half4(_Tint.rgb * texel.a, texel.a) : half4(saturate(texel.rgb + _Uv2.rgb), texel.a);
        }
        """;

    private static readonly Color Red = Color.FromBytes(0xFF, 0, 0);

    [Fact]
    public void A_material_draws_its_shader_with_its_values_and_texture_and_taking_it_away_restores_the_image()
    {
        var material = new Material(Shader.Add("Test/Split", Split)!);
        material.SetColor("_Tint", Red);
        var image = Box().Add<Image>(image => image.Sprite = TestArt.Frame(60, 12, "#D9B25F", "#14213D"));
        image.Material = material;

        Draw();
        // 50 pixels left of the centre the second channel is zero, so the texture's own colour
        // comes through. 50 pixels to the right _Tint replaces it.
        AssertPixel(Ink, 667 - 50, 375);
        AssertPixel(Red, 667 + 50, 375);

        // The value changes on a material already in use, and the next Draw must show it without
        // the material being assigned again.
        material.SetColor("_Tint", Gold);
        Draw();
        AssertPixel(Gold, 667 + 50, 375);

        image.Material = null;
        Draw();
        AssertPixel(Ink, 667 + 50, 375);
    }

    [Fact]
    public void A_destroyed_material_leaves_the_plain_image()
    {
        var material = new Material(Shader.Add("Test/Split", Split)!);
        material.SetColor("_Tint", Red);
        var image = Box().Add<Image>(image => image.Sprite = TestArt.Frame(60, 12, "#D9B25F", "#14213D"));
        image.Material = material;
        Draw();

        // The image still refers to the material here. The right half must go back to the
        // texture's colour instead of keeping the red.
        material.Destroy();
        Draw();

        AssertPixel(Ink, 667 + 50, 375);
    }

    [Fact]
    public void Each_triangle_hands_its_further_channels_to_the_shader()
    {
        var material = new Material(Shader.Add("Test/Split", Split)!);
        var node = Box();
        // With a black texture the left half shows the second channel alone: saturate(0 + _Uv2).
        node.Add<Image>(image => (image.Sprite, image.Material) = (TestArt.Frame(60, 12, "#000000", "#000000"), material));
        node.Add<GreenBelow>();

        Draw();

        // In this box (-50, -30) from the centre is uv (0.25, 0.2), under the diagonal and so
        // green. (-50, +30) is uv (0.25, 0.8), above it and so black.
        AssertPixel(Color.FromBytes(0, 0xFF, 0), 667 - 50, 375 - 30);
        AssertPixel(Color.Black, 667 - 50, 375 + 30);
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_logged_and_found_as_none()
    {
        Shader.SourceOf = name => name == "Test/Broken" ? "half4 main(float2 uv) { return nothing; }" : null;
        try
        {
            Assert.Null(Shader.Find("Test/Broken"));
            Driver.ExpectLog("\"Test/Broken\" does not compile");
            Assert.Null(Shader.Find("Test/Missing"));
        }
        finally
        {
            // SourceOf is static, so the lookup through Resources has to be put back even when an
            // assertion fails.
            Shader.SourceOf = static name => Resources.Load<TextAsset>(name)?.Text;
        }
    }

    private Node Box() => TestArt.Box("box", Root, Vector2.Zero, new(200, 100));

    /// <summary>Splits the quad into its lower and upper triangles, and marks the lower green.</summary>
    private sealed class GreenBelow : Component, IMeshEffect
    {
        public void ModifyMesh(Mesh mesh)
        {
            var rect = Node.Rect;
            mesh.Clear();
            foreach (var (corners, channel) in (((Vector2, Vector2, Vector2), Vector4)[])[
                ((rect.Min, new(rect.Right, rect.Bottom), new(rect.Right, rect.Top)), new(0, 1, 0, 0)),
                ((rect.Min, new(rect.Right, rect.Top), new(rect.Left, rect.Top)), Vector4.Zero)])
            {
                // The triangles share no vertices, even along the diagonal, so the channel is
                // constant across each of them. The indices come out as 0, 1, 2 and then 3, 4, 5.
                var first = mesh.VertexCount;
                foreach (var corner in (Vector2[])[corners.Item1, corners.Item2, corners.Item3])
                {
                    var uv = (corner - rect.Min) / rect.Size;
                    mesh.AddVertex(new MeshVertex(corner.XY0, Color.White, uv) { Uv2 = channel });
                }

                mesh.AddTriangle(first, first + 1, first + 2);
            }
        }
    }
}
