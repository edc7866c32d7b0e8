using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Plays a sequence of pictures as a looping video at a frame rate, by scaled time; <see cref="Texture"/> is the
/// frame to show. Each frame becomes a texture once, on first showing, and the textures go with the player.
/// </summary>
public sealed class VideoPlayer : Component
{
    private readonly Dictionary<int, Texture> textures = [];
    private double time;

    /// <summary>The pictures, in order.</summary>
    public List<Sprite> Frames { get; set; } = [];

    /// <summary>Frames a second.</summary>
    public float FrameRate { get; set; } = 30;

    public bool IsPlaying { get; private set; }

    /// <summary>The frame shown now, from 0.</summary>
    public int FrameIndex { get; private set; }

    /// <summary>The frame shown now, or null before the first play or without frames.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Plays on from where it stands; from the start after <see cref="Stop"/>.</summary>
    public void Play()
    {
        if (Frames.Count == 0)
            return;

        IsPlaying = true;
        Show(FrameIndex);
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop()
    {
        IsPlaying = false;
        (time, FrameIndex) = (0, 0);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Frames.Count == 0 || FrameRate <= 0)
            return;

        time += Time.Delta;
        var frame = (int)(time * FrameRate);
        if (frame >= Frames.Count)
        {
            frame %= Frames.Count;
            time %= Frames.Count / FrameRate;
        }

        Show(frame);
    }

    protected override void OnDestroy()
    {
        foreach (var texture in textures.Values)
            texture.Destroy();
        textures.Clear();
        Texture = null;
    }

    private void Show(int frame)
    {
        FrameIndex = frame;
        if (!textures.TryGetValue(frame, out var texture) && Draw(Frames[frame]) is { } image)
            textures[frame] = texture = Texture.FromImage($"{Node.Name} frame {frame}", image);
        Texture = texture;
    }

    private static SKImage? Draw(Sprite sprite)
    {
        if (!sprite.IsAlive())
            return null;
        if (sprite.Bitmap is { } bitmap)
            return bitmap.Subset(sprite.BitmapRect);
        if (sprite.Picture is not { } picture)
            return null;

        var size = new SKSizeI(Math.Max(1, (int)MathF.Ceiling(sprite.Size.X)), Math.Max(1, (int)MathF.Ceiling(sprite.Size.Y)));
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        surface.Canvas.Scale(size.Width / cull.Width, size.Height / cull.Height);
        surface.Canvas.Translate(-cull.Left, -cull.Top);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }
}
