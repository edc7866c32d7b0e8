using System.Net.Http.Headers;
using System.Text;

namespace ClientServerLib.HttpExtention;

/// <summary>
/// Headers, bodies and replies of plain HTTP requests. Sending and reading never fail their task: a failure, an error
/// status included, goes to <see cref="FunHelper.ExceptionHander"/> and the result is null.
/// </summary>
public static class HttpExtentions
{
    private const int ReadStep = 10240;
    private const string FormType = "application/x-www-form-urlencoded";
    private const string UnreservedMarks = "*-._";

    private static readonly HttpClient client = new();

    /// <summary>The process-wide handler, as it is at the moment of reading.</summary>
    public static Action<Exception>? ExceptionHander => FunHelper.ExceptionHander;

    /// <summary>Adds a header; nothing for an empty name or value.</summary>
    /// <exception cref="InvalidOperationException">The client sets that header itself.</exception>
    public static HttpRequestMessage? AddHeader(this HttpRequestMessage? request, string? key, string? value)
    {
        if (request is not null && !key.IsEmpty() && !value.IsEmpty())
            request.Headers.Add(key, value);
        return request;
    }

    /// <inheritdoc cref="AddHeader"/>
    public static HttpRequestMessage? AddHeaders(
        this HttpRequestMessage? request, IEnumerable<KeyValuePair<string, string>>? headers)
    {
        if (request is not null && !headers.IsEmpty())
        {
            foreach (var (key, value) in headers)
                request.Headers.Add(key, value);
        }

        return request;
    }

    /// <summary>Sends the request with a UTF-8 body, or none for an empty text, and gives the reply.</summary>
    /// <returns>Null when sending failed or the reply has an error status.</returns>
    public static Task<HttpResponseMessage?> SendString(this HttpRequestMessage request, string? sendData) =>
        Send(request, sendData.IsEmpty() ? null : sendData.ToUtf8(), contentType: null);

    /// <summary>Sends the pairs as a URL-encoded form and gives the reply.</summary>
    /// <returns>Null when sending failed or the reply has an error status.</returns>
    /// <exception cref="ArgumentNullException">There are no pairs; this one fails the task.</exception>
    public static Task<HttpResponseMessage?> SendFormData(
        this HttpRequestMessage request, IEnumerable<KeyValuePair<string, string>> formDatas)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(formDatas);
            var body = string.Join('&', formDatas.Select(pair => $"{FormEncode(pair.Key)}={FormEncode(pair.Value)}"));
            return Send(request, body.ToUtf8(), FormType);
        }
        catch (Exception failure)
        {
            return Task.FromException<HttpResponseMessage?>(failure);
        }
    }

    /// <summary>The whole body of a reply.</summary>
    /// <returns>Null when reading failed.</returns>
    public static async Task<byte[]?> GetData(this HttpResponseMessage response)
    {
        try
        {
            await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            using var content = new MemoryStream();
            var buffer = new byte[ReadStep];
            while (await body.ReadAsync(buffer).ConfigureAwait(false) is > 0 and var count)
                content.Write(buffer, 0, count);
            return content.ToArray();
        }
        catch (Exception failure)
        {
            Route(failure);
            return null;
        }
    }

    private static async Task<HttpResponseMessage?> Send(HttpRequestMessage request, byte[]? body, string? contentType)
    {
        HttpResponseMessage? response = null;
        try
        {
            if (body is not null)
            {
                request.Content = new ByteArrayContent(body);
                request.Content.Headers.ContentLength = body.Length;
                if (contentType is not null)
                    request.Content.Headers.ContentType = new MediaTypeHeaderValue(contentType);
            }

            response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.EnsureSuccessStatusCode();
        }
        catch (Exception failure)
        {
            response?.Dispose();
            Route(failure);
            return null;
        }
    }

    private static void Route(Exception failure) => FunHelper.SafeInvoke(FunHelper.ExceptionHander, failure);

    // Letters, digits and four marks stand for themselves, a space is '+', and every other byte is escaped.
    private static string FormEncode(string? text)
    {
        var encoded = new StringBuilder();
        foreach (var b in (text ?? "").ToUtf8())
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || UnreservedMarks.Contains(c))
                encoded.Append(c);
            else if (c == ' ')
                encoded.Append('+');
            else
                encoded.Append('%').Append(b.ToHex());
        }

        return encoded.ToString();
    }
}
