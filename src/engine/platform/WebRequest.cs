using System.Net.Http.Headers;
using System.Text;

namespace Spades.Engine;

/// <summary>
/// A GET or POST to an http or https address, or the reading of a file by a <c>file://</c> address or a plain
/// path. It finishes on the main thread, in a later frame, with its status, bytes and error text. An error status,
/// a bad address or a failed connection is a failed result, never an exception.
/// </summary>
public sealed class WebRequest : Request
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly HttpMethod method;
    private readonly Func<HttpContent>? content;
    private bool isSent;

    private WebRequest(string url, HttpMethod method, Func<HttpContent>? content)
    {
        Url = url;
        this.method = method;
        this.content = content;
    }

    public string Url { get; }

    /// <summary>The HTTP status; 200 for a file that was read; 0 when nothing answered.</summary>
    public int Status { get; private set; }

    /// <summary>The body of the answer, also of an error answer; empty when there was none.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    public static WebRequest Get(string url) => new(url, HttpMethod.Get, null);

    public static WebRequest Post(string url, byte[] body, string contentType = "application/octet-stream") =>
        new(url, HttpMethod.Post, () => Content(body, contentType));

    public static WebRequest Post(string url, string text, string contentType = "application/json") =>
        Post(url, Encoding.UTF8.GetBytes(text), contentType);

    /// <summary>A POST of fields as "application/x-www-form-urlencoded".</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var list = fields.ToList();
        return new(url, HttpMethod.Post, () => new FormUrlEncodedContent(list));
    }

    /// <summary>A POST as "multipart/form-data", of fields and files.</summary>
    public static WebRequest PostMultipart(string url, IEnumerable<MultipartSection> sections)
    {
        var list = sections.ToList();
        return new(url, HttpMethod.Post, () =>
        {
            var form = new MultipartFormDataContent();
            foreach (var section in list)
            {
                var part = Content(section.Bytes, section.ContentType);
                if (section.FileName is { } fileName)
                    form.Add(part, section.Name, fileName);
                else
                    form.Add(part, section.Name);
            }

            return form;
        });
    }

    /// <summary>Starts the request, once. Main thread only.</summary>
    public WebRequest Send()
    {
        if (isSent)
            return this;

        isSent = true;
        Stage.Current.RunInBackground(
            Run,
            answer =>
            {
                (Status, Bytes) = (answer.Status, answer.Bytes);
                Finish(answer.Error);
            });

        return this;
    }

    private static ByteArrayContent Content(byte[] bytes, string contentType) =>
        new(bytes) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } };

    private async Task<Answer> Run()
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri))
        {
            var isPath = Url.Length > 0 && !Url.Contains("://", StringComparison.Ordinal);
            return isPath
                ? await ReadFile(Url).ConfigureAwait(false)
                : Answer.Failed($"\"{Url}\" is not an address");
        }

        if (uri.IsFile)
            return await ReadFile(uri.LocalPath).ConfigureAwait(false);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return Answer.Failed($"\"{uri.Scheme}\" addresses can't be requested");

        try
        {
            using var message = new HttpRequestMessage(method, uri) { Content = content?.Invoke() };
            using var response = await Client.SendAsync(message).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            var code = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? "" : $"HTTP/1.1 {code} {response.ReasonPhrase}";
            return new(code, bytes, error);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException
            or InvalidOperationException or IOException or FormatException)
        {
            return Answer.Failed(failure.Message);
        }
    }

    private static async Task<Answer> ReadFile(string path)
    {
        try
        {
            return new(200, await File.ReadAllBytesAsync(path).ConfigureAwait(false), "");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            var status = failure is FileNotFoundException or DirectoryNotFoundException ? 404 : 0;
            return new(status, [], failure.Message);
        }
    }

    private sealed record Answer(int Status, byte[] Bytes, string Error)
    {
        public static Answer Failed(string error) => new(0, [], error);
    }
}

/// <summary>A field or a file of a multipart form.</summary>
/// <param name="FileName">The file's name, or null for a plain field.</param>
public sealed record MultipartSection(
    string Name, byte[] Bytes, string? FileName = null, string ContentType = "application/octet-stream")
{
    public static MultipartSection Field(string name, string value) =>
        new(name, Encoding.UTF8.GetBytes(value), null, "text/plain; charset=utf-8");
}
