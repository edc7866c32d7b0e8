/*
 * Tests the text and image outline at two levels. One test draws a letter and measures pixel
 * columns with the outline on and off, and others pass a hand-made mesh to ModifyMesh and inspect
 * the vertices it leaves. A last one checks that materials are shared by width. In the mesh, the
 * outline stores the glyph's texture rectangle in Uv1 and the outline colour in Uv2.
 */
using System.Numerics;
using SkiaSharp;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class OutlinePictureTests
{
    private static readonly Color Red = Color.FromBytes(0xC6, 0x28, 0x38);

    [Fact]
    public void An_outline_has_its_width_and_colour_round_each_letter_and_disabling_it_restores_the_plain_text()
    {
        using var stage = new ScreenStage();
        var node = new Node("Word", stage.Canvas) { Size = new(600, 200) };
        node.Add<Label>(label => (label.Text, label.FontSize, label.Color) = ("I", 120, Color.White));
        var outline = node.Add<Outline_UI>(outline => (outline.OutlineColor, outline.OutlineWidth) = (Red, 6));

        stage.RunFrames();
        stage.Keep("outline-on");
        var (white, red) = (Columns(stage.Picture, Color.White)!.Value, Columns(stage.Picture, Red)!.Value);
        // The red must stick out about 6 pixels beyond the white on both sides. One pixel of play
        // allows for blended edge pixels, which match neither colour.
        Assert.InRange(white.Left - red.Left, 5, 7);
        Assert.InRange(red.Right - white.Right, 5, 7);

        outline.Enabled = false;
        stage.RunFrames();
        stage.Keep("outline-off");
        Assert.Null(Columns(stage.Picture, Red));
        // White must cover the same columns as before, so the outline lay round the letter and did
        // not eat into it or move it.
        Assert.Equal(white, Columns(stage.Picture, Color.White));
    }

    [Fact]
    public void Each_letter_keeps_the_texture_rectangle_it_had_and_a_flat_triangle_is_left_alone()
    {
        using var stage = new ScreenStage();
        var outline = new Node("Word", stage.Canvas).Add<Outline_UI>(outline => outline.OutlineWidth = 3);
        var mesh = new Mesh();
        mesh.AddQuad(new(0, 0), new(40, 60), Color.White, new(0, 0), new(0.5f, 1));
        mesh.AddQuad(new(40, 0), new(80, 60), Color.White, new(0.5f, 0), new(1, 1));
        mesh.AddVertex(new(90, 0, 0), Color.White, Vector2.Zero);
        // The two quads use vertices 0 to 7, so 8 is the lone vertex. A triangle using it three
        // times has no area and so no direction to grow in.
        mesh.AddTriangle(8, 8, 8);

        outline.ModifyMesh(mesh);

        // After the change a quad has six vertices, three for each triangle, so entries 0 to 5
        // belong to the first letter, 6 to 11 to the second, and 12 starts the flat triangle. The
        // rectangle reads as minimum u and v, then maximum u and v.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(new Vector4(0, 0, 0.5f, 1), mesh.GetVertex(i).Uv1));
        Assert.All(Enumerable.Range(6, 6), i => Assert.Equal(new Vector4(0.5f, 0, 1, 1), mesh.GetVertex(i).Uv1));
        Assert.Equal(new Vector3(90, 0, 0), mesh.GetVertex(12).Position);
    }

    [Fact]
    public void A_quad_grows_by_the_width_on_every_side_and_its_texture_mapping_extends_linearly()
    {
        using var stage = new ScreenStage();
        var node = new Node("Box", stage.Canvas) { Size = new(100, 50) };
        var image = node.Add<Image>(image => image.Color = new Color(1, 1, 1, 0.5f));
        var outline = node.Add<Outline_UI>(outline => (outline.OutlineWidth, outline.OutlineColor) = (4, new Color(1, 0, 0, 0.5f)));
        var mesh = new Mesh();
        mesh.AddQuad(new(0, 0), new(100, 50), Color.White, Vector2.Zero, Vector2.One);

        outline.ModifyMesh(mesh);

        Assert.Equal(6, mesh.VertexCount);
        var corners = Enumerable.Range(0, 6).Select(mesh.GetVertex).ToList();
        // One unit is 1/100 of the texture across and 1/50 up, so growing by 4 moves u by 0.04 and
        // v by 0.08 beyond the old edges.
        Assert.Contains(corners, v => v.Position == new Vector3(-4, -4, 0) && Near(v.Uv, new(-0.04f, -0.08f)));
        Assert.Contains(corners, v => v.Position == new Vector3(104, 54, 0) && Near(v.Uv, new(1.04f, 1.08f)));
        Assert.All(corners, v => Assert.Equal(new Vector4(0, 0, 1, 1), v.Uv1));
        // The outline's alpha is multiplied by the image's: 0.5 x 0.5 = 0.25. A half-clear image
        // thus gets a fainter outline.
        Assert.All(corners, v => Assert.Equal(new Vector4(1, 0, 0, 0.25f), v.Uv2));
        Assert.NotNull(image);
    }

    [Fact]
    public void Outlines_of_one_width_share_a_material()
    {
        using var stage = new ScreenStage();
        Assert.Same(Outline_UI.GetMaterialByWidth(2), Outline_UI.GetMaterialByWidth(2));
        Assert.NotSame(Outline_UI.GetMaterialByWidth(2), Outline_UI.GetMaterialByWidth(3));
        // The width is stored in the material itself, so outlines of different widths cannot share
        // one.
        Assert.Equal(3, Outline_UI.GetMaterialByWidth(3)!.GetInt(Outline_UI.WidthProperty));
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

    /// <summary>The first and last column holding a pixel of a colour, or null for none.</summary>
    private static SKRectI? Columns(SKBitmap picture, Color ink)
    {
        // The extremes start crossed over, so left stays greater than right if no pixel matches,
        // and that gives null.
        var (left, right) = (int.MaxValue, int.MinValue);
        for (var x = 0; x < picture.Width; x++)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                var pixel = picture.GetPixel(x, y);
                var colour = Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue);
                if (MathF.Abs(colour.R - ink.R) < 0.08f && MathF.Abs(colour.G - ink.G) < 0.08f && MathF.Abs(colour.B - ink.B) < 0.08f)
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }
        }

        // Left and Right hold the answer, and Right is the last matching column itself. The 0 and
        // 1 are fixed, so comparing two results compares columns alone.
        return left <= right ? new SKRectI(left, 0, right, 1) : null;
    }
}
