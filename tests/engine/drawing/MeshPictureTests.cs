/*
 * Draws graphics whose triangles come from OnPopulateMesh and checks both the mesh and the pixels.
 * A graphic fills its mesh first, then an IMeshEffect on the same node rewrites the vertices in
 * ModifyMesh. The nested graphics and effects are the smallest that exercise those two hooks.
 * Pixel positions count from the lower left corner of the screen, so a larger y is higher up.
 */
namespace Spades.Engine.Tests;

/// <summary>Graphics drawn through the triangles they build, and that mesh effects rewrite.</summary>
public sealed class MeshPictureTests : PictureTest
{
    [Fact]
    public void A_graphic_can_build_its_own_triangles_and_an_effect_can_rewrite_them()
    {
        var node = TestArt.Box("triangle", Root, Vector2.Zero, new(200, 200));
        node.Add<Triangle>(triangle => triangle.Color = Gold);
        Draw();
        AssertPixel(Gold, 667 - 80, 375 - 80);
        AssertPixel(Color.Black, 667 + 80, 375 + 80);

        // The slanted edge is smoothed: some pixels on it are partly covered.
        var edge = Enumerable.Range(655, 24).Select(x => Driver.PixelAt(x, 375)).ToList();
        // Gold's green is 178 / 255, about 0.70, and the black behind has 0, so a value between
        // 0.1 and 0.6 comes from partial cover.
        Assert.Contains(edge, pixel => pixel.G is > 0.1f and < 0.6f);

        node.Add<Shift>();
        Draw();
        // The left side moves from x = 567 to 617, so column 587 is bare now while column 657 is
        // still inside.
        AssertPixel(Color.Black, 667 - 80, 375 - 80);
        AssertPixel(Gold, 667 - 10, 375 - 80);
    }

    [Fact]
    public void An_image_that_builds_its_own_triangles_draws_its_sprite_through_them()
    {
        var frame = TestArt.Frame(60, 12, "#D9B25F", "#14213D");
        var image = TestArt.Box("own", Root, Vector2.Zero, new(400, 200)).Add<StandardMesh>(image =>
            (image.Sprite, image.Type) = (frame, ImageType.Sliced));

        Draw();

        Assert.True(image.DrawsMesh);
        // A sliced sprite is a grid of three by three quads, with four vertices to each.
        Assert.Equal(9 * 4, image.CurrentMesh().VertexCount);
        AssertPixel(Gold, 467 + 6, 375);
        AssertPixel(Ink, 467 + 30, 375);
        AssertPixel(Gold, 867 - 6, 475 - 6);
    }

    [Fact]
    public void A_label_under_a_mesh_effect_gives_a_quad_for_each_letter_and_still_reads()
    {
        var box = TestArt.Box("label", Root, Vector2.Zero, new(600, 100));
        var label = box.Add<Label>(label => (label.Text, label.FontSize, label.Color) = ("Ace of spades", 60, Gold));
        box.Add<Untouched>();

        var ink = InkColumns(Draw(), Gold);

        Assert.True(label.DrawsMesh);
        // The text has 13 characters, but its two spaces give no quad: 11 letters make 44
        // vertices.
        Assert.Equal(11 * 4, label.CurrentMesh().VertexCount);
        Assert.Equal([0, 1, 2, 2, 3, 0], label.CurrentMesh().Indices.Take(6));
        Assert.InRange((ink.Left + ink.Right) / 2f, 667 - 3, 667 + 3);
    }

    /// <summary>The lower left half of its rectangle.</summary>
    private sealed class Triangle : Graphic
    {
        protected override void OnPopulateMesh(Mesh mesh)
        {
            mesh.Clear();
            var rect = Node.Rect;
            // Corners are lower left, upper left and lower right, so the slanted edge crosses the
            // middle of the rectangle.
            mesh.AddVertex(rect.Min.XY0, Color, Vector2.Zero);
            mesh.AddVertex(new(rect.Left, rect.Top, 0), Color, new Vector2(0, 1));
            mesh.AddVertex(new(rect.Right, rect.Bottom, 0), Color, Vector2.UnitX);
            mesh.AddTriangle(0, 1, 2);
        }
    }

    /// <summary>The image's own triangles, taken through the mesh hook.</summary>
    private sealed class StandardMesh : Image
    {
        protected override void OnPopulateMesh(Mesh mesh) => base.OnPopulateMesh(mesh);
    }

    /// <summary>A mesh effect that leaves the triangles as they are.</summary>
    private sealed class Untouched : Component, IMeshEffect
    {
        public void ModifyMesh(Mesh mesh)
        {
        }
    }

    /// <summary>Moves every vertex 50 units to the right.</summary>
    private sealed class Shift : Component, IMeshEffect
    {
        public void ModifyMesh(Mesh mesh)
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var vertex = mesh.GetVertex(i);
                mesh.SetVertex(i, vertex with { Position = vertex.Position + new Vector3(50, 0, 0) });
            }
        }

        /// <summary>
        /// Asks for the mesh to be built anew, since the effect is added after the graphic has
        /// already been drawn.
        /// </summary>
        protected override void OnEnable() => Node.Get<Graphic>()?.SetVerticesDirty();
    }
}
