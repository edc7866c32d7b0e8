namespace Spades.Engine;

/// <summary>The animations that play on a skeleton, one on each numbered track, at a time scale of its own.</summary>
public sealed class SkeletonState(SkeletonData data)
{
    private readonly SortedDictionary<int, TrackEntry> tracks = [];

    public SkeletonData Data { get; } = data;

    /// <summary>How fast the tracks run; 0 holds them.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Sets an animation on a track from time 0, in place of what played there.</summary>
    /// <returns>The new entry, or null when there is no animation of that name.</returns>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (Data.FindAnimation(name) is not { } animation)
            return null;

        var entry = new TrackEntry(animation, loop);
        tracks[track] = entry;
        return entry;
    }

    /// <summary>The entry on a track, or null.</summary>
    public TrackEntry? GetCurrent(int track) => tracks.GetValueOrDefault(track);

    /// <summary>Advances every track by the seconds times the time scale, and raises the completions passed.</summary>
    public void Update(float seconds)
    {
        var step = seconds * TimeScale;
        if (step <= 0)
            return;

        foreach (var entry in tracks.Values.ToList())
        {
            var duration = entry.Animation.Duration;
            var before = entry.TrackTime;
            entry.TrackTime += step;
            if (duration <= 0)
                continue;

            if (entry.Loop)
            {
                var laps = (int)(entry.TrackTime / duration) - (int)(before / duration);
                for (var lap = 0; lap < laps; lap++)
                    entry.Complete.Invoke(entry);
            }
            else if (!entry.HasCompleted && entry.TrackTime >= duration)
            {
                entry.HasCompleted = true;
                entry.Complete.Invoke(entry);
            }
        }
    }

    /// <summary>Poses the bones: their rest pose changed by each track's animation at its time, later tracks last.</summary>
    public void Apply(IReadOnlyDictionary<string, Node> bones)
    {
        foreach (var bone in Data.Bones)
        {
            if (bones.TryGetValue(bone.Name, out var node))
                Pose(node, bone.Position, bone.Rotation, bone.Scale);
        }

        foreach (var entry in tracks.Values)
        {
            var time = entry.AnimationTime;
            foreach (var timeline in entry.Animation.Timelines)
            {
                if (!bones.TryGetValue(timeline.Bone, out var node) || Data.Bones.FirstOrDefault(b => b.Name == timeline.Bone) is not { } bone)
                    continue;

                var value = timeline.Evaluate(time);
                switch (timeline.Kind)
                {
                    case SkeletonChannel.Rotate:
                        node.LocalAngles = new(0, 0, bone.Rotation + value[0]);
                        break;
                    case SkeletonChannel.Translate:
                        node.LocalPosition = new(bone.Position.X + value[0], bone.Position.Y + value[1], 0);
                        break;
                    default:
                        node.LocalScale = new(bone.Scale.X * value[0], bone.Scale.Y * value[1], 1);
                        break;
                }
            }
        }
    }

    private static void Pose(Node node, Vector2 position, float rotation, Vector2 scale)
    {
        node.LocalPosition = new(position, 0);
        node.LocalAngles = new(0, 0, rotation);
        node.LocalScale = new(scale, 1);
    }
}
