namespace Spades.Engine;

/// <summary>
/// Throws out a burst of small images from its node's pivot, as for a reward: they fly apart, fall, turn, shrink and
/// fade, and end after their lifetime. The images are children of the node, made once and reused.
/// </summary>
public sealed class ParticleBurst : Component
{
    private readonly List<Particle> live = [];
    private readonly Stack<Node> spare = [];
    private float sinceBurst;
    private bool isLooping;

    /// <summary>What each image shows; without one, a round spark tinted by the colours.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Each image's size at a scale of 1.</summary>
    public Vector2 ParticleSize { get; set; } = new(24);

    /// <summary>The fewest images of a burst; the count is drawn from here up to <see cref="MaxCount"/>.</summary>
    public int MinCount { get; set; } = 5;

    public int MaxCount { get; set; } = 10;

    /// <summary>Canvas units a second at the start; each image takes a speed from this range.</summary>
    public Vector2 SpeedRange { get; set; } = new(300, 600);

    /// <summary>Seconds; each image takes a lifetime from this range.</summary>
    public Vector2 LifetimeRange { get; set; } = new(0.6f, 1);

    /// <summary>Canvas units a second per second; negative falls.</summary>
    public Vector2 Gravity { get; set; } = new(0, -900);

    /// <summary>How much of its speed an image loses in a second, from 0 to 1.</summary>
    public float Drag { get; set; } = 0.5f;

    /// <summary>Degrees a second at most, either way.</summary>
    public float Spin { get; set; } = 360;

    public float StartScale { get; set; } = 1;

    public float EndScale { get; set; } = 0.4f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of an image's life; by default it has faded out.</summary>
    public Color EndColor { get; set; } = Color.White with { A = 0 };

    /// <summary>The directions, in degrees anticlockwise from the right: the images spread evenly over them.</summary>
    public Vector2 AngleRange { get; set; } = new(0, 360);

    /// <summary>Whether a burst goes off each time the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Seconds between bursts while <see cref="Play"/> was asked to loop.</summary>
    public float LoopInterval { get; set; } = 1;

    /// <summary>Whether images are in flight, or more bursts are to come.</summary>
    public bool IsPlaying => live.Count > 0 || isLooping;

    /// <summary>The images in flight.</summary>
    public int Count => live.Count;

    /// <summary>Throws out a burst now.</summary>
    /// <param name="loop">Throws out another after every <see cref="LoopInterval"/> until <see cref="Stop"/>.</param>
    public void Play(bool loop = false)
    {
        isLooping = loop;
        sinceBurst = 0;
        var random = Stage.Current.Random;
        Emit(random.Next(Math.Max(0, MinCount), Math.Max(MinCount, MaxCount) + 1));
    }

    /// <summary>Throws out a number of images, spread evenly over the directions with a little jitter.</summary>
    public void Emit(int count)
    {
        var random = Stage.Current.Random;
        var slice = (AngleRange.Y - AngleRange.X) / Math.Max(1, count);
        for (var i = 0; i < count; i++)
        {
            var degrees = AngleRange.X + (slice * (i + (float)random.NextDouble()));
            var direction = float.DegreesToRadians(degrees);
            var speed = Between(random, SpeedRange);
            var node = Take();
            node.LocalPosition = Vector3.Zero;
            node.LocalAngles = new(0, 0, (float)random.NextDouble() * Angles.FullTurn);
            node.LocalScale = new(StartScale);
            node.Size = ParticleSize;
            var image = node.Require<Image>();
            image.Sprite = Sprite.IsAlive() ? Sprite : Spark.Sprite;
            image.Color = StartColor;
            live.Add(new Particle(
                node,
                image,
                new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * speed,
                Math.Max(0.01f, Between(random, LifetimeRange)),
                ((float)random.NextDouble() * 2 - 1) * Spin));
        }
    }

    /// <summary>Ends the loop; with <paramref name="clear"/> the images in flight go at once too.</summary>
    public void Stop(bool clear = false)
    {
        isLooping = false;
        if (!clear)
            return;

        for (var i = live.Count - 1; i >= 0; i--)
            Retire(i);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnUpdate()
    {
        var elapsed = Time.Delta;
        if (isLooping && (sinceBurst += elapsed) >= LoopInterval)
            Play(loop: true);

        var keep = Math.Clamp(1 - (Drag * elapsed), 0, 1);
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var particle = live[i];
            particle.Age += elapsed;
            if (particle.Age >= particle.Lifetime || !particle.Node.IsAlive())
            {
                Retire(i);
                continue;
            }

            particle.Velocity = (particle.Velocity + (Gravity * elapsed)) * keep;
            var share = particle.Age / particle.Lifetime;
            var node = particle.Node;
            node.LocalPosition += (particle.Velocity * elapsed).XY0;
            node.LocalAngles = node.LocalAngles with { Z = node.LocalAngles.Z + (particle.Spin * elapsed) };
            node.LocalScale = new(float.Lerp(StartScale, EndScale, share));
            particle.Image.Color = Color.Lerp(StartColor, EndColor, share);
            live[i] = particle;
        }
    }

    private static float Between(Random random, Vector2 range) =>
        float.Lerp(range.X, range.Y, (float)random.NextDouble());

    private Node Take()
    {
        while (spare.TryPop(out var reused))
        {
            if (reused.IsAlive() && reused.Parent == Node)
            {
                reused.Active = true;
                reused.MoveToLast();
                return reused;
            }
        }

        var node = new Node("Particle", Node);
        var image = node.Add<Image>();
        image.RaycastTarget = false;
        return node;
    }

    private void Retire(int index)
    {
        var node = live[index].Node;
        live.RemoveAt(index);
        if (!node.IsAlive())
            return;

        node.Active = false;
        spare.Push(node);
    }

    private record struct Particle(Node Node, Image Image, Vector2 Velocity, float Lifetime, float Spin)
    {
        public float Age { get; set; }
    }
}
