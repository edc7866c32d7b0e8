using CFramework;
using Spades.Economy;
using Spades.Shell;
using Spades.Shop;
using Spades.Table;

namespace Spades.Map;

/// <summary>
/// Chooses one of a level's three boosts, or none. Nothing is paid until the screen closes; then the price difference
/// from the stored choice is charged, or refunded, and the choice is stored for the next table at that level.
/// </summary>
public sealed class BoostSelectUICtrl : BoostSelectUICtrl_Base
{
    /// <summary>The attachment key of a boost item's index.</summary>
    public const string IndexKey = "data";

    private const float CloseTime = 0.5f;

    private readonly List<BoostItem_IC> items = [];
    private bool isClosing;

    /// <summary>The level's row.</summary>
    public GameLevelConfig? levelConfig;

    /// <summary>Told the final choice once the screen has gone.</summary>
    public Action<int>? buyCallback;

    /// <summary>The chosen boost, 1 to 3; -1 for none.</summary>
    public int selectIndex = -1;

    /// <summary>Opens the boost screen for a level; <paramref name="buyCallBack"/> gets the final choice.</summary>
    public static void Show(GameLevelConfig levelConfig, Action<int>? buyCallBack) =>
        UIManager.I.OpenUI(SpadeCF.BoostSelectUI, typeof(BoostSelectUICtrl), screen =>
        {
            if (screen.Get<BoostSelectUICtrl>() is { } boost)
                (boost.levelConfig, boost.buyCallback) = (levelConfig, buyCallBack);
        });

    /// <summary>The stored boost of a level, 1 to 3; -1 when there is none.</summary>
    public static int StoredChoice(int level) => PlayerGD.r.BoostUseInfo.GetValueOrDefault(level, -1);

    public void UpdateSelectInfos()
    {
        for (var i = 0; i < items.Count; i++)
        {
            var selected = i + 1 == selectIndex;
            items[i].mask.SwapState(selected);
            if (items[i].buy is { } buy)
                buy.Node.Active = !selected;
            if (items[i].cancel is { } cancel)
                cancel.Node.Active = selected;
        }
    }

    public override void OnBoostItem_IC_Buy_Click(BoostItem_IC item, Button button)
    {
        if (isClosing)
            return;

        selectIndex = item.Root.GetData(this, IndexKey, -1) + 1;
        UpdateSelectInfos();
    }

    public override void OnBoostItem_IC_Cancel_Click(BoostItem_IC item, Button button)
    {
        if (isClosing)
            return;

        selectIndex = -1;
        UpdateSelectInfos();
    }

    public override void OnCloseClick()
    {
        if (isClosing || levelConfig is not { } row)
            return;

        var old = StoredChoice(row.Level);
        var paid = SpadeCF.GetBoostPrice(row, old);
        var price = SpadeCF.GetBoostPrice(row, selectIndex);
        if (PlayerGD.r.DiamonCount < price - paid)
        {
            SpadesChargeUICtrl.Show(SpadesChargeUICtrl.DimaonType, null);
            return;
        }

        if (paid != price)
            PDM.ChangeDiamon(paid - price, PDCIC.None);
        PlayerGD.w.BoostUseInfo[row.Level] = selectIndex;
        MessageManger.SendMessage(SpadesME.BuyBoost, (row.Level, selectIndex));
        CloseUI();
    }

    /// <summary>Plays the content out, then tells the callback the choice and destroys the screen.</summary>
    public void CloseUI()
    {
        isClosing = true;
        _content?.Get<ClipPlayer>().ReserverPlay();
        var (callback, choice) = (buyCallback, selectIndex);
        UIManager.I.DelayColse(SpadeCF.BoostSelectUI, CloseTime, isDestroy: true);
        SchudleManger.I.Schudle(() => callback.SafeInvoke(choice), CloseTime);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _content?.Get<ClipPlayer>().OrderPlay();
    }

    protected override void OnStart()
    {
        if (levelConfig is not { } row)
            return;

        selectIndex = StoredChoice(row.Level);
        for (var i = 0; _boostList is not null && i < _boostList.Children.Count; i++)
        {
            var node = _boostList.Children[i];
            var item = new BoostItem_IC(node, this);
            items.Add(item);
            if (item.icon is { } icon)
                icon.Sprite = SpadeCF.LoadBoostIcon(i + 1);
            if (item.coinValue is { } coins)
                coins.Text = SpadeCF.GetBoostReward(row, i + 1).ToKMBStr();
            if (item.price is { } price)
                price.Text = SpadeCF.GetBoostPrice(row, i + 1).ToKMBStr();
            node.AddData(this, IndexKey, i);
        }

        if (_levelItemWinValue is not null)
            _levelItemWinValue.Text = row.FirstReward.ToKMBStr();
        SetNative(_levelItemIcon, SpadeCF.LoadLevelMapIcon(row.Level));
        SetNative(_levelItemTitle, SpadeCF.LoadLevelTitle(row.Level));
        UpdateSelectInfos();
    }

    private static void SetNative(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;

        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
