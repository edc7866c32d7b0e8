using System.Collections;
using System.Globalization;

namespace Spades.Shell;

public static partial class PCF
{
    private const int CaptureNameLength = 15;

    /// <summary>
    /// At the end of this frame, writes the whole screen as "Capture/&lt;name&gt;.jpg" and calls back with the name;
    /// nothing without a host to run on.
    /// </summary>
    public static void CaptureScreen(Component? host, Action<string>? callback)
    {
        if (host is null || !host.IsAlive())
            return;

        var name = EncryptHelper.MD5String(WallClock.Now.Ticks.ToString(CultureInfo.InvariantCulture))[..CaptureNameLength];
        Directory.CreateDirectory(ProjectDefine.CapturePath);
        host.StartRoutine(Capture(name, callback));
    }

    /// <summary>Calls back with the picture of a capture; null when there is none.</summary>
    public static void LoadCaptureScreenImage(string fileName, Action<Sprite?>? callback) =>
        CFramework.NetResMannager.I.LoadSprite(CFramework.Util.ToLocalWebUrl(CapturePathOf(fileName)), callback);

    public static void DeleteCaptureScreenImage(string fileName)
    {
        if (File.Exists(CapturePathOf(fileName)))
            File.Delete(CapturePathOf(fileName));
    }

    private static string CapturePathOf(string fileName) => ProjectDefine.CapturePath + fileName + PictureExtension;

    private static IEnumerator Capture(string name, Action<string>? callback)
    {
        yield return Wait.EndOfFrame;
        File.WriteAllBytes(CapturePathOf(name), ScreenCapture.Take().EncodeJpeg());
        FunHelper.SafeInvoke(callback, name);
    }
}
