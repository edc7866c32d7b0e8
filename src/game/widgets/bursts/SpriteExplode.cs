using CFramework;

namespace Spades.Widgets;

/// <summary>
/// A burst of small images flying out from the node's centre, one in each slice of the angle range, turning and
/// changing colour and size; each goes back to a pool when it lands. It can burst again and again by itself.
/// </summary>
public sealed class SpriteExplode : Component
{
    private const float DegreesPerRadian = 57.29578f;

    private readonly List<Image> imageCaches = [];

    /// <summary>The image object copied for each flying sprite.</summary>
    public Node? imageTemplate { get; set; }

    public List<Sprite> Sprites { get; set; } = [];

    public Vector2 CountRange { get; set; } = new(5, 10);

    public Vector2 DistanceRange { get; set; } = new(50, 150);

    /// <summary>Seconds of flight.</summary>
    public Vector2 LifeTimeRange { get; set; } = new(0.5f, 1);

    /// <summary>Degrees, 0 up, growing clockwise.</summary>
    public Vector2 AngleRange { get; set; } = new(0, 360);

    /// <summary>Degrees a second.</summary>
    public Vector2 RotationRange { get; set; } = new(35, 45);

    public Color LiftStartColor { get; set; } = Color.White;

    public Color LiftEndColor { get; set; } = Color.White;

    /// <summary>Progress to colour share; progress itself without one.</summary>
    public Curve? LiftColorCurve { get; set; }

    public Vector2 LiftStartSize { get; set; } = Vector2.One;

    public Vector2 LiftEndSize { get; set; } = Vector2.One;

    /// <summary>Progress to size share; progress itself without one.</summary>
    public Curve? LiftSizeCurve { get; set; }

    public bool AutoPlay { get; set; }

    /// <summary>Seconds between bursts when playing by itself.</summary>
    public float LoopInterval { get; set; } = 1;

    /// <summary>Images that are not flying now.</summary>
    public int IdleImages => imageCaches.Count;

    protected override void OnStart()
    {
        if (!AutoPlay)
            return;

        SchudleManger.I.LoopSchudle((_, _) =>
        {
            if (!this.IsAlive())
                return false;

            Play();
            return true;
        }, LoopInterval)?.Immediately();
    }

    /// <summary>One burst. Nothing without a template or sprites.</summary>
    public void Play()
    {
        if (imageTemplate is null || Sprites.Count == 0)
            return;

        var count = (int)MathF.Round(RandomHelper.Random(CountRange.X, CountRange.Y));
        Sprites.Confuse();
        if (count <= 0)
            return;

        var slice = (AngleRange.Y - AngleRange.X) / count;
        for (var i = 0; i < count; i++)
            Launch(GetImage(i % Sprites.Count), AngleRange.X + (slice * i), slice);
    }

    /// <summary>An idle image, or a new one, showing a sprite at its own size.</summary>
    public Image GetImage(int spriteIndex)
    {
        Image image;
        if (imageCaches.Count > 0)
        {
            image = imageCaches[^1];
            imageCaches.RemoveAt(imageCaches.Count - 1);
        }
        else
        {
            image = Util.CreateObj(imageTemplate!, Node, true).GetOrAdd<Image>();
        }

        image.Sprite = Sprites[spriteIndex];
        image.Node.Active = true;
        image.SetNativeSize();
        return image;
    }

    /// <summary>Hides an image and keeps it for the next burst.</summary>
    public void ReleaseImage(Image image)
    {
        if (!image.IsAlive())
            return;

        image.Node.Active = false;
        imageCaches.Add(image);
    }

    private void Launch(Image image, float fromAngle, float slice)
    {
        var angle = RandomHelper.Random(fromAngle, fromAngle + slice) / DegreesPerRadian;
        var distance = RandomHelper.Random(DistanceRange.X, DistanceRange.Y);
        var life = RandomHelper.Random(LifeTimeRange.X, LifeTimeRange.Y);
        var node = image.Node;
        node.LocalPosition = Vector3.Zero;
        var target = new Vector3(distance * MathF.Sin(angle), distance * MathF.Cos(angle), 0);
        var startRotation = node.LocalAngles.Z;
        var endRotation = life * RandomHelper.Random(RotationRange.X, RotationRange.Y);
        var startSize = RandomHelper.Random(LiftStartSize.X, LiftStartSize.Y);
        var endSize = RandomHelper.Random(LiftEndSize.X, LiftEndSize.Y);
        var flight = Tween.Float(0, 1, life, progress =>
        {
            node.LocalPosition = target * Math.Clamp(progress, 0, 1);
            node.LocalAngles = node.LocalAngles with { Z = float.Lerp(startRotation, endRotation, progress) };
            image.Color = Color.Lerp(LiftStartColor, LiftEndColor, LiftColorCurve?.Evaluate(progress) ?? progress);
            var size = float.Lerp(startSize, endSize, Math.Clamp(LiftSizeCurve?.Evaluate(progress) ?? progress, 0, 1));
            node.LocalScale = new(size, size, 1);
        });
        flight.Owner = this;
        flight.Completed = () => ReleaseImage(image);
    }
}
