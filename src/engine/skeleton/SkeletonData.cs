using System.Globalization;
using System.Text.Json;

namespace Spades.Engine;

/// <summary>
/// A skeleton: bones in a tree, pictures hung on bones, and named animations of the bones. Read from JSON such as
/// <code>
/// { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "y": 20, "rotation": 10 } ],
///   "slots": [ { "name": "hand", "bone": "arm", "sprite": "Common/Kit/Art/IconHand", "width": 72, "height": 88 } ],
///   "animations": { "wave": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 30 } ],
///                                                   "translate": [ { "time": 0, "x": 0, "y": 0 } ],
///                                                   "scale": [ { "time": 0, "x": 1, "y": 1 } ] } } } } }
/// </code>
/// Bones come parents first. Angles are degrees, anticlockwise; key values are added to the bone's rest pose
/// (scales multiply it). Between keys a value goes linearly.
/// </summary>
public sealed class SkeletonData
{
    private SkeletonData(List<SkeletonBone> bones, List<SkeletonSlot> slots, List<SkeletonAnimation> animations) =>
        (Bones, Slots, Animations) = (bones, slots, animations);

    public IReadOnlyList<SkeletonBone> Bones { get; }

    public IReadOnlyList<SkeletonSlot> Slots { get; }

    public IReadOnlyList<SkeletonAnimation> Animations { get; }

    /// <summary>The animation of that name, or null.</summary>
    public SkeletonAnimation? FindAnimation(string name) => Animations.FirstOrDefault(animation => animation.Name == name);

    /// <exception cref="FormatException">The text is not a skeleton, or a bone names a parent that comes after it.</exception>
    public static SkeletonData Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var bones = Items(root, "bones").Select(ReadBone).ToList();
            var names = new HashSet<string>();
            foreach (var bone in bones)
            {
                if (bone.Parent is { } parent && !names.Contains(parent))
                    throw new FormatException($"The bone \"{bone.Name}\" comes before its parent \"{parent}\".");
                names.Add(bone.Name);
            }

            var slots = Items(root, "slots").Select(ReadSlot).ToList();
            var animations = root.TryGetProperty("animations", out var all)
                ? all.EnumerateObject().Select(animation => ReadAnimation(animation.Name, animation.Value)).ToList()
                : [];
            return new SkeletonData(bones, slots, animations);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new FormatException($"The skeleton can't be read: {e.Message}", e);
        }
    }

    private static IEnumerable<JsonElement> Items(JsonElement root, string name) =>
        root.TryGetProperty(name, out var items) ? items.EnumerateArray() : [];

    private static SkeletonBone ReadBone(JsonElement bone) => new(
        bone.GetProperty("name").GetString()!,
        bone.TryGetProperty("parent", out var parent) ? parent.GetString() : null,
        new(Number(bone, "x", 0), Number(bone, "y", 0)),
        Number(bone, "rotation", 0),
        new(Number(bone, "scaleX", 1), Number(bone, "scaleY", 1)));

    private static SkeletonSlot ReadSlot(JsonElement slot) => new(
        slot.GetProperty("name").GetString()!,
        slot.GetProperty("bone").GetString()!,
        slot.TryGetProperty("sprite", out var sprite) ? sprite.GetString() : null,
        new(Number(slot, "width", 0), Number(slot, "height", 0)),
        new(Number(slot, "x", 0), Number(slot, "y", 0)));

    private static SkeletonAnimation ReadAnimation(string name, JsonElement animation)
    {
        var timelines = new List<SkeletonTimeline>();
        if (animation.TryGetProperty("bones", out var bones))
        {
            foreach (var bone in bones.EnumerateObject())
            {
                foreach (var (kind, channels) in Kinds)
                {
                    if (!bone.Value.TryGetProperty(kind.ToString().ToLowerInvariant(), out var keys))
                        continue;

                    var read = keys.EnumerateArray()
                        .Select(key => new SkeletonKey(Number(key, "time", 0), [.. channels.Select(c => Number(key, c, 0))]))
                        .OrderBy(key => key.Time)
                        .ToList();
                    if (read.Count > 0)
                        timelines.Add(new SkeletonTimeline(bone.Name, kind, read));
                }
            }
        }

        var duration = timelines.Count == 0 ? 0 : timelines.Max(timeline => timeline.Keys[^1].Time);
        return new SkeletonAnimation(name, animation.TryGetProperty("duration", out var given) ? given.GetSingle() : duration, timelines);
    }

    private static readonly (SkeletonChannel Kind, string[] Channels)[] Kinds =
    [
        (SkeletonChannel.Rotate, ["angle"]),
        (SkeletonChannel.Translate, ["x", "y"]),
        (SkeletonChannel.Scale, ["x", "y"]),
    ];

    private static float Number(JsonElement element, string name, float fallback) =>
        element.TryGetProperty(name, out var value) ? value.GetSingle() : fallback;
}

/// <summary>A bone's rest pose, relative to its parent.</summary>
public sealed record SkeletonBone(string Name, string? Parent, Vector2 Position, float Rotation, Vector2 Scale);

/// <summary>A picture hung on a bone, at an offset, of a size.</summary>
public sealed record SkeletonSlot(string Name, string Bone, string? Sprite, Vector2 Size, Vector2 Offset);

public enum SkeletonChannel
{
    Rotate,
    Translate,
    Scale,
}

/// <summary>A time in seconds and a value for each channel.</summary>
public sealed record SkeletonKey(float Time, float[] Values);

/// <summary>The keys of one property of one bone, in time order.</summary>
public sealed record SkeletonTimeline(string Bone, SkeletonChannel Kind, IReadOnlyList<SkeletonKey> Keys)
{
    /// <summary>The value at a time: the first key's before it, the last key's after it, linear between.</summary>
    public float[] Evaluate(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Values;
        for (var i = 1; i < Keys.Count; i++)
        {
            if (time > Keys[i].Time)
                continue;

            var (from, to) = (Keys[i - 1], Keys[i]);
            var t = to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 1;
            return [.. from.Values.Select((value, channel) => value + ((to.Values[channel] - value) * t))];
        }

        return Keys[^1].Values;
    }
}

/// <summary>A named animation of the bones, lasting <see cref="Duration"/> seconds.</summary>
public sealed record SkeletonAnimation(string Name, float Duration, IReadOnlyList<SkeletonTimeline> Timelines)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} ({Duration} s)");
}
