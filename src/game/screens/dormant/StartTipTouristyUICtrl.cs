/*
 * Offers a choice at the start of a tutorial. Yes ends step 1 and marks it finished; No ends the
 * guide with -1 and calls JumpTouristGuide. Both raise the finish event and close the screen half
 * a second later.
 */
using CFramework;

namespace Spades.Screens;

/// <summary>The first step of a tutorial that the player may refuse: Yes takes the tutorial, No skips it.</summary>
public sealed class StartTipTouristyUICtrl : CoomTouristGuidUICtrl
{
    private const int FirstStep = 1;
    private const float CloseTime = 0.5f;

    public Button? Yes { get; set; }

    public Button? No { get; set; }

    protected override void OnStart()
    {
        base.OnStart();
        Yes?.OnClick.Add(OnYes);
        No?.OnClick.Add(OnNo);
        touristGuideUI?.StartGuide(FirstStep, this);
    }

    private void OnYes()
    {
        if (isClicked)
            return;

        // The buttons can still be pressed during the closing delay; this inherited flag, which
        // both handlers check, lets only the first answer count.
        isClicked = true;
        touristGuideUI?.EndGuide(FirstStep, this);
        Close();
        TouristGuideManager.SetTouristGuideState(FirstStep, TouristGuideCode.FinishTorist);
    }

    private void OnNo()
    {
        if (isClicked)
            return;

        isClicked = true;
        touristGuideUI?.EndGuide(-1, this);
        Close();
        TouristGuideManager.JumpTouristGuide();
    }

    private void Close()
    {
        finishEvent.SafeInvoke();
        SchudleManger.I.Schudle(() => UIManager.I.Close(myToutistUIAsset, isDestroy: true), CloseTime, this);
    }
}
