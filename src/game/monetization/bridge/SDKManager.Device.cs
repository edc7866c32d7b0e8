using System.Globalization;
using System.Net.NetworkInformation;
using CFramework;

namespace Spades.Monetization;

public sealed partial class SDKManager
{
    /// <summary>A language tag such as "en-US": the device's, or the current culture's name off the device.</summary>
    public string GetSystemLanguage() =>
        NativeClasses.IsAndroid && sdkManager is { } plugin ? plugin.Call<string>("GetSystemyLanguage") ?? ""
        : CultureInfo.CurrentCulture.Name;

    public bool IsInstallApp(string packageName) =>
        NativeClasses.IsAndroid && sdkManager is { } plugin && plugin.Call<bool>("IsInstallApp", packageName);

    /// <summary>
    /// The device's id: on a mobile device the MD5 of its identifier, as 32 lower-case hex digits, or "" when it has
    /// none; elsewhere the first network adapter's physical address.
    /// </summary>
    public string GetMacAddr()
    {
        if (!Device.Facts.IsMobile)
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Select(adapter => adapter.GetPhysicalAddress().ToString())
                .FirstOrDefault(address => address.Length > 0) ?? "";
        }

        var id = Device.Facts.DeviceId is "n/a" ? "" : Device.Facts.DeviceId;
        if (id.Length == 0 && NativeClasses.IsAndroid && sdkManager is { } plugin)
            id = plugin.Call<string>("GetUniqueId") ?? "";

        return id.Length == 0 ? "" : EncryptHelper.MD5String(id);
    }

    /// <summary>Opens a mail to the address, each value escaped on its own.</summary>
    public void SendEmail(string emailto, string title, string content) =>
        Links.Open(string.Format(
            CultureInfo.InvariantCulture,
            "mailto:{0}?subject={1}&body={2}",
            Uri.EscapeDataString(emailto).Replace("%40", "@", StringComparison.Ordinal),
            Uri.EscapeDataString(title),
            Uri.EscapeDataString(content)));

    /// <summary>Saves the preferences and ends the game; the quit itself writes what the account still holds.</summary>
    public void QuitGame()
    {
        Preferences.Save();
        Stage.Current.RequestQuit();
    }

    public bool CloseActivity(string name) =>
        !NativeClasses.IsAndroid || (sdkManager?.Call<bool>("CloseActivity", name) ?? false);

    public void Vibrate(float time) => sdkManager?.Call("Vibrator", time);

    public void CopyToClipBoard(string data)
    {
        if (NativeClasses.IsAndroid && sdkManager is { } plugin)
            plugin.Call("CopyToClipBoard", data);
        else if (Device.Facts.IsEditor)
            Clipboard.Text = data;
    }

    public void GetDevicedAdId()
    {
        if (NativeClasses.IsAndroid && Device.Facts.IsMobile)
            sdkManager?.Call("GetGoogleAdId");
    }

    /// <returns>True without the plug-in; false, logged, when saving failed.</returns>
    public bool SavePicToDICM(string picPath)
    {
        if (sdkManager is not { } plugin)
            return true;

        try
        {
            return plugin.Call<bool>("SavePicToPhoto", picPath, Device.Facts.ProductName);
        }
        catch (NativeCallException failure)
        {
            CLoger.LogException(failure);
            return false;
        }
    }

    public void ShareText(string title, string text) => sdkManager?.Call("ShareText", title, text);

    public void SharePic(string picPath, string title, string text) => sdkManager?.Call("SharePic", picPath, title, text);

    /// <summary>Makes the native crash handler report a test crash.</summary>
    public void TestException(string info) => NativeClasses.TryBind(NativeClasses.CrashHandler)?.Call("crashTest", info);

    /// <summary>Readies the device's local notifications.</summary>
    public void NotificationInit()
    {
        if (NativeClasses.IsAndroid)
            sdkManager?.Call("NotificationInit");
    }

    /// <summary>Asks the device for a local notification in <paramref name="time"/> seconds.</summary>
    /// <param name="callback">Gets the device's id of the notification once it is scheduled; never runs when it is not.</param>
    public void Notification(int time, string title, string content, Action<string>? callback)
    {
        if (!NativeClasses.IsAndroid || sdkManager is not { } plugin)
            return;

        plugin.Call("Notification", time, title, content);
        notifiRegistCallbacks.Enqueue(callback);
    }

    /// <summary>As <see cref="Notification"/>; the device draws every notification alike.</summary>
    public void CustomNotification(int time, string title, string content, Action<string>? callback) =>
        Notification(time, title, content, callback);

    /// <summary>Cancels every local notification the device still holds.</summary>
    public void RemoveAllNotifiCation()
    {
        if (NativeClasses.IsAndroid)
            sdkManager?.Call("RemoveAllNotifiCation");
    }

    // The device answers the requests in the order in which they were made.
    private void DoReciveNotificationMessage(int code, string data)
    {
        if (notifiRegistCallbacks.TryDequeue(out var callback) && code == NotificationScheduled)
            FunHelper.SafeInvoke(callback, data);
    }
}
