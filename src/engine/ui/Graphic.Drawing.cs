using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Spades.Engine;

public abstract partial class Graphic
{
    /// <summary>The most pixels a raster has each way; a larger one is drawn smaller and shown scaled.</summary>
    internal const int MaxRasterSide = 4096;

    /// <summary>The side of the square tiles of a raster drawn in tiles (see <see cref="IsTiled"/>).</summary>
    internal const int TileSide = 128;

    private const long SupersampledPixels = 4 << 20;

    // A raster that is kept while its graphic grows or shrinks is at least this share of the size asked for, and at
    // most its inverse squared.
    private const float KeptShare = 0.8f;

    private static readonly ConcurrentDictionary<Type, bool> OwnMeshTypes = new();

    // Their triangles are what they draw directly anyway.
    private static readonly Type[] StandardMeshTypes =
        [typeof(Graphic), typeof(Image), typeof(RawImage), typeof(Label)];

    private Mesh? mesh;
    private int version;
    private int meshVersion = -1;
    private Rect meshRect;
    private SKImage? raster;
    private RasterKey rasterKey;
    private SKSizeI lastAsked;
    private int lastAskedFrame = -1;
    private bool isResizing;
    private TurnedRaster? turned;

    /// <summary>The frame in which the renderer last drew the graphic.</summary>
    internal int LastDrawnFrame { get; set; }

    /// <summary>
    /// Where the renderer last laid the graphic's raster, upright on the screen, and the part of it that the raster
    /// held; empty until it is laid, and again after the raster is let go.
    /// </summary>
    internal RasterPlace LastPlace { get; set; }

    /// <summary>
    /// Whether the graphic moved, or what is seen of it changed, since its raster was made: it keeps a raster of the
    /// whole until that is let go.
    /// </summary>
    internal bool HasMoved { get; set; }

    /// <summary>
    /// Whether its rasters are drawn in square tiles of <see cref="TileSide"/>, each from its own corner, so that a
    /// part made of whole tiles has the pixels of the whole; until the rasters are let go.
    /// </summary>
    internal bool IsTiled { get; set; }

    /// <summary>The raster as it is laid through a turn, kept while the graphic holds that turn.</summary>
    internal TurnedRaster Turned => turned ??= new TurnedRaster();

    /// <summary>How the graphic was laid in the last picture that the screen keeps.</summary>
    internal ShownStep LastShown { get; set; }

    /// <summary>Whether the graphic draws its triangles: it builds its own, or a mesh effect on its node rewrites them.</summary>
    internal bool DrawsMesh => OwnMeshTypes.GetOrAdd(GetType(), BuildsOwnMesh) || HasMeshEffect || LiveMaterial is not null;

    private bool HasMeshEffect
    {
        get
        {
            var components = Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IMeshEffect && components[i].Enabled)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Has the triangles built again before the next picture.</summary>
    public void SetVerticesDirty() => SetDirty();

    /// <summary>
    /// Builds the triangles that the graphic draws, in its node's own space, with texture coordinates over
    /// the graphic's texture. By default, the rectangle in the graphic's colour.
    /// </summary>
    protected virtual void OnPopulateMesh(Mesh mesh)
    {
        mesh.Clear();
        var rect = Node.Rect;
        mesh.AddQuad(rect.Min, rect.Max, Color, Vector2.Zero, Vector2.One);
    }

    /// <summary>The triangles as they are drawn, after every mesh effect; built again only after a change.</summary>
    internal Mesh CurrentMesh()
    {
        mesh ??= new Mesh();
        if (meshVersion == version && meshRect == Node.Rect)
            return mesh;

        (meshVersion, meshRect) = (version, Node.Rect);
        try
        {
            OnPopulateMesh(mesh);
            var components = Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IMeshEffect effect && components[i].Enabled)
                    effect.ModifyMesh(mesh);
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            mesh.Clear();
        }

        return mesh;
    }

    /// <summary>The part of the node's own space that the graphic draws on.</summary>
    internal virtual Rect DrawnBounds => DrawsMesh ? CurrentMesh().Bounds() : Node.Rect;

    /// <summary>The texture that the triangles' texture coordinates refer to, or null for plain colour.</summary>
    /// <param name="pixelsPerUnit">How many pixels of the screen one unit of the node's space covers.</param>
    internal virtual SKImage? MeshTexture(Vector2 pixelsPerUnit) => null;

    /// <summary>
    /// Draws the graphic onto a canvas whose matrix takes the node's own space, y up, to pixels of its raster.
    /// </summary>
    internal virtual void Render(SKCanvas canvas, Vector2 pixelsPerUnit) => RenderMesh(canvas, pixelsPerUnit);

    /// <summary>
    /// The graphic drawn over <paramref name="bounds"/> of its node's space at about that many pixels, made again
    /// only after a change. Null when there is nothing to draw.
    /// </summary>
    /// <remarks>
    /// While only the size asked for changes from frame to frame, as under a scale tween, the raster is kept as long
    /// as it is near that size; the caller draws it scaled. Once the size holds for a frame, it is made exactly.
    /// </remarks>
    /// <param name="gpu">The graphics card's context of the canvas that the raster is for, or null for none.</param>
    internal SKImage? RasterOf(Rect bounds, SKSizeI pixels, GRRecordingContext? gpu) =>
        RasterOf(bounds, pixels, SKRectI.Create(pixels), gpu);

    /// <summary>
    /// Part of the graphic drawn over <paramref name="bounds"/> at <paramref name="pixels"/>: the pixels that a raster
    /// of that whole size holds in <paramref name="part"/>, made again only after a change.
    /// </summary>
    /// <remarks>
    /// Pixel for pixel when the graphic <see cref="IsTiled"/> and the part's corner lies on a corner of a tile.
    /// </remarks>
    /// <param name="part">In the whole raster's pixels from its upper left corner; inside it, or it is cut to it.</param>
    internal SKImage? RasterOf(Rect bounds, SKSizeI pixels, SKRectI part, GRRecordingContext? gpu)
    {
        pixels = new(Math.Max(pixels.Width, 1), Math.Max(pixels.Height, 1));
        part.Intersect(SKRectI.Create(pixels));
        if (part.Size == pixels)
        {
            // The whole: drawn smaller and shown scaled, when it is too large for one raster.
            pixels = new(Math.Min(pixels.Width, MaxRasterSide), Math.Min(pixels.Height, MaxRasterSide));
            part = SKRectI.Create(pixels);
        }
        else if (part.IsEmpty || part.Width > MaxRasterSide || part.Height > MaxRasterSide)
        {
            return null;
        }

        var key = new RasterKey(
            version, Node.Rect, bounds, pixels, part, IsTiled, Shown, ShownPixelsVersion, DrawsMesh, gpu?.Handle ?? 0);
        // Whether the size changed is a matter of frames: a second picture in the same frame asks the same.
        if (Time.FrameCount != lastAskedFrame)
            (isResizing, lastAsked, lastAskedFrame) = (pixels != lastAsked, pixels, Time.FrameCount);
        if (raster is not null && (key == rasterKey || (isResizing && part.Size == pixels && IsNear(key))))
            return raster;

        DropRasters();

        // Triangles are drawn with hard edges, so they are drawn larger and scaled down to smooth them; as often for a
        // part as for the whole, so that its pixels are the whole's.
        var halvings = DrawsMesh ? HalvingsFor(pixels) : 0;
        var drawn = Draw(
            bounds, new(pixels.Width << halvings, pixels.Height << halvings),
            new(part.Left << halvings, part.Top << halvings, part.Right << halvings, part.Bottom << halvings),
            IsTiled ? TileSide << halvings : 0,
            halvings > 0 ? null : gpu);
        for (var i = 0; i < halvings && drawn is not null; i++)
        {
            using var larger = drawn;
            drawn = Halve(larger, i == halvings - 1 ? gpu : null);
        }

        (raster, rasterKey) = (drawn, key);
        return raster;
    }

    private bool IsNear(RasterKey key)
    {
        if (key with { Pixels = rasterKey.Pixels, Part = rasterKey.Part } != rasterKey
            || rasterKey.Part != SKRectI.Create(rasterKey.Pixels))
        {
            return false;
        }

        var (wide, high) = (rasterKey.Pixels.Width / (float)key.Pixels.Width, rasterKey.Pixels.Height / (float)key.Pixels.Height);
        const float Most = 1 / (KeptShare * KeptShare);
        return wide is >= KeptShare and <= Most && high is >= KeptShare and <= Most;
    }

    private SKImage? Draw(Rect bounds, SKSizeI pixels, SKRectI part, int tile, GRRecordingContext? gpu)
    {
        // On a graphics card, the raster stays there.
        using var surface = NewSurface(part.Size, gpu);
        if (surface is null)
            return null;

        var scale = new Vector2(pixels.Width / bounds.Width, pixels.Height / bounds.Height);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (tile == 0)
        {
            DrawAt(canvas, bounds, scale, part.Location);
            return surface.Snapshot();
        }

        // Each tile is drawn on its own, from its own corner, so that it comes out the same in any part.
        using var tiles = NewSurface(new(tile, tile), gpu);
        if (tiles is null)
            return null;

        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        for (var top = part.Top; top < part.Bottom; top += tile)
        {
            for (var left = part.Left; left < part.Right; left += tile)
            {
                tiles.Canvas.Clear(SKColors.Transparent);
                DrawAt(tiles.Canvas, bounds, scale, new(left, top));
                tiles.Draw(canvas, left - part.Left, top - part.Top, copy);
            }
        }

        return surface.Snapshot();
    }

    private static SKSurface? NewSurface(SKSizeI size, GRRecordingContext? gpu)
    {
        var info = new SKImageInfo(size.Width, size.Height);
        return (gpu is null ? null : SKSurface.Create(gpu, true, info)) ?? SKSurface.Create(info);
    }

    // Draws what lies from a pixel of the raster on, at the canvas's upper left corner.
    private void DrawAt(SKCanvas canvas, Rect bounds, Vector2 scale, SKPointI corner)
    {
        canvas.Save();
        canvas.Translate(-corner.X, -corner.Y);
        canvas.Scale(scale.X, -scale.Y);
        canvas.Translate(-bounds.Left, -bounds.Top);
        try
        {
            Render(canvas, scale);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }

        canvas.Restore();
    }

    // Up to four times as large each way, but no more than a few million pixels.
    private static int HalvingsFor(SKSizeI pixels)
    {
        var area = (long)pixels.Width * pixels.Height;
        return area <= SupersampledPixels / 16 ? 2 : area <= SupersampledPixels / 4 ? 1 : 0;
    }

    /// <summary>Half the size, each pixel the mean of four.</summary>
    private static SKImage? Halve(SKImage image, GRRecordingContext? gpu)
    {
        var info = new SKImageInfo(Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2));
        using var surface = (gpu is null ? null : SKSurface.Create(gpu, true, info)) ?? SKSurface.Create(info);
        if (surface is null)
            return null;

        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(
            image, SKRect.Create(info.Width, info.Height), new SKSamplingOptions(SKFilterMode.Linear), null);
        return surface.Snapshot();
    }

    /// <summary>Whether the graphic draws its colour over the whole of its bounds, and nothing else.</summary>
    internal virtual bool IsOneColour => false;

    /// <summary>Whether there is anything to see: a graphic of clear colour draws nothing, and can still be hit.</summary>
    internal virtual bool HasContent => Color.A > 0;

    /// <summary>Lets go of the rasters, which the next picture makes again if it needs them, wherever it lays them.</summary>
    internal void ReleaseRaster()
    {
        DropRasters();
        (LastPlace, HasMoved, IsTiled) = (default, false, false);
    }

    /// <summary>Disposes of the rasters kept for drawing. A graphic that keeps more calls the base.</summary>
    private protected virtual void DropRasters()
    {
        raster?.Dispose();
        raster = null;
        turned?.Drop();
    }

    /// <summary>Draws the triangles, each corner's colour times the texture.</summary>
    private protected void RenderMesh(SKCanvas canvas, Vector2 pixelsPerUnit)
    {
        var triangles = CurrentMesh();
        if (triangles.IndexCount == 0)
            return;

        var texture = MeshTexture(pixelsPerUnit);
        if (LiveMaterial is { } material)
        {
            RenderThroughMaterial(canvas, triangles, material, texture, pixelsPerUnit);
            return;
        }

        var vertices = triangles.Vertices;
        var positions = new SKPoint[vertices.Count];
        var colors = new SKColor[vertices.Count];
        var textureSize = texture is null ? default : new Vector2(texture.Width, texture.Height);
        var uvs = texture is null ? null : new SKPoint[vertices.Count];
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            positions[i] = new(vertex.Position.X, vertex.Position.Y);
            colors[i] = vertex.Color.ToSkia();
            if (uvs is not null)
                uvs[i] = new(vertex.Uv.X * textureSize.X, (1 - vertex.Uv.Y) * textureSize.Y);
        }

        var indices = new ushort[triangles.IndexCount];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)triangles.Indices[i];

        using var shader = texture?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling.Smooth);
        // Without a texture, the paint's colour is what the corners' colours multiply.
        using var paint = new SKPaint { Shader = shader, Color = SKColors.White };
        canvas.DrawVertices(SKVertexMode.Triangles, positions, uvs, colors, SKBlendMode.Modulate, indices, paint);
    }

    private static bool BuildsOwnMesh(Type type)
    {
        var method = type.GetMethod(
            nameof(OnPopulateMesh), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Mesh)]);
        return method?.DeclaringType is { } declaring && !StandardMeshTypes.Contains(declaring);
    }

    /// <summary>The asset that the graphic shows, if any: one that is destroyed is shown no more.</summary>
    private protected virtual EngineObject? Shown => null;

    // A render texture's pixels change under the same texture.
    private int ShownPixelsVersion => ((Shown as Texture)?.ContentVersion ?? 0) + (LiveMaterial?.TextureVersions ?? 0);

    private readonly record struct RasterKey(
        int Version, Rect Rect, Rect Bounds, SKSizeI Pixels, SKRectI Part, bool IsTiled, EngineObject? Shown,
        int ShownVersion, bool DrawsMesh, nint Gpu);
}
