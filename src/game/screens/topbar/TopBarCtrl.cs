using CFramework;
using Spades.Shell;
using Spades.Widgets;

namespace Spades.Screens;

/// <summary>
/// The common top bar: coin, diamond and power counters that count to each change the player data manager
/// announces, the settings and back buttons, and the targets of flying rewards. Only the most recently made live
/// bar is current; the others refresh at once.
/// </summary>
public sealed class TopBarCtrl : Component
{
    private const float CountTime = 0.5f;
    private const float TipHeight = 50;

    // The tip layer's own rising text, for a counter that is given no look of its own.
    private const float TipLayerTextHeight = 48;

    private readonly Dictionary<Label, Tween> counts = [];
    private bool isSetBound;
    private bool isBackBound;

    public Node? DiamonIcon { get; set; }
    public Node? CoinIcon { get; set; }
    public Node? PowerIcon { get; set; }
    public Label? DiammonText { get; set; }
    public Label? CoinText { get; set; }
    public Label? PowerText { get; set; }
    public Button? BackButton { get; set; }

    /// <summary>The looks of a change rising from each counter; without one, the tip layer's own.</summary>
    public Node? CoinTip { get; set; }
    public Node? DiamonTip { get; set; }
    public Node? PowerTip { get; set; }
    public Button? SetButton { get; set; }

    public Action? onClickSet;
    public Action? onClickBack;

    /// <summary>The current top bar, or null.</summary>
    public static TopBarCtrl? I => SingleInstanceManager.I.GetInstance<TopBarCtrl>();

    /// <summary>Lets the owner set the bar up, then shows the balances.</summary>
    public void InitUI(Action<TopBarCtrl>? setUp = null)
    {
        setUp.SafeInvoke(this);
        UpdateWealthText();
    }

    /// <summary>Shows the balances now, ending any count.</summary>
    public void UpdateWealthText()
    {
        foreach (var count in counts.Values)
            count.Kill();
        counts.Clear();
        Show(DiammonText, PlayerGD.r.DiamonCount);
        Show(CoinText, PlayerGD.r.CoinCount);
        Show(PowerText, PlayerGD.r.GetPowerCount());
    }

    /// <summary>Keeps both actions; each button shows only with its action, and its click is bound once.</summary>
    public void InitShowType(Action? onClickSet, Action? onClickBack)
    {
        (this.onClickSet, this.onClickBack) = (onClickSet, onClickBack);
        if (SetButton.IsAlive())
        {
            SetButton.Node.Active = onClickSet is not null;
            if (!isSetBound)
                SetButton.OnClick.Add(OnClickSetButton);
            isSetBound = true;
        }

        if (BackButton.IsAlive())
        {
            BackButton.Node.Active = onClickBack is not null;
            if (!isBackBound)
                BackButton.OnClick.Add(OnClickBackButton);
            isBackBound = true;
        }
    }

    public void InitShowToSet(Action? onClickSet) => InitShowType(onClickSet, null);

    public void InitShowToBack(Action? onClickBack) => InitShowType(null, onClickBack);

    public void OnClickSetButton() => onClickSet?.Invoke();

    public void OnClickBackButton() => onClickBack?.Invoke();

    /// <summary>Counts the changed counter from the old to the new value and raises the difference above it.</summary>
    [LocalMsgHander(ProjectMessage.CoinCountChange)]
    [LocalMsgHander(ProjectMessage.DiamonCountChange)]
    [LocalMsgHander(ProjectMessage.PowerDataChange)]
    public void OnPlayerDataChange(int key, object? message)
    {
        if (message is not PDCI record)
            return;

        if (I != this || record.DC == PDCIC.GameIn)
        {
            UpdateWealthText();
            return;
        }

        var (old, now) = (Convert.ToInt64(record.Old, System.Globalization.CultureInfo.InvariantCulture),
            Convert.ToInt64(record.Now, System.Globalization.CultureInfo.InvariantCulture));
        var text = key switch
        {
            ProjectMessage.CoinCountChange => CoinText,
            ProjectMessage.DiamonCountChange => DiammonText,
            ProjectMessage.PowerDataChange => PowerText,
            _ => null,
        };
        if (old == now || !text.IsAlive())
            return;

        var gap = now - old;
        var tip = gap > 0 ? "+" + gap.ToMoneyStr() : gap.ToMoneyStr();
        if (counts.Remove(text, out var running))
            running.Kill();

        var count = UICF.LerpNumberText(text, old, now, CountTime, value => value.ToMoneyStr(), () =>
        {
            counts.Remove(text);

            // A change shown at once while this count ran must not be undone by its last step.
            Show(text, Balance(key));
            var look = TipLook(key);
            TipUIManagerCtrl.I?.ShowFlyText(TipStart(text.Node, look), tip, TipHeight, null, look);
        });
        if (count is not null)
            counts[text] = count;
    }

    public static void FlyCoin(Vector3 start, int count) => Fly(FlyObjType.Coin, I?.CoinIcon, start, count);

    public static void FlyDiamon(Vector3 start, int count) => Fly(FlyObjType.Diamon, I?.DiamonIcon, start, count);

    public static void FlyPower(Vector3 start, int count) => Fly(FlyObjType.Power, I?.PowerIcon, start, count);

    protected override void OnCreate()
    {
        SingleInstanceManager.I.AddInstance(this);
        MessageManger.I.AddEvent(this);
    }

    protected override void OnDestroy()
    {
        SingleInstanceManager.I.DestroyInstance(this);
        MessageManger.I.RemoveEvent(this);
    }

    private static void Fly(FlyObjType type, Node? target, Vector3 start, int count)
    {
        if (I is null || !target.IsAlive())
            return;

        TipUIManagerCtrl.I?.MultipleFlyObj(type, start, target.WorldPosition, count, (Action?)null);
    }

    private Node? TipLook(int key)
    {
        var look = key switch
        {
            ProjectMessage.CoinCountChange => CoinTip,
            ProjectMessage.DiamonCountChange => DiamonTip,
            _ => PowerTip,
        };
        return look.IsAlive() ? look : null;
    }

    // A change rises from its counter where the window has room above it; at the window's top it rises to just under
    // the counter instead, so that it is never cut off.
    private static Vector3 TipStart(Node counter, Node? look)
    {
        var start = counter.WorldPosition;
        var half = (look?.Rect.Height ?? TipLayerTextHeight) / 2;
        if (!ScreenSpace.TryToScreen(counter, start, out var seen)
            || !ScreenSpace.TryToWorld(counter, seen with { Y = Screen.Height }, out var windowTop)
            || start.Y + TipHeight + half <= windowTop.Y)
        {
            return start;
        }

        var bottom = counter.ToWorld(new Vector3(0, counter.Rect.Bottom, 0)).Y;
        return start with { Y = bottom - half - TipHeight };
    }

    private static long Balance(int key) => key switch
    {
        ProjectMessage.CoinCountChange => PlayerGD.r.CoinCount,
        ProjectMessage.DiamonCountChange => PlayerGD.r.DiamonCount,
        _ => PlayerGD.r.GetPowerCount(),
    };

    private static void Show(Label? text, long value)
    {
        if (text.IsAlive())
            text.Text = value.ToMoneyStr();
    }
}
