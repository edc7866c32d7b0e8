using CFramework;

namespace Spades.Widgets;

/// <summary>Plays its animation's default clip after a random delay, and again after each play when looping.</summary>
public sealed class AnimationDealyPlay : Component
{
    public ClipPlayer? Animation { get; set; }

    /// <summary>Seconds of the random wait, from x up to y.</summary>
    public Vector2 DealyRange { get; set; }

    public bool isLoop { get; set; } = true;

    protected override void OnStart() => SchudleManger.I.Schudle(PlayAni, RandomDelay(), this);

    /// <summary>Plays the default clip from its start; when looping, once more after its length and a new delay.</summary>
    public void PlayAni()
    {
        if (Animation is null || !this.IsAlive())
            return;

        Animation.OrderPlay();
        if (isLoop)
            SchudleManger.I.Schudle(PlayAni, (Animation.DefaultClip?.Length ?? 0) + RandomDelay(), this);
    }

    private float RandomDelay() => RandomHelper.Random(DealyRange.X, DealyRange.Y);
}
