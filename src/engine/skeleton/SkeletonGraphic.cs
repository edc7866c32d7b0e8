namespace Spades.Engine;

/// <summary>
/// Shows a skeleton in the UI: a node for each bone below its own, with an image for each slot, posed every frame
/// by its <see cref="AnimationState"/> in scaled time.
/// </summary>
public sealed class SkeletonGraphic : Component
{
    private readonly Dictionary<string, Node> bones = [];

    /// <summary>The skeleton's JSON; see <see cref="SkeletonData"/>.</summary>
    public TextAsset? Skeleton { get; set; }

    /// <summary>What plays; null until the skeleton is read.</summary>
    public SkeletonState? AnimationState { get; private set; }

    /// <summary>The bone nodes by name.</summary>
    public IReadOnlyDictionary<string, Node> Bones => bones;

    protected override void OnCreate()
    {
        if (Skeleton is null)
            return;

        SkeletonData data;
        try
        {
            data = SkeletonData.Parse(Skeleton.Text);
        }
        catch (FormatException e)
        {
            Log.Error($"{Node}: {e.Message}");
            return;
        }

        AnimationState = new SkeletonState(data);
        foreach (var bone in data.Bones)
        {
            var parent = bone.Parent is { } name && bones.TryGetValue(name, out var found) ? found : Node;
            bones[bone.Name] = new Node(bone.Name, parent);
        }

        foreach (var slot in data.Slots)
        {
            if (!bones.TryGetValue(slot.Bone, out var bone))
                continue;

            var picture = new Node(slot.Name, bone) { Size = slot.Size, LocalPosition = new(slot.Offset, 0) };
            picture.Add<Image>(image =>
            {
                image.RaycastTarget = false;
                image.Sprite = slot.Sprite is { } path ? Resources.Load<Sprite>(path) : null;
            });
        }

        AnimationState.Apply(bones);
    }

    protected override void OnUpdate()
    {
        if (AnimationState is null)
            return;

        AnimationState.Update(Time.Delta);
        AnimationState.Apply(bones);
    }
}
