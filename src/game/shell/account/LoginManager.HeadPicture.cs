using CFramework;

namespace Spades.Shell;

public sealed partial class LoginManager
{
    /// <summary>
    /// Uploads the picture as JPEG to the game web server, and keeps it in the picture cache under the MD5 that the
    /// server answers. Calls back (true, md5), or (false, "") when the upload fails or its answer is no MD5.
    /// </summary>
    public void UpLoadHeadPicToMyServer(Pixels? texture, Action<bool, string>? callback)
    {
        if (texture is null)
        {
            FunHelper.SafeInvoke(callback, false, "");
            return;
        }

        var bytes = texture.EncodeJpeg();
        NetResMannager.I.UpLoadPic(ProjectDefine.UploadHeadPicUrl, bytes, (ok, md5) =>
        {
            // The answer names a file and goes into addresses: only a real MD5 may.
            if (!ok || !PCF.IsMd5(md5))
            {
                FunHelper.SafeInvoke(callback, false, "");
                return;
            }

            PCF.StoreHeadPic(md5, bytes);
            FunHelper.SafeInvoke(callback, true, md5);
        });
    }
}
