using CFramework;
using Spades.Monetization;

namespace Spades.Shell;

public static partial class PCF
{
    private const int PhotoMode = 2;

    /// <summary>
    /// Lets the player take or pick a photo and makes it the custom head picture, kept in the picture cache under the
    /// MD5 of its JPEG bytes. Calls back (true, "1" and the MD5); nothing when no picture comes.
    /// </summary>
    public static void LocalCoustomHeadPic(Action<bool, string>? callback) => TakePhoto(picture =>
    {
        if (picture is null)
            return;

        var jpeg = picture.EncodeJpeg();
        var md5 = EncryptHelper.MD5Bytes(jpeg);
        StoreHeadPic(md5, jpeg);
        FunHelper.SafeInvoke(callback, true, ProjectDefine.CustomHeadPic + md5);
    });

    /// <summary>
    /// As <see cref="LocalCoustomHeadPic"/>, but uploads the picture and keeps it under the MD5 the server answers.
    /// Calls back (false, "") when no picture comes, when the upload fails, or when its answer is no MD5.
    /// </summary>
    public static void CoustomHeadPic(Action<bool, string>? callback, Action? uploadStart) => TakePhoto(picture =>
    {
        if (picture is null)
        {
            FunHelper.SafeInvoke(callback, false, "");
            return;
        }

        FunHelper.SafeInvoke(uploadStart);
        LoginManager.I.UpLoadHeadPicToMyServer(picture, (ok, md5) =>
            FunHelper.SafeInvoke(callback, ok, ok ? ProjectDefine.CustomHeadPic + md5 : ""));
    });

    /// <summary>Opens a mail to the support address, with the feedback subject and an empty body.</summary>
    public static void SendFeedback() => SDKManager.I.SendEmail(ProjectDefine.SupportEmail, ProjectDefine.SupportTitle, "");

    // The photo arrives as a file; a file that is no picture counts as none.
    private static void TakePhoto(Action<Pixels?> received)
    {
        Directory.CreateDirectory(ProjectDefine.GameTempTextureDir);
        var path = ProjectDefine.GameTempTextureDir + ProjectDefine.GameTempTextureName;
        SDKManager.I.TakePhoto(PhotoMode, path, () =>
        {
            NetResMannager.I.RemoveCache(Util.ToLocalWebUrl(path));
            received(File.Exists(path) ? Pixels.Decode(File.ReadAllBytes(path)) : null);
        });
    }
}
