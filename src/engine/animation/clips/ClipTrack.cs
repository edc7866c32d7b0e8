namespace Spades.Engine;

/// <summary>The keys of one property of one node of a clip, or of some of its channels.</summary>
public sealed class ClipTrack
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly KeyShape[] shapes;

    /// <param name="channels">Which channels the keys give, such as [0, 1] for x and y of a position.</param>
    /// <param name="values">The keys' values one key after another, as many for each key as there are channels.</param>
    /// <exception cref="ArgumentException">The keys are not in order of time, or the values don't fit.</exception>
    public ClipTrack(
        string path, ClipProperty property, int[] channels, float[] times, float[] values, KeyShape[] shapes)
    {
        if (times.Length == 0 || values.Length != times.Length * channels.Length || shapes.Length != times.Length)
            throw new ArgumentException("Each key needs a time, a shape and a value for every channel.");
        for (var i = 1; i < times.Length; i++)
        {
            if (times[i] <= times[i - 1])
                throw new ArgumentException("Keys must come in order of time.");
        }

        Path = path;
        Property = property;
        Channels = channels;
        this.times = times;
        this.values = values;
        this.shapes = shapes;
    }

    /// <summary>The node's path below the clip's node, or "" for that node itself.</summary>
    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>The channels of the property that the track sets; the others keep their values.</summary>
    public IReadOnlyList<int> Channels { get; }

    public int KeyCount => times.Length;

    public float LastTime => times[^1];

    /// <summary>
    /// The value of a channel at a time; before the first key the first, after the last key the last.
    /// </summary>
    public float Evaluate(int channel, float time)
    {
        var width = Channels.Count;
        if (time <= times[0])
            return values[channel];

        var last = times.Length - 1;
        if (time >= times[last])
            return values[(last * width) + channel];

        var key = Array.BinarySearch(times, time);
        if (key >= 0)
            return values[(key * width) + channel];

        var next = ~key;
        var previous = next - 1;
        var from = values[(previous * width) + channel];
        var to = values[(next * width) + channel];
        var share = (time - times[previous]) / (times[next] - times[previous]);
        return (Property == ClipProperty.Active ? KeyShape.Step : shapes[previous]) switch
        {
            KeyShape.Step => from,
            KeyShape.Smooth => float.Lerp(from, to, share * share * (3 - (2 * share))),
            _ => float.Lerp(from, to, share),
        };
    }
}
