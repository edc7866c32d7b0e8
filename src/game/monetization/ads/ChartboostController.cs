/*
 * Passes ad requests to the host activity and turns its numeric answers into load flags and
 * callbacks. InitAds must run first, since it binds the activity and tells it which node and
 * method to answer; until then requests reach nothing. A request clears the matching load flag,
 * and only a later load-success code passed to OnChartboostEventBack sets it again. Callbacks
 * given to the video methods are held in fields until that method runs them. In the editor the
 * requests return early, leaving flags and callbacks untouched.
 */
using System.Globalization;
using CFramework;

namespace Spades.Monetization;

/// <summary>The second ad network, run by the host activity, which reports its events as decimal codes.</summary>
public sealed class ChartboostController : SingleObject<ChartboostController>
{
    private bool _interstitialAdIsLoad;
    private bool _rewardVideoIsLoad;
    private Action<bool>? videoLoadCallBack;
    private Action<bool>? onVideoShowBack;

    /// <summary>
    /// The numbers are what the host activity sends, cast straight from the parsed text, so they
    /// must stay in step with it.
    /// </summary>
    public enum ADEventCode
    {
        VideoLoadFiald = 0,
        VideoLoadSuccess = 1,
        VideoShowSuccess = 2,
        VideoShowFaild = 3,
        InterAdLoadFaild = 4,
        InterAdLoadSucess = 5,
        InterAdClose = 6,
    }

    /// <summary>The host activity; null in the editor and before <see cref="InitAds"/>.</summary>
    public NativeClass? androidHandler { get; private set; }

    /// <summary>Never set: nothing waits for this network's interstitials.</summary>
    public Action? onCloseIntersAd { get; private set; }

    public bool InterstitialAdIsLoad => !Device.Facts.IsEditor && _interstitialAdIsLoad;

    public bool RewardVideoIsLoad => !Device.Facts.IsEditor && _rewardVideoIsLoad;

    /// <summary>Asks the host activity to start the network and report to this component.</summary>
    public void InitAds()
    {
        if (Device.Facts.IsEditor)
            return;

        androidHandler = NativeClasses.TryBind(NativeClasses.HostActivity);
        // The host answers by node and method name, so the node must keep the name it has here.
        androidHandler?.Call("InitChartBoost", Node.Name, nameof(OnChartboostEventBack));
    }

    /// <summary>An event code as decimal text; other text is ignored.</summary>
    public void OnChartboostEventBack(string Type)
    {
        if (!int.TryParse(Type, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return;

        // The cast accepts numbers outside the enum: "9" is logged as 9 and matches no case, while
        // "1" becomes VideoLoadSuccess.
        var code = (ADEventCode)value;
        CLoger.LogWarning("ChartboostEventBack: " + code);
        switch (code)
        {
            case ADEventCode.VideoLoadFiald:
                _rewardVideoIsLoad = false;
                videoLoadCallBack?.Invoke(false);
                break;
            case ADEventCode.VideoLoadSuccess:
                // Set before the callback runs, so that a callback reading RewardVideoIsLoad sees
                // the new state.
                _rewardVideoIsLoad = true;
                videoLoadCallBack?.Invoke(true);
                break;
            case ADEventCode.VideoShowSuccess:
                var shown = onVideoShowBack;
                // Cleared before the call, so a repeated success code can't report twice, and a
                // callback that starts another video doesn't lose its newly stored one.
                onVideoShowBack = null;
                shown?.Invoke(true);
                break;
            case ADEventCode.VideoShowFaild:
                onVideoShowBack?.Invoke(false);
                break;
            case ADEventCode.InterAdLoadFaild:
                _interstitialAdIsLoad = false;
                break;
            case ADEventCode.InterAdLoadSucess:
                _interstitialAdIsLoad = true;
                break;
            case ADEventCode.InterAdClose:
                onCloseIntersAd?.Invoke();
                break;
        }
    }

    public bool cbInited() => androidHandler?.Call<bool>("cbInited") ?? false;

    public void LoadInterstitialAd()
    {
        if (Device.Facts.IsEditor)
            return;

        _interstitialAdIsLoad = false;
        CLoger.LogWarning("Chartboost LoadInterstitialAd!");
        androidHandler?.Call("RequestInterstitial");
    }

    public void ShowInterstitialAd()
    {
        if (Device.Facts.IsEditor)
            return;

        _interstitialAdIsLoad = false;
        CLoger.LogWarning("Chartboost ShowInterstitialAd!");
        androidHandler?.Call("ShowInterstitial");
    }

    public void LoadRewardVideoAd(Action<bool>? callback)
    {
        if (Device.Facts.IsEditor)
            return;

        // Replaces the callback of an earlier load, and is stored before the request so that even
        // an immediate answer finds it.
        videoLoadCallBack = callback;
        _rewardVideoIsLoad = false;
        CLoger.LogWarning("Chartboost LoadRewardVideoAd");
        androidHandler?.Call("RequestVideo");
    }

    public void ShowVideoRewardAd(Action<bool>? onShowBack)
    {
        if (Device.Facts.IsEditor)
            return;

        onVideoShowBack = onShowBack;
        _rewardVideoIsLoad = false;
        CLoger.LogWarning("Chartboost ShowVideoRewardAd");
        androidHandler?.Call("ShowVideo");
    }
}
