using System.Globalization;

namespace Spades.StandIns;

/// <summary>
/// The desktop's stand-in of the host activity's second ad network: it answers every call, and reports its event
/// codes as decimal text to the node and method that the game named.
/// </summary>
public sealed class TestHostActivity
{
    public const string ClassName = "com.pellory.pellorygame.HostActivity";

    private const int VideoLoadFailed = 0;
    private const int VideoLoaded = 1;
    private const int VideoShown = 2;
    private const int VideoShowFailed = 3;
    private const int InterstitialLoadFailed = 4;
    private const int InterstitialLoaded = 5;
    private const int InterstitialClosed = 6;

    private (string Node, string Method)? receiver;
    private bool hasInterstitial;
    private bool hasVideo;

    /// <summary>Whether its loads fill.</summary>
    public AdFill Fill { get; set; } = AdFill.Fill;

    public void InitChartBoost(string objectName, string methodName) => receiver = (objectName, methodName);

    public bool cbInited() => receiver is not null;

    public void RequestInterstitial()
    {
        hasInterstitial = Fill == AdFill.Fill;
        Report(hasInterstitial ? InterstitialLoaded : InterstitialLoadFailed);
    }

    public void ShowInterstitial()
    {
        if (hasInterstitial)
            Report(InterstitialClosed);
        hasInterstitial = false;
    }

    public void RequestVideo()
    {
        hasVideo = Fill == AdFill.Fill;
        Report(hasVideo ? VideoLoaded : VideoLoadFailed);
    }

    public void ShowVideo()
    {
        Report(hasVideo ? VideoShown : VideoShowFailed);
        hasVideo = false;
    }

    private void Report(int code)
    {
        if (Fill != AdFill.Silent && receiver is var (node, method))
            NativeBridge.SendMessage(node, method, code.ToString(CultureInfo.InvariantCulture));
    }
}
