using CFramework;

namespace Spades.Screens;

public sealed partial class TipUIManagerCtrl
{
    /// <summary>
    /// Places a hand at its source offset, mirrored across when the target lies in the right quarter of the layer
    /// and upside down when it lies in the bottom quarter.
    /// </summary>
    public void SetHandLocalPos(Node? hand, Vector3 pos, Vector3 src)
    {
        if (!hand.IsAlive())
            return;

        var local = Node.ToLocal(pos);
        var mirrorX = local.X >= uiSize.X * 0.25f;
        var mirrorY = local.Y < uiSize.Y * -0.25f;
        hand.LocalScale = new(mirrorX ? -1 : 1, mirrorY ? -1 : 1, 1);
        hand.LocalPosition = new(mirrorX ? -src.X : src.X, mirrorY ? -src.Y : src.Y, src.Z);
    }

    /// <summary>Shows the layer's own hand pointing at a world position.</summary>
    public void ShowTipHand(Vector3 pos)
    {
        if (_handTip is not { } tip)
            return;

        var view = HandView(tip);
        tip.Active = true;
        tip.WorldPosition = pos;
        SetHandLocalPos(view.hand, pos, view.srcPos?.LocalPosition ?? Vector3.Zero);
        if (view.hand?.GetBelow<ClipPlayer>() is { DefaultState: { } state } player)
        {
            state.Time = 0;
            state.Speed = 1;
            player.Play();
        }
    }

    public void HiddenHandTip()
    {
        if (_handTip is not { } tip)
            return;

        HandView(tip);
        tip.Active = false;
    }

    /// <summary>A new hand inside the container at a world position, placed in the next frame; its animation waits.</summary>
    /// <returns>The copy, or null without a container.</returns>
    public Node? GetHandTip(Node? container, Vector3 pos)
    {
        if (container is null || !_handTip.IsAlive())
            return null;

        var copy = Util.CreateObj(_handTip, container, pos);
        var view = new HandTip_IC(copy);
        SchudleManger.I.NextFrame(() => SetHandLocalPos(view.hand, pos, view.srcPos?.LocalPosition ?? Vector3.Zero));
        return copy;
    }

    /// <summary>Plays the cloud forwards or backwards; after its length hides it when asked, then calls back.</summary>
    public void PlaySenceSwapAni(bool olderPlay, bool finishIsHidden, Action? callback)
    {
        if (_cloudEffect is not { } cloud)
        {
            callback?.Invoke();
            return;
        }

        cloud.Active = true;
        var length = 0f;
        if (cloud.Get<ClipPlayer>() is { DefaultState: { } state } player)
        {
            length = state.Length;
            state.Time = olderPlay ? 0 : state.Length;
            state.Speed = olderPlay ? 1 : -1;
            player.Play();
        }

        After(length, () =>
        {
            if (finishIsHidden && cloud.IsAlive())
                cloud.Active = false;
            callback?.Invoke();
        });
    }

    /// <summary>Covers the screen with the cloud.</summary>
    public void SenceSwapAniShow(Action? callback)
    {
        IsSwapScencing = true;
        PlaySenceSwapAni(olderPlay: false, finishIsHidden: false, callback);
    }

    /// <summary>Clears the cloud away.</summary>
    public void SenceSwapAniHidden(Action? callback) =>
        PlaySenceSwapAni(olderPlay: true, finishIsHidden: true, () =>
        {
            IsSwapScencing = false;
            callback.SafeInvoke();
        });

    private HandTip_IC HandView(Node tip)
    {
        if (tip.HasData(this, ViewKey))
            return tip.GetData<HandTip_IC>(this, ViewKey);

        var view = new HandTip_IC(tip);
        tip.AddData(this, ViewKey, view);
        return view;
    }
}
