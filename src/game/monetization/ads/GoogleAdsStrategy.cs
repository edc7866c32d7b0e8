/*
 * Serves the game's ad requests from AdmobController; ChartboostController is only started here,
 * and its load flags are not consulted. Init comes first, because it hooks the close event that
 * ends an interstitial. ShowInterAd keeps the caller's callback until OnInsterCloseEvent takes it,
 * whereas PlayVideoAD hands its callback on through a delayed closure.
 */
using CFramework;

namespace Spades.Monetization;

/// <summary>Ads through the device's ad network, with the second network started beside it.</summary>
public sealed class GoogleAdsStrategy : IAdsStrategy
{
    private const float RewardDelay = 0.5f;

    private Action? onCloseInsterAds;

    /// <summary>How many rewards were reported.</summary>
    public int bufferLookTime { get; private set; }

    /// <summary>Kept for ad rotations that this game doesn't use.</summary>
    public int wheelIns { get; set; }

    /// <inheritdoc cref="wheelIns"/>
    public int wheelVideo { get; set; }

    /// <inheritdoc cref="wheelIns"/>
    public int maxLook { get; set; } = 10;

    public void Init()
    {
        ChartboostController.I.InitAds();
        AdmobController.I.Init(AdmobController.InterstitialUnitId, AdmobController.RewardedUnitId, true, true);
        AdmobController.I.adsCloseEvent = OnInsterCloseEvent;
    }

    public bool ForLoadingInster() => AdmobController.I.currentIntersIsLoadOk;

    public bool InterAdIsLoad() => AdmobController.I.currentIntersIsLoadOk;

    public void LoadInterAd() => AdmobController.I.RequestInterstitial();

    public void ShowInterAd(Action? onCloseInsterAds)
    {
        // Stored before either branch, because OnInsterCloseEvent reads it; with nothing loaded,
        // that call runs it at once.
        this.onCloseInsterAds = onCloseInsterAds;
        if (AdmobController.I.currentIntersIsLoadOk)
            AdmobController.I.ShowInterstitialAd();
        else
            OnInsterCloseEvent();
    }

    public void OnInsterCloseEvent()
    {
        var close = onCloseInsterAds;
        // Emptied first, so a second close event runs nothing and a callback that shows another
        // interstitial keeps its own.
        onCloseInsterAds = null;
        FunHelper.SafeInvoke(close);
    }

    public bool BanLoad() => false;

    public bool VideoAdIsLoadOk() => Device.Facts.IsEditor || AdmobController.I.currentVidoAdIsLoadOk;

    public void LoadVideoAD(Action? callback)
    {
        AdmobController.I.LoadRewardedAd();
        // Runs right after the request, without waiting for the load's result.
        FunHelper.SafeInvoke(callback);
    }

    public void LoadVideoAddCallback(bool isOk)
    {
    }

    public void PlayVideoAD(Action<bool>? callBack)
    {
        // Without a loaded video callBack never runs, so callers need their own way to recover, as
        // RewardVideoBtn has with its timer.
        if (!AdmobController.I.currentVidoAdIsLoadOk)
            return;

        AdmobController.I.ShowRewardedAd(result =>
        {
            bufferLookTime++;
            SchudleManger.I.Schudle(() => callBack?.Invoke(result), RewardDelay);
        });
    }
}
