using ClientServerLib.HttpExtention;

namespace ClientServerLib;

/// <summary>Plain HTTP requests: make one, then send it with <see cref="HttpExtentions"/>.</summary>
public static class HttpHelper
{
    /// <summary>A POST request, not sent yet.</summary>
    /// <exception cref="ArgumentException">The address is no absolute http or https address.</exception>
    public static HttpRequestMessage Post(string url) => Request(HttpMethod.Post, url);

    /// <summary>A GET request, not sent yet.</summary>
    /// <inheritdoc cref="Post" path="/exception"/>
    public static HttpRequestMessage Get(string url) => Request(HttpMethod.Get, url);

    /// <summary>Posts a text and gives the reply's body.</summary>
    /// <returns>
    /// Null when sending or reading failed; the failure went to <see cref="FunHelper.ExceptionHander"/>.
    /// </returns>
    public static async Task<byte[]?> PostGetData(string url, string? send)
    {
        using var request = Post(url);
        using var response = await request.SendString(send).ConfigureAwait(false);
        return response is null ? null : await response.GetData().ConfigureAwait(false);
    }

    private static HttpRequestMessage Request(HttpMethod method, string url)
    {
        var isWeb = Uri.TryCreate(url, UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
        if (!isWeb)
            throw new ArgumentException($"'{url}' is no http or https address.", nameof(url));
        return new HttpRequestMessage(method, address!);
    }
}
