namespace Spades.Engine;

/// <summary>
/// A named keyframe animation of a node and the nodes below it. A <see cref="ClipPlayer"/> plays it; it can also be
/// sampled straight onto a node.
/// </summary>
public sealed class Clip : Asset
{
    /// <exception cref="ArgumentOutOfRangeException">The length is negative or not a number.</exception>
    public Clip(string name, float length, ClipWrap wrap, IReadOnlyList<ClipTrack> tracks)
        : base(name)
    {
        if (!(length >= 0) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), "A clip's length is a number of seconds from 0.");

        Length = length;
        Wrap = wrap;
        Tracks = tracks;
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public ClipWrap Wrap { get; }

    public IReadOnlyList<ClipTrack> Tracks { get; }

    /// <summary>Reads a clip from its text: see <see cref="ClipReader"/>.</summary>
    /// <exception cref="FormatException">The text is not a clip; the message names the line.</exception>
    public static Clip Parse(string name, string text) => ClipReader.Read(name, text);

    /// <summary>
    /// Poses the node and those below it as the clip has them at a time. Missing nodes are passed over.
    /// </summary>
    public void Sample(Node root, float time)
    {
        foreach (var track in Tracks)
        {
            if (root.Find(track.Path) is { } node)
                Apply(track, node, time);
        }
    }

    internal static void Apply(ClipTrack track, Node node, float time)
    {
        switch (track.Property)
        {
            case ClipProperty.Position: node.LocalPosition = Blend(track, node.LocalPosition, time); break;
            case ClipProperty.Rotation: node.LocalAngles = Blend(track, node.LocalAngles, time); break;
            case ClipProperty.Scale: node.LocalScale = Blend(track, node.LocalScale, time); break;
            case ClipProperty.Size: node.Size = Blend(track, node.Size.XY0, time).XY; break;
            case ClipProperty.Active: node.Active = track.Evaluate(0, time) >= 0.5f; break;
            case ClipProperty.Alpha: SetAlpha(node, track.Evaluate(0, time)); break;
            case ClipProperty.Color when node.Get<Graphic>() is { Color: var now } graphic:
                var color = Blend(track, new Vector4(now.R, now.G, now.B, now.A), time);
                graphic.Color = new(color.X, color.Y, color.Z, color.W);
                break;
        }
    }

    private static void SetAlpha(Node node, float alpha)
    {
        if (node.Get<FadeGroup>() is { } group)
            group.Alpha = alpha;
        else if (node.Get<Graphic>() is { } graphic)
            graphic.Color = graphic.Color with { A = alpha };
    }

    private static Vector3 Blend(ClipTrack track, Vector3 value, float time) =>
        Blend(track, new Vector4(value, 0), time).AsVector3();

    private static Vector4 Blend(ClipTrack track, Vector4 value, float time)
    {
        for (var i = 0; i < track.Channels.Count; i++)
            value[track.Channels[i]] = track.Evaluate(i, time);

        return value;
    }
}
