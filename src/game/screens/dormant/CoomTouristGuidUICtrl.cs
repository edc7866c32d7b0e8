using CFramework;

namespace Spades.Screens;

/// <summary>
/// A tutorial step screen: it tells its tutorial when it starts and ends, and finishes once, by a click or on its
/// own, closing after a delay.
/// </summary>
public class CoomTouristGuidUICtrl : TouristGuideUICtrl
{
    public Signal awakeEvent { get; } = new();

    public Signal startEvent { get; } = new();

    public Signal finishEvent { get; } = new();

    public List<Node> ShowHidenObjes { get; set; } = [];

    public List<string> UIDatas { get; } = [];

    public bool isClicked;

    /// <summary>Finishes the step by a click: marks it done, raises the finish event, and closes after the delay.</summary>
    public void OnClickButton(float dealyClose)
    {
        if (isClicked)
            return;

        isClicked = true;
        Node.Get<ToristAutoFinish>()?.Cancel();
        TouristGuideManager.SetTouristGuideState(nowTouristGuideIndex, TouristGuideCode.FinishTorist);
        finishEvent.SafeInvoke();
        SchudleManger.I.Schudle(() =>
        {
            touristGuideUI?.EndGuide(nowTouristGuideIndex, this);
            UIManager.I.Close(myToutistUIAsset, isDestroy: true);
        }, dealyClose, this);
    }

    /// <summary>Finishes the step without the finish event or the tutorial's end call.</summary>
    public void AutoClose(float dealyClose)
    {
        if (isClicked)
            return;

        isClicked = true;
        TouristGuideManager.SetTouristGuideState(nowTouristGuideIndex, TouristGuideCode.FinishTorist);
        SchudleManger.I.Schudle(() => UIManager.I.Close(myToutistUIAsset, isDestroy: true), dealyClose, this);
    }

    public void OlderPlayAnimation(Node? target) => target?.Get<ClipPlayer>().OrderPlay();

    public void ReserverAnimation(Node? target) => target?.Get<ClipPlayer>().ReserverPlay();

    public void ShowObjects() => ShowHidenObjes.ForEach(node => node.AniSwapState(true));

    public void HiddenObjects() => ShowHidenObjes.ForEach(node => node.AniSwapState(false));

    public void SetShowHidenObjects(bool isShow) => ShowHidenObjes.ForEach(node => node.SwapState(isShow));

    public void AddData(string? data)
    {
        if (!string.IsNullOrEmpty(data))
            UIDatas.Add(data);
    }

    protected override void OnCreate() => awakeEvent.SafeInvoke();

    protected override void OnStart()
    {
        startEvent.SafeInvoke();
        touristGuideUI?.StartGuide(nowTouristGuideIndex, this);
    }
}
