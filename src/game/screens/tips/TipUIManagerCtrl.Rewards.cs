using Bingo.Core;
using CFramework;
using Spades.Shell;

namespace Spades.Screens;

public sealed partial class TipUIManagerCtrl
{
    private const string CallbackKey = "cb";
    private const string NeedFlyKey = "needFly";
    private const string RowDataKey = "data";
    private const float RowsShowTime = 1;
    private const int RowFlyCount = 5;

    /// <summary>
    /// Opens the reward box with a row for each reward, or with the hourly-bonus line when a bonus-pool reward is
    /// among them; <paramref name="callback"/> runs once the box has closed. Dropped while a box shows, or for no rewards.
    /// </summary>
    public void ShowRewardTip(string? content, List<ToolsItem>? rewards, Action? callback, string? title = "")
    {
        if (_rewadTip is not { } box || rewards is not { Count: > 0 })
            return;

        var view = RewardView(box);

        // A box still closing counts as showing: its pending close would hide a new one.
        if (box.GetCFIsActive(this) || box.Active)
            return;

        box.SetCFIsActive(true, this);
        box.Active = true;
        view.content?.Get<ClipPlayer>().OrderPlay();
        if (view.title is { } heading)
            heading.Text = title ?? "";
        if (view.tipText is { } text)
            text.Text = content ?? "";

        var bonus = rewards.Find(reward => reward.TVEqual(BingoItemType.BounsPool));
        if (view.hourlBouns is { } hourly)
            hourly.Node.Active = bonus is not null;
        if (view.toolItems.IsAlive())
            view.toolItems.Active = bonus is null;
        box.AddData(this, CallbackKey, callback);
        box.AddData(this, NeedFlyKey, bonus is null);

        if (bonus is not null)
        {
            if (view.hourlBouns is { } hourly2)
                hourly2.Text = "Hourly Bonus +" + bonus.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }

        FillRows(view, rewards);
    }

    /// <summary>Closes the reward box and, once it has closed, runs its callback; nothing when no box is open.</summary>
    public void ColseRewardTip()
    {
        if (_rewadTip is not { } box || !box.HasData(this, ViewKey) || !box.GetCFIsActive(this))
            return;

        var view = box.GetData<RewadTip_IC>(this, ViewKey);
        box.SetCFIsActive(false, this);
        var callback = box.GetData<Action?>(this, CallbackKey);
        box.AddData<Action?>(this, CallbackKey, null);
        void Close()
        {
            view.content?.Get<ClipPlayer>().ReserverPlay();
            After(BoxCloseTime, () =>
            {
                box.Active = false;
                Safely(callback);
            });
        }

        if (box.GetData(this, NeedFlyKey, false) && TopBarCtrl.I is not null)
        {
            FlyRows(view);
            After(RowsShowTime, Close);
        }
        else
        {
            Close();
        }
    }

    // While the box waits, each row's coins or diamonds fly from it to their counter on the top bar.
    private void FlyRows(RewadTip_IC view)
    {
        if (!view.toolItems.IsAlive())
            return;

        foreach (var row in view.toolItems.Children)
        {
            var reward = row.GetData<ToolsItem?>(this, RowDataKey);
            var from = row.WorldPosition;
            switch (reward?.TV(ItemType.None))
            {
                case ItemType.Coin:
                    TopBarCtrl.FlyCoin(from, RowFlyCount);
                    break;
                case ItemType.Diamond:
                    TopBarCtrl.FlyDiamon(from, RowFlyCount);
                    break;
            }
        }
    }

    private RewadTip_IC RewardView(Node box)
    {
        if (box.HasData(this, ViewKey))
            return box.GetData<RewadTip_IC>(this, ViewKey);

        var view = new RewadTip_IC(box);
        box.AddData(this, ViewKey, view);
        view.ok?.OnClick.Add(ColseRewardTip);

        // A close button that did nothing would strand the player; it closes as Ok does.
        view.close?.OnClick.Add(ColseRewardTip);
        return view;
    }

    private Sprite? KindPicture(ToolsItem reward)
    {
        var kind = reward.TV(ItemType.None) switch
        {
            ItemType.Coin => FlyObjType.Coin,
            ItemType.Diamond => FlyObjType.Diamon,
            ItemType.Xp => FlyObjType.Xp,
            _ => FlyObjType.None,
        };
        return kind == FlyObjType.None ? null : _mulitpFlyObjs?.Find(kind.ToString())?.Get<Image>()?.Sprite;
    }

    private void FillRows(RewadTip_IC view, List<ToolsItem> rewards)
    {
        if (!view.toolItems.IsAlive() || !view.toolItem.IsAlive())
            return;

        foreach (var old in view.toolItems.Children.ToList())
            old.Destroy();

        foreach (var reward in rewards)
        {
            var row = Util.CreateObj(view.toolItem, view.toolItems);
            var item = new ToolItem_IC(row);
            row.AddData(this, ViewKey, item);
            row.AddData(this, RowDataKey, reward);
            if (item.icon is { } icon)
            {
                // A row shows what it gives: the flying reward of the same kind lends its picture.
                if (KindPicture(reward) is { } picture)
                    icon.Sprite = picture;
                icon.SetNativeSize();
            }

            if (item.value is { } value)
                value.Text = ((long)reward.Count).ToMoneyStr();
        }
    }
}
