using System.Globalization;
using CFramework;
using ExcelReader;
using Spades.Shell;

namespace Spades.Monetization;

/// <summary>The VIP table: the player's level, and for each level its purchase bonus and hourly bonus.</summary>
public sealed class GameVipUICtrl : GameVipUICtrl_Base
{
    private const float CloseDelay = 0.4f;
    private const string None = "-";

    /// <summary>The row of the level above the player's; null at the top.</summary>
    public GameVipConfig? nextLevelConfig { get; private set; }

    public static void Show() => UIManager.I.OpenUI(UITypeDefine.GameVipUI);

    /// <summary>"+ 10%" for a bonus of 0.1, "-" for none.</summary>
    public static string PurchaseText(float buyChipsMore) =>
        buyChipsMore > 0 ? string.Format(CultureInfo.InvariantCulture, "+ {0}%", buyChipsMore * 100) : None;

    /// <summary>The bonus grouped by three, "-" for none.</summary>
    public static string HourlyBonusText(int dailyBounsMore) => dailyBounsMore > 0 ? dailyBounsMore.ToMoneyStr() : None;

    public void InitVipLevelList()
    {
        if (_levelDetailItem is not { } template)
            return;

        template.Active = false;
        var rows = TableDataMannager.I.GetTableRowDatas<GameVipConfig>(ProjectDefine.GamePlayerConfigExcel) ?? [];
        foreach (var row in rows)
        {
            var item = template.CreateWhithCtrl<LevelDetailItem_IC>(this, _vipLevelDetail?.Content ?? template.Parent);
            item.self.Active = true;
            item.level?.Text = row.Level.ToString(CultureInfo.InvariantCulture);
            item.purchase?.Text = PurchaseText(row.BuyChipsMore);
            item.hourlyBonus?.Text = HourlyBonusText(row.DailyBounsMore);
        }
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
        _content?.Get<ClipPlayer>().OrderPlay();
        nextLevelConfig = PDM.GetVipConfig(PlayerGD.r.VipLevel + 1);
    }

    protected override void OnStart()
    {
        _nowVIPLevel?.Text = PlayerGD.r.VipLevel.ToString(CultureInfo.InvariantCulture);
        InitVipLevelList();
    }

    protected override void OnCloseClick()
    {
        _content?.Get<ClipPlayer>().ReserverPlay();
        UIManager.I.DelayColse(UITypeDefine.GameVipUI, CloseDelay, true);
    }
}
