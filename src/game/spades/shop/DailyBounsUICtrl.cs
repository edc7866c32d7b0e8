using System.Globalization;
using CFramework;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Shop;

/// <summary>
/// The seven-day bonus: a player who checked in on the days before gets the next day of the week, after a missed day
/// day 1 again. It is paid at most once a calendar day, and the screen is left only by claiming.
/// </summary>
public sealed class DailyBounsUICtrl : DailyBounsUICtrl_Base
{
    private const int Days = 7;
    private const int FlyingIcons = 5;
    private const float HideDelay = 0.5f;
    private const float CloseDelay = 0.5f;
    private const string ClaimSound = "dailybonus";

    /// <summary>The rewards of each day of the week.</summary>
    public static readonly IReadOnlyList<(ItemType Kind, long Count)[]> dailyRewards =
    [
        [(ItemType.Coin, 300)],
        [(ItemType.Coin, 500), (ItemType.Diamond, 2)],
        [(ItemType.Coin, 800)],
        [(ItemType.Coin, 1000), (ItemType.Diamond, 4)],
        [(ItemType.Coin, 1200)],
        [(ItemType.Coin, 1500), (ItemType.Diamond, 6)],
        [(ItemType.Coin, 2000)],
    ];

    /// <summary>Today's day of the week, 0 to 6.</summary>
    public int nowDayIndex;

    private bool isClaimed;

    /// <summary>Run once the screen has gone after a claim.</summary>
    public Action? onClose;

    /// <summary>The seven day items, in day order.</summary>
    public List<RewardItem_IC> rewardItems = [];

    /// <summary>Opens the daily bonus; <paramref name="callback"/> runs when it has gone after the claim.</summary>
    public static void Show(Action? callback) =>
        UIManager.I.OpenUI(UITypeDefine.DailyBounsUI, typeof(DailyBounsUICtrl), screen =>
        {
            if (screen.Get<DailyBounsUICtrl>() is { } bonus)
                bonus.onClose = callback;
        });

    /// <summary>The day of the week due today: the run of check-ins that ended yesterday, in weeks.</summary>
    public static int DayDue() => CheckinLog().SeriesDay(WallClock.Now.AddDays(-1)) % Days;

    /// <summary>Credits coins and diamonds; other kinds are not paid here.</summary>
    public static void RewardToPalyer(IEnumerable<(ItemType Kind, long Count)> rewards)
    {
        foreach (var (kind, count) in rewards)
        {
            if (kind == ItemType.Coin)
                PDM.ChangeCoin(count, PDCIC.None);
            else if (kind == ItemType.Diamond)
                PDM.ChangeDiamon(count, PDCIC.None);
        }
    }

    public void InitContent()
    {
        rewardItems.Clear();
        for (var i = 0; i < Days - 1 && _rewardItem is not null; i++)
        {
            var node = _rewardItem.Copy(_rewardList);
            node.Active = true;
            node.LocalPosition = Vector3.Zero;
            var item = new RewardItem_IC(node);
            if (item.day is { } label && _daySprites is not null && i < _daySprites.Children.Count)
                label.Sprite = _daySprites.Children[i].Get<Image>()?.Sprite;
            if (node.Find("DayText")?.Get<Label>() is { } dayText)
                dayText.Text = string.Create(CultureInfo.InvariantCulture, $"Day {i + 1}");
            rewardItems.Add(item);
        }

        if (_lastReardItem is not null)
            rewardItems.Add(new RewardItem_IC(_lastReardItem));
        for (var i = 0; i < rewardItems.Count; i++)
            ShowDay(rewardItems[i], i);
    }

    public override void OnClaimClick()
    {
        if (isClaimed)
            return;

        isClaimed = true;
        var log = CheckinLog();
        if (log.IsCheckin(WallClock.Now))
        {
            // Today's bonus was paid before this screen opened: it still goes, or it could never be left.
            onClose.SafeInvoke();
            UIManager.I.Close(UITypeDefine.DailyBounsUI, isDestroy: true);
            return;
        }

        log.Checkin(1);
        var rewards = dailyRewards[nowDayIndex];
        RewardToPalyer(rewards);
        PCF.PlaySound(ClaimSound, 3);
        var today = nowDayIndex < rewardItems.Count ? rewardItems[nowDayIndex] : null;
        for (var j = 0; j < rewards.Length; j++)
        {
            var from = today?.rewards is { } shown && j < shown.Children.Count ? shown.Children[j].WorldPosition : Node.WorldPosition;
            if (rewards[j].Kind == ItemType.Coin)
                TopBarCtrl.FlyCoin(from, FlyingIcons);
            else if (rewards[j].Kind == ItemType.Diamond)
                TopBarCtrl.FlyDiamon(from, FlyingIcons);
        }

        var closed = onClose;
        SchudleManger.I.Schudle(() => _content?.Get<ClipPlayer>().ReserverPlay(), HideDelay, this);
        SchudleManger.I.Schudle(() =>
        {
            closed.SafeInvoke();
            UIManager.I.Close(UITypeDefine.DailyBounsUI, isDestroy: true);
        }, HideDelay + CloseDelay);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _content?.Get<ClipPlayer>().OrderPlay();
    }

    protected override void OnStart()
    {
        nowDayIndex = DayDue();
        InitContent();
    }

    protected override void OnDestroy() => SchudleManger.I.UnSchudle(this);

    private static CheckinRecoder CheckinLog() => PCV.CheckinRecoder ??= new CheckinRecoder(SampleDataKey.CheckinRecord);

    private void ShowDay(RewardItem_IC item, int day)
    {
        if (item.today is not null)
            item.today.Active = day == nowDayIndex;
        if (item.rewardMask is not null)
            item.rewardMask.Active = day < nowDayIndex;
        if (item.rewards is null)
            return;

        var rewards = dailyRewards[day];
        for (var j = 0; j < item.rewards.Children.Count; j++)
        {
            var shown = item.rewards.Children[j];
            shown.Active = j < rewards.Length;
            if (j < rewards.Length && shown.Find("Value")?.Get<Label>() is { } value)
                value.Text = rewards[j].Count.ToMoneyStr();
        }
    }
}
