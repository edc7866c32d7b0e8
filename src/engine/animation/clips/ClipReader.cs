using System.Globalization;

namespace Spades.Engine;

/// <summary>
/// Reads the text of a clip. Each line holds one statement; "# " starts a comment. For example:
/// <code>
/// length 0.5
/// wrap once
/// track scale Content
/// 0     0.6 0.6 1
/// 0.3   1.1 1.1 1   smooth
/// 0.5   1 1 1
/// track alpha.a Content/Title
/// 0     0
/// 0.2   1
/// </code>
/// "length" gives seconds, and without it the clip ends at its last key. "wrap" is "once", "loop" or "pingpong".
/// "track" names a property (position, rotation, scale, size, active, alpha, color), optionally one channel of it
/// ("position.x", "color.a"), and then the path of the node below the clip's node, which is empty or "." for that
/// node itself. Each following key line gives a time, a value for each channel ("color" may take one "#RRGGBBAA"),
/// and optionally how it goes on to the next key: "linear", "step" or "smooth".
/// </summary>
public static class ClipReader
{
    private static readonly Dictionary<string, (ClipProperty Property, string Channels)> Properties = new()
    {
        ["position"] = (ClipProperty.Position, "xyz"),
        ["rotation"] = (ClipProperty.Rotation, "xyz"),
        ["scale"] = (ClipProperty.Scale, "xyz"),
        ["size"] = (ClipProperty.Size, "xy"),
        ["active"] = (ClipProperty.Active, ""),
        ["alpha"] = (ClipProperty.Alpha, ""),
        ["color"] = (ClipProperty.Color, "rgba"),
    };

    /// <exception cref="FormatException">The text is not a clip; the message names the line.</exception>
    public static Clip Read(string name, string text)
    {
        float? length = null;
        var wrap = ClipWrap.Once;
        var tracks = new List<ClipTrack>();
        TrackBuilder? track = null;
        var lineNumber = 0;
        try
        {
            foreach (var rawLine in text.Split('\n'))
            {
                lineNumber++;
                var line = WithoutComment(rawLine).Trim();
                if (line.Length == 0)
                    continue;

                var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                switch (words[0])
                {
                    case "length" when words.Length == 2:
                        length = Seconds(words[1]);
                        break;
                    case "wrap" when words.Length == 2:
                        wrap = words[1] switch
                        {
                            "once" => ClipWrap.Once,
                            "loop" => ClipWrap.Loop,
                            "pingpong" => ClipWrap.PingPong,
                            _ => throw new FormatException($"\"{words[1]}\" is not a wrap: once, loop or pingpong."),
                        };
                        break;
                    case "track" when words.Length >= 2:
                        track?.AddTo(tracks);
                        var path = line["track".Length..].Trim()[words[1].Length..].Trim();
                        track = new TrackBuilder(words[1], path is "." ? "" : path);
                        break;
                    default:
                        if (track is null || !IsNumber(words[0]))
                            throw new FormatException($"\"{words[0]}\" is no statement of a clip here.");

                        track.AddKey(words);
                        break;
                }
            }

            lineNumber++;
            track?.AddTo(tracks);
            var end = length ?? (tracks.Count == 0 ? 0 : tracks.Max(each => each.LastTime));
            return new Clip(name, end, wrap, tracks);
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            throw new FormatException($"Clip \"{name}\", line {lineNumber}: {failure.Message}", failure);
        }
    }

    // A colour such as "#FF8000" is no comment: one starts with "#" and a space, or a "#" that ends the line.
    private static string WithoutComment(string line)
    {
        for (var at = line.IndexOf('#'); at >= 0; at = line.IndexOf('#', at + 1))
        {
            if (at == line.Length - 1 || char.IsWhiteSpace(line[at + 1]))
                return line[..at];
        }

        return line;
    }

    private static bool IsNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"\"{word}\" is not a number.");

    private static float Seconds(string word) =>
        Number(word) is >= 0 and var seconds ? seconds : throw new FormatException("Times can't be negative.");

    private sealed class TrackBuilder
    {
        private readonly string path;
        private readonly ClipProperty property;
        private readonly int[] channels;
        private readonly List<float> times = [];
        private readonly List<float> values = [];
        private readonly List<KeyShape> shapes = [];

        public TrackBuilder(string name, string path)
        {
            this.path = path;
            var dot = name.IndexOf('.');
            var propertyName = dot < 0 ? name : name[..dot];
            if (!Properties.TryGetValue(propertyName, out var known))
                throw new FormatException($"\"{propertyName}\" is not a property that a clip can change.");

            property = known.Property;
            var letters = known.Channels;
            if (dot < 0)
            {
                channels = letters.Length == 0 ? [0] : [.. Enumerable.Range(0, letters.Length)];
                return;
            }

            var channel = name[(dot + 1)..];
            var index = channel.Length == 1 ? letters.IndexOf(channel[0], StringComparison.Ordinal) : -1;
            if (index < 0)
                throw new FormatException($"\"{propertyName}\" has no channel \"{channel}\".");

            channels = [index];
        }

        public void AddKey(string[] words)
        {
            var time = Seconds(words[0]);
            if (times.Count > 0 && time <= times[^1])
                throw new FormatException("Keys must come in order of time.");

            var given = words.AsSpan(1);
            var shape = KeyShape.Linear;
            if (given.Length > 0 && !IsNumber(given[^1]) && !given[^1].StartsWith('#'))
            {
                shape = given[^1] switch
                {
                    "linear" => KeyShape.Linear,
                    "step" => KeyShape.Step,
                    "smooth" => KeyShape.Smooth,
                    _ => throw new FormatException($"\"{given[^1]}\" is not a shape: linear, step or smooth."),
                };
                given = given[..^1];
            }

            if (property == ClipProperty.Color && channels.Length == 4 && given is [var hex] && hex.StartsWith('#'))
            {
                if (!Color.TryParse(hex, out var color))
                    throw new FormatException($"\"{hex}\" is not a colour.");

                values.AddRange([color.R, color.G, color.B, color.A]);
            }
            else if (given.Length == channels.Length)
            {
                foreach (var word in given)
                    values.Add(Number(word));
            }
            else
            {
                throw new FormatException($"A key of this track takes a time and {channels.Length} value(s).");
            }

            times.Add(time);
            shapes.Add(shape);
        }

        public void AddTo(List<ClipTrack> tracks)
        {
            if (times.Count == 0)
                throw new FormatException($"The track of \"{path}\" has no keys.");

            tracks.Add(new ClipTrack(path, property, channels, [.. times], [.. values], [.. shapes]));
        }
    }
}
