using System.Collections;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace AnalyseLib;

public sealed partial class AnalyseManager
{
    private const string JsonContentType = "application/json;charset=utf-8";
    private const int StatusOk = 200;

    /// <summary>Posts a text as JSON.</summary>
    /// <returns>(true, the reply's body) for status 200; else (false, the request's error text).</returns>
    public LightTask<(bool Ok, string Text)> DoTextRequest(string url, string msg)
    {
        var source = new LightTaskCompletionSource<(bool, string)>();
        var request = WebRequest.Post(url, msg, JsonContentType);
        runer.StartRoutine(Exchange(request, () =>
            source.TrySetResult(request.Status == StatusOk ? (true, request.Text) : (false, request.Error))));
        return source.Task;
    }

    /// <summary>Posts a text as a form.</summary>
    /// <returns>Whether the status was 200, and the reply's bytes.</returns>
    public LightTask<(bool Ok, byte[] Bytes)> DoBineryRequest(string url, string msg)
    {
        var source = new LightTaskCompletionSource<(bool, byte[])>();
        var request = WebRequest.PostForm(url, [new("data", msg)]);
        runer.StartRoutine(Exchange(request, () => source.TrySetResult((request.Status == StatusOk, request.Bytes))));
        return source.Task;
    }

    /// <summary>Posts a text and tests the reply envelope.</summary>
    /// <returns>Whether the service accepted it; any failure also reaches <see cref="OnRequestFail"/>.</returns>
    public async LightTask<bool> CommonRequestTextIsOk(string url, string send)
    {
        var (ok, text) = await DoTextRequest(url, send);
        if (ok)
            return TryReadReply(url, send, text, out _);

        Fail(url, send, text);
        return false;
    }

    /// <summary>Completes after that many seconds of game time.</summary>
    public LightTask Delay(float time)
    {
        var source = new LightTaskCompletionSource();
        runer.StartRoutine(Waiting(time, source));
        return source.Task;
    }

    /// <summary>What a refused reply says: "" for none, else its message, else its error code.</summary>
    public static string ErrorInfo(MessageItem? reply) =>
        reply is null ? "" : !string.IsNullOrEmpty(reply.EM) ? reply.EM
        : string.Create(CultureInfo.InvariantCulture, $"Error Code:{reply.EC}");

    private static IEnumerator Exchange(WebRequest request, Action finished)
    {
        yield return request.Send();
        finished();
    }

    private static IEnumerator Waiting(float time, LightTaskCompletionSource source)
    {
        yield return Wait.Seconds(time);
        source.TrySetResult();
    }

    /// <summary>Decodes the envelope; a reply that is refused, or no JSON at all, is told as a failure.</summary>
    private bool TryReadReply(string url, string send, string text, out JObject? fields)
    {
        fields = null;
        MessageItem<JObject?>? reply;
        try
        {
            reply = JsonHelper.DecodeJosn<MessageItem<JObject?>>(text);
        }
        catch (JsonException failure)
        {
            Fail(url, send, $"The reply is not JSON: {failure.Message}");
            return false;
        }

        if (reply?.SC != MsgState.Succeed)
        {
            Fail(url, send, ErrorInfo(reply));
            return false;
        }

        fields = reply.A;
        return true;
    }
}
