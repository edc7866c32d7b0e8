namespace Spades.Monetization;

/// <summary>How ads are loaded and shown, behind the ad facade.</summary>
public interface IAdsStrategy
{
    void Init();

    bool ForLoadingInster();

    bool InterAdIsLoad();

    void LoadInterAd();

    /// <param name="onInsterClose">Runs when the interstitial is closed, or at once when none can be shown.</param>
    void ShowInterAd(Action? onInsterClose);

    bool VideoAdIsLoadOk();

    void LoadVideoAD(Action? callback);

    void LoadVideoAddCallback(bool isOk);

    /// <param name="callBack">Runs with true once the reward was earned.</param>
    void PlayVideoAD(Action<bool>? callBack);
}
