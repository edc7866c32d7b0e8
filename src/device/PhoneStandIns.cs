namespace Spades.StandIns;

/// <summary>
/// Every stand-in of the phone's services, made and installed together: the native plug-ins on the bridge, and the ad
/// network and crash reports as the device's services.
/// </summary>
public sealed class PhoneStandIns
{
    private PhoneStandIns(string crashFolder) => CrashReports = new(crashFolder);

    public TestStoreBilling Billing { get; } = new();

    public TestStoreAmazonBilling AmazonBilling { get; } = new();

    public TestAdNetwork Ads { get; } = new();

    public TestHostActivity HostActivity { get; } = new();

    public TestSdkPlugin Sdk { get; } = new();

    public TestCrashHandler CrashHandler { get; } = new();

    public TestCrashReports CrashReports { get; }

    /// <param name="crashFolder">Where the crash reports go.</param>
    public static PhoneStandIns Install(string crashFolder)
    {
        var standIns = new PhoneStandIns(crashFolder);
        NativeBridge.Register(TestStoreBilling.ClassName, standIns.Billing);
        NativeBridge.Register(TestStoreAmazonBilling.ClassName, standIns.AmazonBilling);
        NativeBridge.Register(TestHostActivity.ClassName, standIns.HostActivity);
        NativeBridge.Register(TestSdkPlugin.ClassName, standIns.Sdk);
        NativeBridge.Register(TestCrashHandler.ClassName, standIns.CrashHandler);
        Services.Ads = standIns.Ads;
        Services.CrashReports = standIns.CrashReports;
        return standIns;
    }

    /// <summary>Takes every stand-in off the bridge and the device.</summary>
    public static void Uninstall()
    {
        foreach (var name in new[]
        {
            TestStoreBilling.ClassName, TestStoreAmazonBilling.ClassName, TestHostActivity.ClassName,
            TestSdkPlugin.ClassName, TestCrashHandler.ClassName,
        })
        {
            NativeBridge.Unregister(name);
        }

        Services.Ads = null;
        Services.CrashReports = null;
    }
}
