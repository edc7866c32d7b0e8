using CFramework;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// The free bonus: 200 coins every 45 minutes. While waiting it counts down once a second; when ready it shows its
/// ready nodes and plays its animation, and a click collects. Each collection schedules a reminder for the next.
/// </summary>
public sealed class FreeBounsCtrl : Component
{
    private const int CollectFlyCount = 5;
    private const string CollectSound = "collect_bonus";
    private const float TickSeconds = 1;

    private static readonly (string Title, string Text)[] notifiStrings =
    [
        ("Bonus,Bonus,Bonus!", "Your Spades Cions Are Ready For You! Collect Now!"),
        ("Spades & Coins", "Collect Your Coins and Win!"),
        ("Free Coins and Good Luck", "Don't Miss Your Coins and Spades!"),
    ];

    private Func<float, int, bool>? ticking;

    /// <summary>The last free bonus control made.</summary>
    public static FreeBounsCtrl? I { get; private set; }

    public Label? TimeText { get; set; }

    public Button? collectButton { get; set; }

    /// <summary>Shown only while the bonus is ready.</summary>
    public List<Node> IsTimeShow { get; set; } = [];

    /// <summary>Shown only while it is not.</summary>
    public List<Node> IsTimeHiden { get; set; } = [];

    /// <summary>Whether a click collects.</summary>
    public bool IsCollectButton { get; set; } = true;

    public bool lastIsTime;

    /// <summary>Whether more than the bonus time has passed since the last collection.</summary>
    public static bool GetTimeIsArrive() => WallClock.Now - PlayerGD.r.LGSBT > GameConfig.FreeBounsTime;

    public static long GetNowRewards() => GameConfig.FreeBoundsRewards;

    /// <summary>Pays the bonus when it is ready, flies coins to the top bar, and schedules the next reminder.</summary>
    public static void Collect()
    {
        if (!GetTimeIsArrive())
            return;

        PlayerGD.w.LGSBT = WallClock.Now;
        PDM.ChangeCoin(GameConfig.FreeBoundsRewards, PDCIC.Bonus);
        if (I.IsAlive())
            TopBarCtrl.FlyCoin(I.Node.WorldPosition, CollectFlyCount);
        PCF.PlaySound(CollectSound, 3);
        DoNotification();
        MessageManger.SendMessage(ProjectMessage.OnCollectedFreeBouns, null);
    }

    /// <summary>Asks for a reminder at the moment the next bonus is ready; the notice service drops it while reminders are off.</summary>
    public static void DoNotification()
    {
        var seconds = (int)(GameConfig.FreeBounsTime - (WallClock.Now - PlayerGD.r.LGSBT)).TotalSeconds;
        var (title, text) = notifiStrings[RandomHelper.Random(0, notifiStrings.Length)];
        NotificationManger.I.Notification(title, text, seconds, 1);
    }

    [LocalMsgHander(ProjectMessage.OnCollectedFreeBouns)]
    public void OnOnCollectedFreeBouns(int id, object? message)
    {
        ShowState(false);
        StartTicking();
    }

    protected override void OnCreate()
    {
        I = this;
        MessageManger.I.AddEvent(this);
    }

    protected override void OnStart()
    {
        var ready = GetTimeIsArrive();
        ShowState(ready);
        if (!ready)
            StartTicking();
        DoNotification();
        collectButton?.OnClick.Add(OnClick);
    }

    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent(this);
        if (ticking is not null)
            SchudleManger.I.RemoveLoopSchudle(ticking);
        if (I == this)
            I = null;
    }

    private void OnClick()
    {
        if (IsCollectButton)
            Collect();
    }

    private void StartTicking()
    {
        if (ticking is not null)
            SchudleManger.I.RemoveLoopSchudle(ticking);

        ticking = (_, _) =>
        {
            var ready = GetTimeIsArrive();
            ShowState(ready);
            return !ready;
        };
        SchudleManger.I.LoopSchudle(ticking, TickSeconds);
    }

    private void ShowState(bool ready)
    {
        IsTimeShow.ForEach(node => node.Active = ready);
        IsTimeHiden.ForEach(node => node.Active = !ready);
        if (!ready && TimeText.IsAlive())
            TimeText.Text = PCF.GetSusPlusTime(GameConfig.FreeBounsTime, PlayerGD.r.LGSBT, WallClock.Now);

        if (ready == lastIsTime)
            return;

        lastIsTime = ready;
        var animation = Node.Get<ClipPlayer>();
        if (ready)
            animation.OrderPlay();
        else
            animation.MyStop(true);
    }
}
