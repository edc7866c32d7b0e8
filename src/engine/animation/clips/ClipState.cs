namespace Spades.Engine;

/// <summary>How far one clip of a <see cref="ClipPlayer"/> has played, and how it goes on.</summary>
public sealed class ClipState
{
    private Node?[]? targets;

    internal ClipState(ClipPlayer player, Clip clip, string name)
    {
        Player = player;
        Clip = clip;
        Name = name;
        Wrap = clip.Wrap;
    }

    public string Name { get; }

    public Clip Clip { get; }

    public ClipPlayer Player { get; }

    /// <summary>
    /// Seconds from the clip's start. Kept while stopped, so a play can start from a time set before it.
    /// </summary>
    public float Time { get; set; }

    /// <summary>1 plays at normal speed, a negative speed backwards. Kept across plays.</summary>
    public float Speed { get; set; } = 1;

    public float Length => Clip.Length;

    /// <summary>The time as a share of the length.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    public ClipWrap Wrap { get; set; }

    /// <summary>Whether the clip is playing: frames advance it, and <see cref="ClipPlayer.Sample"/> shows it.</summary>
    public bool Enabled { get; set; }

    internal int PlayedInFrame { get; set; } = -1;

    /// <summary>Moves on by a frame. Tells whether a clip that plays once has reached its end.</summary>
    internal bool Advance(float seconds)
    {
        Time += seconds * Speed;
        if (Wrap == ClipWrap.Once || Length <= 0)
            return Speed >= 0 ? Time >= Length : Time <= 0;

        return false;
    }

    /// <summary>The time within the clip that the pose comes from.</summary>
    internal float PoseTime()
    {
        if (Length <= 0)
            return 0;

        return Wrap switch
        {
            ClipWrap.Loop => Time - (MathF.Floor(Time / Length) * Length),
            ClipWrap.PingPong => Length - MathF.Abs((Time - (MathF.Floor(Time / (2 * Length)) * 2 * Length)) - Length),
            _ => Math.Clamp(Time, 0, Length),
        };
    }

    /// <summary>Poses the player's branch at a time of the clip.</summary>
    internal void Show(float time)
    {
        var tracks = Clip.Tracks;
        targets ??= new Node?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            if (!targets[i].IsAlive())
                targets[i] = Player.Node.Find(tracks[i].Path);

            if (targets[i] is { } node)
                Clip.Apply(tracks[i], node, time);
        }
    }
}
