namespace CFramework;

/// <summary>Shows by playing its clip player's default clip forwards, and hides by playing it backwards.</summary>
public sealed class AnimationSwaper : ShowHideSwaper
{
    /// <summary>The clip player; the one on the same node when unset.</summary>
    public ClipPlayer? Animation;

    protected override void OnCreate()
    {
        base.OnCreate();
        Animation ??= Node.Get<ClipPlayer>();
    }

    protected override void ShowSwapAni(bool isShow)
    {
        if (!Animation.IsAlive())
            return;

        if (isShow)
            Animation.OrderPlay("", 1);
        else
            Animation.ReserverPlay("", 1);
    }
}
