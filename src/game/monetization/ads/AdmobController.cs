using CFramework;

namespace Spades.Monetization;

/// <summary>
/// The adapter of the device's ad network: one interstitial and one rewarded video held at a time, each loaded by one
/// request in flight at most, and used up once shown.
/// </summary>
public sealed class AdmobController : SingleObject<AdmobController>
{
    private IAd? interstitialAd;
    private IAd? extraRewardedAd;
    private Action<bool>? m_CurrentWatchVidoCallback;

    /// <summary>The ad unit of interstitials, a setting of the game.</summary>
    public static string InterstitialUnitId { get; set; } = "";

    /// <summary>The ad unit of rewarded videos, a setting of the game.</summary>
    public static string RewardedUnitId { get; set; } = "";

    public string interstitialAdUnitId { get; private set; } = "";

    public string rewardedAdAdUnitId { get; private set; } = "";

    public bool openLog { get; private set; }

    public bool inited { get; private set; }

    public bool instersInLoading { get; private set; }

    public bool videoInLoading { get; private set; }

    /// <summary>Runs when an interstitial has been closed, or could not be opened.</summary>
    public Action? adsCloseEvent { get; set; }

    public bool currentIntersIsLoadOk => interstitialAd is { CanShow: true };

    public bool currentVidoAdIsLoadOk => extraRewardedAd is { CanShow: true };

    /// <summary>Starts the network; once it is ready, an interstitial and a rewarded video are loaded.</summary>
    public void Init(string idInters, string idVideo, bool autoLoadAd, bool openLog)
    {
        (interstitialAdUnitId, rewardedAdAdUnitId, this.openLog, inited) = (idInters, idVideo, openLog, false);
        if (Services.Ads is not { } network)
        {
            CLoger.LogWarning("Ads: this device has no ad network.");
            return;
        }

        CLoger.Log("Ads: initialising.");
        network.Initialise(() =>
        {
            CLoger.Log("Ads: initialised.");
            inited = true;
            RequestInterstitial();
            LoadRewardedAd();
        });
    }

    public void RequestInterstitial()
    {
        if (!inited || instersInLoading || Services.Ads is not { } network)
            return;

        instersInLoading = true;
        interstitialAd?.Destroy();
        interstitialAd = null;
        CLoger.Log("Loading the interstitial ad.");
        network.LoadInterstitial(interstitialAdUnitId, (ad, error) =>
        {
            instersInLoading = false;
            if (ad is null)
            {
                CLoger.LogWarning("Interstitial ad failed to load: " + error);
                return;
            }

            interstitialAd = ad;
            Watch(ad, "Interstitial", () => adsCloseEvent?.Invoke());
        });
    }

    public void ShowInterstitialAd()
    {
        if (interstitialAd is not { CanShow: true } ad)
        {
            CLoger.LogError("Interstitial ad is not ready yet.");
            return;
        }

        CLoger.Log("Showing interstitial ad.");
        ad.Show();
    }

    public void LoadRewardedAd()
    {
        if (!inited || videoInLoading || Services.Ads is not { } network)
            return;

        videoInLoading = true;
        network.LoadRewarded(rewardedAdAdUnitId, OnVideoLoadBack);
    }

    public void OnVideoLoadBack(IAd? ad, string error)
    {
        videoInLoading = false;
        if (ad is null)
        {
            CLoger.LogWarning("Rewarded ad failed to load: " + error);
            return;
        }

        CLoger.Log("Rewarded ad loaded.");
        extraRewardedAd?.Destroy();
        extraRewardedAd = ad;
        Watch(ad, "Rewarded", null);
    }

    /// <param name="callBack">Runs with true once the reward was earned; a video closed early runs nothing.</param>
    public void ShowRewardedAd(Action<bool>? callBack)
    {
        m_CurrentWatchVidoCallback = null;
        if (extraRewardedAd is not { CanShow: true } ad)
            return;

        m_CurrentWatchVidoCallback = callBack;
        ad.Show((type, amount) =>
        {
            CLoger.Log($"HandleRewardedAdRewarded event received for {amount} {type}");
            m_CurrentWatchVidoCallback?.Invoke(true);
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        interstitialAd?.Destroy();
        extraRewardedAd?.Destroy();
    }

    // An interstitial that fails to open counts as closed, so that the game behind it goes on.
    private static void Watch(IAd ad, string kind, Action? closed)
    {
        ad.Opened += () => CLoger.Log(kind + " ad opened.");
        ad.Closed += () =>
        {
            CLoger.Log(kind + " ad closed.");
            closed?.Invoke();
        };
        ad.FailedToShow += error =>
        {
            CLoger.LogWarning(kind + " ad failed to open: " + error);
            closed?.Invoke();
        };
    }
}
