using System.Net.Http.Headers;

namespace ClientServerLib.Download;

/// <summary>
/// What the answer that began a cache file said of the file: its validators and its length. It lies beside the
/// cache file, so that a resume after a restart can ask the server whether the file is still the same.
/// </summary>
internal sealed class FirstAnswer
{
    private const string IfRangeHeader = "If-Range";
    private const string WeakPrefix = "W/";

    public string? ETag { get; init; }

    public string? LastModified { get; init; }

    /// <summary>Bytes of the whole file; null when the answer did not say.</summary>
    public long? Length { get; init; }

    /// <summary>The answer's validators, exactly as it sent them, and the length it gave.</summary>
    public static FirstAnswer Of(HttpResponseMessage response, long? length) => new()
    {
        ETag = Header(response.Headers, "ETag"),
        LastModified = Header(response.Content.Headers, "Last-Modified"),
        Length = length,
    };

    /// <summary>What a resume must compare; null when the file is missing or can't be read.</summary>
    public static FirstAnswer? Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonHelper.DecodeJosn<FirstAnswer>(File.ReadAllText(path)) : null;
        }
        catch (Exception failure) when (failure is IOException or Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    public void Write(string path) => AtomicFile.WriteAllText(path, this.ToJson());

    /// <summary>Asks the server for the range only while the file is the one this answer described.</summary>
    public void Condition(HttpRequestMessage request)
    {
        // Only a strong tag may guard a range; a date serves otherwise.
        var validator = ETag is { } tag && !tag.StartsWith(WeakPrefix, StringComparison.Ordinal) ? tag : LastModified;
        if (validator is not null)
            request.Headers.TryAddWithoutValidation(IfRangeHeader, validator);
    }

    /// <summary>Whether a range answer shows another file than this answer did.</summary>
    public bool Contradicts(HttpResponseMessage response, long? length) =>
        (Length is { } known && length is { } given && known != given)
        || Differs(ETag, Header(response.Headers, "ETag"))
        || Differs(LastModified, Header(response.Content.Headers, "Last-Modified"));

    private static bool Differs(string? first, string? now) => first is not null && now is not null && first != now;

    private static string? Header(HttpHeaders headers, string name) =>
        headers.TryGetValues(name, out var values) ? values.FirstOrDefault() : null;
}
