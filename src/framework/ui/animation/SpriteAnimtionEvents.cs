namespace CFramework;

/// <summary>Gives the frame animation on its node the events of its settings, by 1-based frame number.</summary>
public sealed class SpriteAnimtionEvents : Component
{
    public FrameEvent[]? frameEvents;

    [NotSetting]
    public SpriteAnimaiton? spriteAnimation;

    /// <summary>An event on a frame, 1 for the first.</summary>
    [Setting]
    public sealed class FrameEvent
    {
        public int frame;

        public Signal frameEvent = new();
    }

    protected override void OnStart()
    {
        spriteAnimation = Node.Get<SpriteAnimaiton>();
        if (spriteAnimation is null || frameEvents is not { Length: > 0 })
            return;

        var map = new Dictionary<int, Signal>();
        foreach (var entry in frameEvents)
            map.TryAdd(entry.frame, entry.frameEvent);

        spriteAnimation.frameEvents = map;
    }
}
