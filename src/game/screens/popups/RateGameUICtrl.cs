using CFramework;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// Asks the player to rate the game. Yes pays 2000 coins, once for this prompt, with the answer that it is never
/// asked again, opens the store page and stays; when the player comes back, it closes. No closes it for good.
/// </summary>
public sealed class RateGameUICtrl : RateGameUICtrl_Base
{
    public const long RateReward = 2000;

    private const float CloseTime = 0.5f;

    private bool isPaid;
    private bool isClosing;

    public override void OnYesClick()
    {
        // No has answered the prompt for good; it is only closing.
        if (isClosing)
            return;

        // The answer that ends the prompt for good and its coins are one change: a player who never comes back from
        // the store page, or whose game ends there, is still paid.
        PlayerGD.w.GameRateSate = 1;
        if (!isPaid)
        {
            isPaid = true;
            PDM.ChangeCoin(RateReward, PDCIC.Task);
        }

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
        if (hasFocus && isPaid)
            CloseUI();
    }
}
