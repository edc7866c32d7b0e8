namespace Spades.Monetization;

/// <summary>The names by which the app's native plug-ins are bound.</summary>
public static class NativeClasses
{
    public const string SDKManager = "com.pellory.pellorygame.SDKManager";
    public const string CrashHandler = "com.pellory.pellorygame.crash.CrashHandler";
    public const string GoogleBilling = "com.kestrune.billing.BillingChannel";
    public const string AmazonBilling = "pelroy.amziapplugin.AmzIAPMannager";

    /// <summary>The host activity, whose methods start the second ad network.</summary>
    public const string HostActivity = "com.pellory.pellorygame.HostActivity";

    /// <summary>The node method through which every native plug-in answers.</summary>
    public const string AnswerMethod = "AndroidToCorvel";

    /// <summary>Whether the game runs where the native plug-ins are.</summary>
    public static bool IsAndroid => Device.Facts.Platform == "Android" && Device.Facts.HasNativePlugins;

    /// <summary>The class of that name, or null, with the failure logged, when it can't be bound.</summary>
    public static NativeClass? TryBind(string name)
    {
        if (!Device.Facts.HasNativePlugins)
            return null;

        try
        {
            return NativeBridge.Bind(name);
        }
        catch (NativeCallException failure)
        {
            CFramework.CLoger.LogException(failure);
            return null;
        }
    }
}
