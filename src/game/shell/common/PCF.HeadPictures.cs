using System.Globalization;
using CFramework;

namespace Spades.Shell;

public static partial class PCF
{
    private const int Md5Length = 32;
    private const string PictureExtension = ".jpg";

    /// <summary>
    /// Calls back with the picture of a head-picture id: "0" and a built-in picture's name at once; "1" and the MD5 of
    /// a picture of the player's own from the cache, else downloaded into it. An id of another form, a custom id whose
    /// MD5 is not 32 hex digits, and a failed download call back nothing.
    /// </summary>
    /// <param name="headPicPath">The id; empty for the player's own.</param>
    public static void LoadHeadPic(Action<Sprite?>? callback, string headPicPath = "")
    {
        var id = string.IsNullOrEmpty(headPicPath) ? PlayerData.r.HeadPic : headPicPath;
        if (id.Length < 2)
        {
            FunHelper.SafeInvoke(callback, null);
            return;
        }

        if (id.StartsWith(ProjectDefine.LocalHeadPic, StringComparison.Ordinal))
        {
            FunHelper.SafeInvoke(callback, LoadLocalHeadPic(id[1..]));
            return;
        }

        if (CustomHeadPicFile(id) is not { } file)
            return;

        var path = ProjectDefine.HeadPicLocalCacheDir + file;
        if (File.Exists(path))
        {
            ShowCached(path, file, callback);
            return;
        }

        NetResMannager.I.RequestWebServer(ProjectDefine.DownloadHeadPicUrl + file, (ok, bytes) =>
        {
            if (!ok || bytes is null || Pixels.Decode(bytes) is null)
                return;

            StoreHeadPic(file[..Md5Length], bytes);
            ShowCached(path, file, callback);
        });
    }

    /// <summary>The built-in head picture of that name; null when there is none.</summary>
    public static Sprite? LoadLocalHeadPic(string path) =>
        ResourceManager.I.LoadAsset<Sprite>(ProjectDefine.SysHeadPicPath, path);

    /// <summary>The number of a built-in picture's id ("0" and digits); -1 for any other id.</summary>
    public static int GetHeadPicLocalIndex(string? id) =>
        id is { Length: >= 2 } && id.StartsWith(ProjectDefine.LocalHeadPic, StringComparison.Ordinal)
        && int.TryParse(id.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            ? index
            : -1;

    /// <summary>The cache file's name of a custom head-picture id, "&lt;md5&gt;.jpg"; null for any other id.</summary>
    public static string? CustomHeadPicFile(string? id) =>
        id is not null && id.StartsWith(ProjectDefine.CustomHeadPic, StringComparison.Ordinal) && IsMd5(id.AsSpan(1))
            ? id[1..] + PictureExtension
            : null;

    /// <summary>Whether the text is an MD5 as text: exactly 32 hex digits.</summary>
    public static bool IsMd5(ReadOnlySpan<char> text) => text.Length == Md5Length && !text.ContainsAnyExcept(HexDigits);

    private static readonly System.Buffers.SearchValues<char> HexDigits =
        System.Buffers.SearchValues.Create("0123456789abcdefABCDEF");

    /// <summary>Writes a picture's JPEG bytes into the picture cache under its MD5, and stamps its use.</summary>
    public static void StoreHeadPic(string md5, byte[] jpeg)
    {
        var file = md5 + PictureExtension;
        Directory.CreateDirectory(ProjectDefine.HeadPicLocalCacheDir);
        File.WriteAllBytes(ProjectDefine.HeadPicLocalCacheDir + file, jpeg);
        Util.SetFileLastAccessTime(file, WallClock.Now);
    }

    private static void ShowCached(string path, string file, Action<Sprite?>? callback)
    {
        var url = Util.ToLocalWebUrl(path);
        NetResMannager.I.RemoveCache(url);
        NetResMannager.I.LoadSprite(url, sprite => FunHelper.SafeInvoke(callback, sprite));
        Util.SetFileLastAccessTime(file, WallClock.Now);
    }
}
