using CFramework;
using Newtonsoft.Json.Linq;

namespace Spades.Shell;

public static partial class PCF
{
    private const int Reported = 1;

    /// <summary>Whether the install is still to be reported: on a mobile device, until it has been.</summary>
    public static bool CheckNeedSendInstallTrack() =>
        Device.Facts.IsMobile && Preferences.GetInt(SampleDataKey.InstallTrackInfoKey) != Reported;

    /// <summary>Reports the install with the advertising id, once the tracker has confirmed it.</summary>
    public static void SendInstallTrack(string? ifa)
    {
        if (string.IsNullOrEmpty(ifa) || !CheckNeedSendInstallTrack() || ProjectDefine.InstallTrackUrl is not { Length: > 0 } pattern)
            return;

        // Each value on its own, so that '&' or '#' in one can't end it or add a field.
        var url = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            pattern,
            Uri.EscapeDataString(Device.Facts.Identifier),
            Uri.EscapeDataString(ifa),
            Device.Facts.Platform == "Android" ? "Android" : "IOS");
        CLoger.LogWarning("SendInstallTrack --->" + url);
        NetResMannager.I.RequestWebServer(url, (ok, bytes) =>
        {
            if (ok && IsConfirmed(bytes))
            {
                Preferences.SetInt(SampleDataKey.InstallTrackInfoKey, Reported);
                Preferences.Save();
            }
        });
    }

    private static bool IsConfirmed(byte[]? answer)
    {
        try
        {
            return JsonHelper.ToJObject(answer.Utf8ToString())["status"] is { Type: JTokenType.Boolean } status
                && status.Value<bool>();
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }
}
