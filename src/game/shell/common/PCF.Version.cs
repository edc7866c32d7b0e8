using CFramework;
using Newtonsoft.Json.Linq;

namespace Spades.Shell;

public static partial class PCF
{
    private const int ComparedVersionParts = 3;

    /// <summary>
    /// Asks the game web server for the newest version: calls back (version, true, force update) when it is newer
    /// than the running one; otherwise, and on a failure, (version or "", false, false).
    /// </summary>
    public static void CheckVesion(Action<string, bool, bool>? callback)
    {
        NetResMannager.I.RequestWebServer(ProjectDefine.CheckVersionUrl, (ok, bytes) =>
        {
            var (version, force) = ok ? ReadVersion(bytes) : ("", false);
            var isNewer = ok && IsNewer(version, AppConfigs.AppVersion);
            FunHelper.SafeInvoke(callback, version, isNewer, isNewer && force);
        });
    }

    /// <summary>Whether the first dotted version is newer, by its major, then minor, then patch number.</summary>
    public static bool IsNewer(string? version, string? than)
    {
        var one = Parts(version);
        var other = Parts(than);
        for (var n = 0; n < ComparedVersionParts; n++)
        {
            if (one[n] != other[n])
                return one[n] > other[n];
        }

        return false;
    }

    private static int[] Parts(string? version)
    {
        var parts = new int[ComparedVersionParts];
        var texts = (version ?? "").Split('.');
        for (var n = 0; n < ComparedVersionParts && n < texts.Length; n++)
            _ = int.TryParse(texts[n], System.Globalization.CultureInfo.InvariantCulture, out parts[n]);
        return parts;
    }

    private static (string Version, bool Force) ReadVersion(byte[]? answer)
    {
        var text = answer.Utf8ToString();
        CLoger.LogWarning("CheckVesion result -->" + text);
        try
        {
            var json = JsonHelper.ToJObject(text);
            return (json.Value<string>("Version") ?? "", json["ForceUp"] is { Type: JTokenType.Boolean } force && force.Value<bool>());
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or InvalidCastException or FormatException)
        {
            return ("", false);
        }
    }
}
