using System.Collections;
using CFramework;
using Spades.Shell;

namespace Spades.Monetization;

/// <summary>
/// The one door of every screen to ads: no interstitials once the player has bought anything, an input mask while one
/// comes up, and a reload after each. The game never waits for an ad that isn't there.
/// </summary>
public sealed class AdsSuperManager : Component
{
    private const float ShowDelay = 0.08f;
    private const float EndShowDelay = 0.2f;
    private const float ReloadDelay = 2;

    private static AdsSuperManager? i;
    private static bool isInit;
    private static Stage? run;
    private static IAdsStrategy? m_IAdsStrategy;

    /// <summary>The facade of the main scene; null while there is none.</summary>
    public static AdsSuperManager? I => i.IsAlive() ? i : null;

    /// <summary>A full-screen node that takes every input while an interstitial comes up; set by the scene.</summary>
    public Node? maskImage { get; set; }

    public float lastShowAdsTime { get; private set; } = -30;

    public static bool IsCloseAds => AppConfigs.IsCloseAds;

    public bool isRemovedAds => PlayerGD.r.IsBuyRemoveAd;

    public bool canShowAds => !isRemovedAds && InterAdIsLoad();

    /// <summary>Makes the strategy, once a run.</summary>
    public void Init()
    {
        if (run != Stage.Current)
            (run, isInit, m_IAdsStrategy) = (Stage.Current, false, null);
        if (isInit)
            return;

        isInit = true;
        m_IAdsStrategy = new GoogleAdsStrategy();
        m_IAdsStrategy.Init();
    }

    public bool InterAdIsLoad() => Strategy?.InterAdIsLoad() ?? false;

    public void LoadInterAd()
    {
        if (!IsCloseAds && !isRemovedAds && !InterAdIsLoad())
            Strategy?.LoadInterAd();
    }

    /// <summary>Shows an interstitial when one is loaded; else both callbacks run at once.</summary>
    /// <param name="onWillShow">Runs as the ad comes up.</param>
    /// <param name="onEndShow">Runs 0.2 seconds after the ad has gone.</param>
    public void ShowInterAd(Action? onWillShow, Action? onEndShow)
    {
        if (isRemovedAds)
        {
            FunHelper.SafeInvoke(onWillShow);
            FunHelper.SafeInvoke(onEndShow);
            return;
        }

        if (!InterAdIsLoad())
        {
            FunHelper.SafeInvoke(onWillShow);
            FunHelper.SafeInvoke(onEndShow);
            LoadInterAd();
            return;
        }

        SetMask(true);
        StartRoutine(ShowingInterstitial(onWillShow, onEndShow));
    }

    public bool VideoAdIsLoadOk() => Strategy?.VideoAdIsLoadOk() ?? false;

    public void LoadVideoAD(Action? callback)
    {
        if (Strategy is { } strategy && !IsCloseAds && !VideoAdIsLoadOk())
            strategy.LoadVideoAD(callback);
    }

    /// <param name="callBack">Runs with true once the video was watched to its reward; not at all otherwise.</param>
    public void PlayVideoAD(Action<bool>? callBack)
    {
        if (!IsCloseAds)
            Strategy?.PlayVideoAD(callBack);
    }

    public void LoadVideoAddCallback(bool isOk) => Strategy?.LoadVideoAddCallback(isOk);

    public void ResetShowLastAdsTime() => lastShowAdsTime = -31;

    public bool TimeAllow() => true;

    protected override void OnCreate()
    {
        Node.Persist();
        i = this;
    }

    protected override void OnStart()
    {
        SetMask(false);
        Init();
    }

    private static IAdsStrategy? Strategy => run == Stage.Current ? m_IAdsStrategy : null;

    private IEnumerator ShowingInterstitial(Action? onWillShow, Action? onEndShow)
    {
        FunHelper.SafeInvoke(onWillShow);
        yield return Wait.Seconds(ShowDelay);
        lastShowAdsTime = (float)Time.GameTime;
        Strategy!.ShowInterAd(() =>
        {
            SetMask(false);
            SchudleManger.I.Schudle(() => FunHelper.SafeInvoke(onEndShow), EndShowDelay);
            SchudleManger.I.Schudle(LoadInterAd, ReloadDelay);
        });
    }

    private void SetMask(bool isShown)
    {
        if (maskImage.IsAlive())
            maskImage.Active = isShown;
    }
}
