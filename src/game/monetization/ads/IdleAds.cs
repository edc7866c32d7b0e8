/*
 * Fills the ad interface with empty methods and fixed answers; callbacks are dropped, so callers
 * must not wait for one.
 */
namespace Spades.Monetization;

/// <summary>A strategy that shows nothing, and so never calls back.</summary>
public sealed class IdleAds : IAdsStrategy
{
    public void Init()
    {
    }

    /// <summary>
    /// True although InterAdIsLoad is false; GoogleAdsStrategy answers both from one flag.
    /// </summary>
    public bool ForLoadingInster() => true;

    public bool InterAdIsLoad() => false;

    public void LoadInterAd()
    {
    }

    public void ShowInterAd(Action? onInsterClose)
    {
    }

    public bool VideoAdIsLoadOk() => false;

    public void LoadVideoAD(Action? callback)
    {
    }

    public void LoadVideoAddCallback(bool isOk)
    {
    }

    public void PlayVideoAD(Action<bool>? callBack)
    {
    }
}
