namespace CFramework;

/// <summary>
/// Puts its node into a shown or a hidden look, at once or animated over <see cref="UseTime"/>. The
/// <see cref="ShowHideSwapSet"/> on the same node switches the node on and off at the right moments. A newer swap
/// withdraws whatever an older one left pending: its finish, its early-show retry and its tweens.
/// </summary>
public abstract partial class ShowHideSwaper : Component, IStateSwapwer<bool>, IAniStateSwapwer<bool>
{
    // The early show waits for the swapper's first frame, which comes within two.
    private const int EarlyShowRetryFrames = 2;

    private readonly List<Tween> tweens = [];
    private Action? pendingFinish;
    private Action? pendingRetry;

    /// <summary>The animation's length in seconds.</summary>
    public float UseTime = 0.5f;

    /// <summary>Easing towards each state: quadratic in when showing, quadratic out when hiding.</summary>
    public EaseValue SwapEase = new() { Show = Ease.InQuad, Hide = Ease.OutQuad };

    /// <summary>The coordinator on the same node, found on first use.</summary>
    [NotSetting]
    public ShowHideSwapSet? swapSet;

    /// <summary>Whether the swapper's first frame has run.</summary>
    [NotSetting]
    public bool isInit;

    /// <summary>The state last taken.</summary>
    [NotSetting]
    public bool NowIshow { get; protected set; }

    public virtual float AniTime => UseTime;

    /// <summary>The coordinator; a swapper without one on its node is a fault of its template.</summary>
    /// <exception cref="InvalidOperationException">The node has no <see cref="ShowHideSwapSet"/>.</exception>
    protected ShowHideSwapSet SwapSet
    {
        get
        {
            if (!swapSet.IsAlive())
                swapSet = Node.Get<ShowHideSwapSet>();

            return swapSet ?? throw new InvalidOperationException($"\"{Node}\" has no {nameof(ShowHideSwapSet)}.");
        }
    }

    /// <summary>
    /// Takes a state at once. Before the first frame it only chooses the state that all swappers of the node start
    /// in. An immediate show does not switch the node on; a hide switches it off once every swapper has started.
    /// </summary>
    public virtual void SwapState(bool isShow)
    {
        var set = SwapSet;
        Withdraw();
        if (isInit)
            Take(set, isShow);
        else
            set.StartIsShow = isShow;
    }

    /// <summary>
    /// Animates to a state; nothing when it is the state already. A show switches the node on first; a hide switches
    /// it off when the longest swapper of the node has ended. A show asked for before the first frame starts two
    /// frames later, once the node is on.
    /// </summary>
    public virtual void AniSwapState(bool isShow)
    {
        var set = SwapSet;
        if (!isInit)
        {
            AskEarly(set, isShow);
            return;
        }

        if (isShow == NowIshow)
            return;

        Withdraw();
        NowIshow = isShow;
        if (isShow && set.IsSetActive)
            Node.Active = true;

        ShowSwapAni(isShow);
        pendingFinish = () => set.SwapFinish(this, isShow);
        SchudleManger.I.Schudle(pendingFinish, UseTime, this);
    }

    protected override void OnCreate() => SwapSet.Register(this);

    protected override void OnStart()
    {
        isInit = true;
        var set = SwapSet;

        // Not a newer swap: an early show waiting for this frame still comes.
        Take(set, set.StartIsShow);
        set.InitFinish(this);
    }

    protected override void OnDestroy() => Withdraw();

    /// <summary>Applies a state at once.</summary>
    protected virtual void SwapStateAction(bool isShow)
    {
    }

    /// <summary>Starts the animation towards a state; its tweens go through <see cref="Animate"/>.</summary>
    protected virtual void ShowSwapAni(bool isShow)
    {
    }

    /// <summary>Runs a tween of this swapper's animation, with its easing and time, until a newer swap.</summary>
    protected void Animate(Tween tween, bool isShow)
    {
        tween.Ease = SwapEase.GetValue(isShow);
        tween.IsUnscaled = SwapSet.IgnoreTimeScale;
        tween.Owner = this;
        tweens.Add(tween);
    }

    private void Take(ShowHideSwapSet set, bool isShow)
    {
        NowIshow = isShow;
        SwapStateAction(isShow);
        set.SetIshowFinish(this, isShow);
    }

    private void AskEarly(ShowHideSwapSet set, bool isShow)
    {
        if (!isShow || !(Node.IsActiveInTree || set.IsSetActive))
            return;

        Withdraw();
        if (!Node.Active)
            Node.Active = true;

        if (!Node.IsActiveInTree)
            return;

        pendingRetry = () =>
        {
            if (this.IsAlive())
                AniSwapState(true);
        };
        SchudleManger.I.NextFrame(EarlyShowRetryFrames, pendingRetry);
    }

    private void Withdraw()
    {
        if (pendingFinish is not null)
            SchudleManger.I.UnSchudle(pendingFinish);
        if (pendingRetry is not null)
            SchudleManger.I.RemoveNextFrame(pendingRetry);

        (pendingFinish, pendingRetry) = (null, null);
        foreach (var tween in tweens)
            tween.Kill();

        tweens.Clear();
    }
}
