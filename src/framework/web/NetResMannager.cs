using System.Collections;
using System.Globalization;

namespace CFramework;

/// <summary>
/// Talks to the game's web server: pictures by address, kept as sprites; uploads of pictures and files as forms;
/// text posts; and raw downloads. Callers who ask for one address while it loads share the one request.
/// </summary>
public sealed class NetResMannager : SingleObject<NetResMannager>
{
    private const string PictureField = "Pic";
    private const string GameNameField = "GameName";

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Dictionary<string, Sprite> allLoaedSprite = [];
    private readonly Dictionary<string, List<Action<Sprite?>?>> loadingList = [];
    private readonly Dictionary<string, List<Action<bool, byte[]?>?>> requestRespones = [];

    /// <summary>
    /// Calls back with the picture of the address: at once when it is kept, else once downloaded; null on a failure.
    /// </summary>
    public void LoadSprite(string url, Action<Sprite?>? callBack)
    {
        if (allLoaedSprite.TryGetValue(url, out var cached) && cached.IsAlive())
        {
            callBack?.Invoke(cached);
            return;
        }

        if (loadingList.TryGetValue(url, out var waiting))
        {
            if (callBack is not null)
                waiting.Add(callBack);
            return;
        }

        loadingList[url] = callBack is null ? [] : [callBack];
        StartRoutine(DownloadSprite(url));
    }

    /// <summary>Shows the picture of the address in the image, if it still exists when the picture comes.</summary>
    public void SetIcon(string? url, Image? image)
    {
        if (string.IsNullOrEmpty(url) || !image.IsAlive())
            return;

        LoadSprite(url, sprite =>
        {
            if (image.IsAlive())
                image.Sprite = sprite;
        });
    }

    /// <summary>Forgets the kept picture, so that the next load downloads it again.</summary>
    public void RemoveCache(string url) => allLoaedSprite.Remove(url);

    /// <summary>Ends a picture download: keeps a picture that came, and answers every caller.</summary>
    public void LoadImageCallBack(string url, object? obj)
    {
        var callbacks = loadingList.Remove(url, out var waiting) ? waiting : [];
        var sprite = obj switch
        {
            Sprite given => given,
            byte[] bytes => Pixels.Decode(bytes)?.ToSprite(url),
            _ => null,
        };

        if (sprite is not null)
            allLoaedSprite[url] = sprite;
        SafeExecuteLoadSpriteCallback(url, sprite, callbacks);
    }

    /// <summary>Calls each callback in turn; one that fails is logged and the next still runs.</summary>
    public void SafeExecuteLoadSpriteCallback(string url, Sprite? sprite, List<Action<Sprite?>?> callbacks)
    {
        foreach (var callback in callbacks)
            FunHelper.SafeInvoke(callback, sprite, failure => LogCallbackFailure(url, failure));
    }

    /// <summary>Posts a picture as the form field "Pic"; no bytes answers (false, "") at once.</summary>
    public void UpLoadPic(string url, byte[]? data, Action<bool, string>? onFinish)
    {
        if (data is not { Length: > 0 })
        {
            FunHelper.SafeInvoke(onFinish, false, "");
            return;
        }

        PostServerForm(url, [FilePart(PictureField, data)], onFinish);
    }

    /// <summary>Posts a file as the form field <paramref name="fileName"/>, with the product's name.</summary>
    public void UpLoadFile(string url, byte[]? data, string fileName, Action<bool, string>? onFinish)
    {
        if (data is not { Length: > 0 })
        {
            FunHelper.SafeInvoke(onFinish, false, "");
            return;
        }

        PostServerForm(
            url, [FilePart(fileName, data), MultipartSection.Field(GameNameField, Device.Facts.ProductName)], onFinish);
    }

    /// <summary>Posts a form; no form answers (false, "") at once.</summary>
    public void PostServerForm(string url, IReadOnlyList<MultipartSection>? form, Action<bool, string>? onFinish)
    {
        if (form is null)
        {
            FunHelper.SafeInvoke(onFinish, false, "");
            return;
        }

        StartRoutine(PostServerHaveForm(url, form, onFinish));
    }

    /// <summary>Posts a text as a form-encoded body.</summary>
    public void PostRequest(string url, string data, Action<bool, string>? onFinish) =>
        StartRoutine(PostServer(url, data, onFinish));

    /// <summary>Downloads the bytes of the address; callers of one address meanwhile share the answer.</summary>
    public void RequestWebServer(string url, Action<bool, byte[]?>? onFinish)
    {
        if (requestRespones.TryGetValue(url, out var waiting))
        {
            waiting.Add(onFinish);
            return;
        }

        requestRespones[url] = [onFinish];
        StartRoutine(StarDownLoadFile(url));
    }

    public IEnumerator PostServerHaveForm(
        string url, IReadOnlyList<MultipartSection> form, Action<bool, string>? onFinish)
    {
        CLoger.LogWarning("RequstServerHaveForm ---> " + url);
        var request = WebRequest.PostMultipart(url, form).Send();
        yield return request;
        if (request.Succeeded)
            CLoger.LogWarning("RequstServerHaveForm <--- " + request.Text);
        FunHelper.SafeInvoke(onFinish, request.Succeeded, request.Succeeded ? request.Text : request.Error);
    }

    public IEnumerator PostServer(string url, string data, Action<bool, string>? onFinish)
    {
        CLoger.LogWarning("PostRequestServer ---> url:" + url + "    data:" + data);
        var request = WebRequest.Post(url, data, "application/x-www-form-urlencoded").Send();
        yield return request;
        if (request.Succeeded)
            CLoger.LogWarning("PostRequestServer <--- " + request.Text);
        FunHelper.SafeInvoke(onFinish, request.Succeeded, request.Succeeded ? request.Text : request.Error);
    }

    private static MultipartSection FilePart(string field, byte[] data) => data.Length > PngSignature.Length
        && data.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature)
            ? new MultipartSection(field, data, field + ".png", "image/png")
            : new MultipartSection(field, data, field + ".dat", "application/octet-stream");

    private static void LogCallbackFailure(string url, Exception failure) => CLoger.LogException(string.Format(
        CultureInfo.InvariantCulture, "Execute LoadSprite Error url:{0} ----->>>: {1}", url, failure));

    private IEnumerator DownloadSprite(string url)
    {
        CLoger.LogWarning("request : " + url);
        var request = WebRequest.Get(url).Send();
        yield return request;
        if (request.Succeeded)
        {
            LoadImageCallBack(url, request.Bytes);
        }
        else
        {
            CLoger.LogWarning(string.Format(
                CultureInfo.InvariantCulture, "LoadSprite error,code:{0} request error : {1}", request.Status,
                request.Error));
            LoadImageCallBack(url, null);
        }
    }

    private IEnumerator StarDownLoadFile(string url)
    {
        CLoger.LogWarning("start DownloadFile ---> " + url);
        var request = WebRequest.Get(url).Send();
        yield return request;

        var callbacks = requestRespones.Remove(url, out var waiting) ? waiting : [];
        foreach (var callback in callbacks)
        {
            FunHelper.SafeInvoke(
                callback, request.Succeeded, request.Succeeded ? request.Bytes : null,
                failure => LogCallbackFailure(url, failure));
        }
    }
}
