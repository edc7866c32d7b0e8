using CFramework;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// Asks the player to rate the game. Yes opens the store page and stays; when the player comes back, 2000 coins are
/// paid, once for this prompt, and it closes. No closes it for good.
/// </summary>
public sealed class RateGameUICtrl : RateGameUICtrl_Base
{
    public const long RateReward = 2000;

    private const float CloseTime = 0.5f;

    private bool isPaid;
    private bool isClosing;

    public override void OnYesClick()
    {
        PlayerGD.w.GameRateSate = 1;
        Links.Open(ProjectDefine.AppStoreLink);
    }

    public override void OnNoClick()
    {
        PlayerGD.w.GameRateSate = 2;
        CloseUI();
    }

    public void CloseUI()
    {
        if (isClosing)
            return;

        isClosing = true;
        _content?.Get<ClipPlayer>().ReserverPlay();
        UIManager.I.DelayColse(UITypeDefine.GameRateUI, CloseTime, isDestroy: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _content?.Get<ClipPlayer>().OrderPlay();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Every return to the game would pay again while the prompt exists, its close included.
        if (!hasFocus || isPaid || PlayerGD.r.GameRateSate != 1)
            return;

        isPaid = true;
        PDM.ChangeCoin(RateReward, PDCIC.Task);
        CloseUI();
    }
}
