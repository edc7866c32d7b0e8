using CFramework;
using Spades.Economy;
using Spades.Monetization;
using Spades.Shell;

namespace Spades.Shop;

/// <summary>
/// The bank: every finished game adds its fee to the balance, up to the cap; from the minimum on, the player may buy
/// the whole balance with one of two store goods. The store credits the coins; the screen shows the fill.
/// </summary>
public sealed class SpadesBankUICtrl : BankUICtrl_Base
{
    /// <summary>The fill at the minimum's mark.</summary>
    public static float fistPointValue = 0.355f;

    /// <summary>The balance from which the dearer good is sold.</summary>
    public static int changePriceFlage = 20000;

    private const float CloseTime = 0.5f;
    private const float LeastShareFloor = 0.3f;
    private const string CheapPrice = "Break It $0.99";
    private const string DearPrice = "Break It $3.99";
    private const int FullStage = 3;
    private const int LeastStage = 2;
    private const int EmptyStage = 1;
    private const string BalancePath = "Content/Balance/Value";

    private bool isClosing;

    /// <summary>Opens the bank.</summary>
    public static void Show() => UIManager.I.OpenUI(SpadeCF.BankUI, typeof(SpadesBankUICtrl));

    /// <summary>
    /// The bank's fill: nothing when empty; below the minimum its share of the minimum's mark, at least 30% of that
    /// mark; from the minimum on, the mark and the share of the way to the cap. It passes 1 before the cap.
    /// </summary>
    public static float GetBankProgerss()
    {
        var balance = PlayerGD.r.BankCoinCount;
        if (balance <= 0)
            return 0;
        if (balance < SpadeCF.BankLeastValue)
            return Math.Max((float)balance / SpadeCF.BankLeastValue * fistPointValue, fistPointValue * LeastShareFloor);
        return fistPointValue + ((float)(balance - SpadeCF.BankLeastValue) / (SpadeCF.BankFullValue - SpadeCF.BankLeastValue));
    }

    /// <summary>Credits the whole balance as coins and empties the bank; an empty bank credits nothing.</summary>
    public static void TakeOut()
    {
        PDM.ChangeCoin(PlayerGD.r.BankCoinCount, PDCIC.None);
        PlayerGD.w.BankCoinCount = 0;
    }

    /// <summary>The good that buys the bank now: the cheaper one below <see cref="changePriceFlage"/>.</summary>
    public static IAPGoods CurrentGoods() => PlayerGD.r.BankCoinCount < changePriceFlage ? IAPDefine.Bank1 : IAPDefine.Bank2;

    public void InitUI()
    {
        var balance = PlayerGD.r.BankCoinCount;
        SetTexts(_point1, SpadeCF.BankLeastValue.ToKMBStr());
        SetTexts(_point2, SpadeCF.BankFullValue.ToKMBStr());
        _canOpenPart.SwapState(balance >= SpadeCF.BankLeastValue);
        if (_leastValue is not null)
            _leastValue.Text = SpadeCF.BankLeastValue.ToKMBStr();
        if (Node.Find(BalancePath)?.Get<Label>() is { } shown)
            shown.Text = balance == 1 ? "1 coin" : $"{balance.ToMoneyStr()} coins";

        var stage = balance >= SpadeCF.BankFullValue ? FullStage : balance >= SpadeCF.BankLeastValue ? LeastStage : EmptyStage;
        if (_bankIcons is not null)
        {
            for (var i = 0; i < _bankIcons.Children.Count; i++)
                _bankIcons.Children[i].Active = i + 1 == stage;
        }

        if (_progressvValue is not null)
            _progressvValue.FillAmount = Math.Min(GetBankProgerss(), 1);
        if (_priceTip is not null)
            _priceTip.Text = balance < changePriceFlage ? CheapPrice : DearPrice;
    }

    public override void OnCollectClick() =>
        CorvelInAppPurchManager.I.Purch(CurrentGoods(), (isOk, _) =>
        {
            if (isOk)
                SchudleManger.I.NextFrame(ShowTakenOut);
        });

    public override void OnCloseClick()
    {
        if (isClosing)
            return;

        isClosing = true;
        _content.AniSwapState(false);
        UIManager.I.DelayColse(SpadeCF.BankUI, CloseTime, isDestroy: true);
    }

    protected override void OnStart()
    {
        _content.AniSwapState(true);
        InitUI();
    }

    private void ShowTakenOut()
    {
        if (!this.IsAlive())
            return;

        InitUI();
        if (_winCoin is null)
            return;

        _winCoin.Active = true;
        _winCoin.Get<ClipPlayer>().OrderPlay();
    }

    private static void SetTexts(Node? mark, string text)
    {
        if (mark is null)
            return;

        foreach (var label in mark.GetAllBelow<Label>(includeInactive: true))
            label.Text = text;
    }
}
