using CFramework;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Monetization;

/// <summary>
/// A watch button that shows itself only while a rewarded video is ready, plays it on a click and pays its amount of
/// coins or diamonds once the video was watched to its reward.
/// </summary>
public sealed class RewardVideoBtn : Component
{
    private const float RefreshSeconds = 2;
    private const float LoadSeconds = 30;
    private const float PayDelay = 0.1f;

    // A video that is closed early or can't be shown never answers; the widget then recovers as the other watch buttons do.
    private const float RecoverSeconds = 3;

    private const int CoinReward = 0;
    private const int DiamondReward = 1;
    private const int DiamondIcons = 2;
    private const int CoinIcons = 3;

    private List<Graphic> totalGraphic = [];
    private Color disableColor;

    public Button? WatchButton { get; set; }

    public long VideoAdReward { get; set; }

    /// <summary>0 pays coins, 1 diamonds; any other value pays nothing.</summary>
    public int rewardType { get; set; }

    public float timer { get; private set; } = RefreshSeconds;

    public float loadAdsTimer { get; private set; } = LoadSeconds;

    /// <summary>Whether a video is being played; the button then stays as it is.</summary>
    public bool pauseUpdateBtn { get; private set; }

    public void OnWatchClick()
    {
        pauseUpdateBtn = true;
        SetBtnStates(false);
        AdsSuperManager.I?.PlayVideoAD(OnReward);
        SchudleManger.I.Schudle(() => pauseUpdateBtn = false, RecoverSeconds, this);
    }

    /// <summary>Enabled and shown, or greyed, disabled and hidden.</summary>
    public void SetBtnStates(bool enable)
    {
        foreach (var graphic in totalGraphic)
            graphic.Color = enable ? Color.White : disableColor;

        if (WatchButton.IsAlive())
        {
            WatchButton.Interactable = enable;
            WatchButton.Node.Active = enable;
        }
    }

    public void PushReward() => Pay(rewardType, VideoAdReward, (WatchButton.IsAlive() ? WatchButton.Node : Node).WorldPosition);

    protected override void OnCreate()
    {
        totalGraphic = Node.GetAllBelow<Graphic>(includeInactive: true);
        disableColor = new Color(0.5f, 0.5f, 0.5f, 1);
        WatchButton?.OnClick.Add(OnWatchClick);
    }

    protected override void OnUpdate()
    {
        if (pauseUpdateBtn || AdsSuperManager.I is not { } ads)
            return;

        timer += Time.Delta;
        if (timer >= RefreshSeconds)
        {
            SetBtnStates(ads.VideoAdIsLoadOk());
            timer = 0;
        }

        loadAdsTimer += Time.Delta;
        if (loadAdsTimer >= LoadSeconds && !ads.VideoAdIsLoadOk())
        {
            ads.LoadVideoAD(null);
            loadAdsTimer = -LoadSeconds;
        }
    }

    // The pay belongs to the watched video, not to the widget: it is made as the video answers, so that neither the
    // screen closing nor the program ending in the moment after loses it; only the icons wait for the widget.
    private void OnReward(bool isReward)
    {
        if (!isReward)
            return;

        var type = rewardType;
        Pay(type, VideoAdReward, from: null);
        SchudleManger.I.Schudle(
            () =>
            {
                if (!this.IsAlive())
                    return;

                Fly(type, (WatchButton.IsAlive() ? WatchButton.Node : Node).WorldPosition);
                pauseUpdateBtn = false;
                loadAdsTimer = LoadSeconds + 1;
            },
            PayDelay);
    }

    private static void Fly(int type, Vector3 from)
    {
        if (type == DiamondReward)
            TopBarCtrl.FlyDiamon(from, DiamondIcons);
        else if (type == CoinReward)
            TopBarCtrl.FlyCoin(from, CoinIcons);
    }

    /// <param name="from">Where the icons fly from; none fly without it.</param>
    private static void Pay(int type, long amount, Vector3? from)
    {
        if (type == DiamondReward)
        {
            PDM.ChangeDiamon(amount, PDCIC.Task, 0);
            if (from is { } start)
                TopBarCtrl.FlyDiamon(start, DiamondIcons);
        }
        else if (type == CoinReward)
        {
            PDM.ChangeCoin(amount, PDCIC.Task, 0);
            if (from is { } start)
                TopBarCtrl.FlyCoin(start, CoinIcons);
        }
    }
}
