using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using ClientServerLib.JsonModule;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace ClientServerLib;

/// <summary>Turns objects into JSON and back, by one set of conventions. Every failure reaches the caller.</summary>
/// <remarks>
/// Reading reuses what a constructor made: decoded items are appended to a list that already has some. An operation
/// given no settings uses <see cref="DefaultJsonSettings"/>.
/// </remarks>
public static class JsonHelper
{
    private static JsonSerializerSettings? jsonSerializerSettings;

    /// <summary>Compact text, exact member names, enumerations as numbers, the invariant culture.</summary>
    public static JsonSerializerSettings DefaultJsonSettings => jsonSerializerSettings ??= CreateSettings();

    /// <summary>The JSON text of an object; "" for null.</summary>
    public static string ToJson(this object? src, JsonSerializerSettings? settings = null) =>
        src is null ? "" : JsonConvert.SerializeObject(src, settings ?? DefaultJsonSettings);

    /// <inheritdoc cref="DecodeJosn(string, Type, JsonSerializerSettings)"/>
    public static T? DecodeJosn<T>(string json, JsonSerializerSettings? settings = null) =>
        (T?)DecodeJosn(json, typeof(T), settings);

    /// <summary>
    /// Builds an object and, if it is an <see cref="ISupportInitialize"/>, ends its initialisation. "" gives null, or
    /// an error for a value type.
    /// </summary>
    public static object? DecodeJosn(string json, Type type, JsonSerializerSettings? settings = null)
    {
        var result = JsonConvert.DeserializeObject(json, type, settings ?? DefaultJsonSettings);
        (result as ISupportInitialize)?.EndInit();
        return result;
    }

    /// <summary>Fills the members that the text names; the others keep their values.</summary>
    public static void PopulateObject(string json, object target, JsonSerializerSettings? settings = null) =>
        JsonConvert.PopulateObject(json, target, settings ?? DefaultJsonSettings);

    /// <inheritdoc cref="FromBytes(Type, byte[], JsonSerializerSettings)"/>
    public static T? FromBytes<T>(byte[]? datas, JsonSerializerSettings? settings = null) =>
        (T?)FromBytes(typeof(T), datas, settings);

    /// <summary>Decodes UTF-8 JSON; no bytes count as the empty text.</summary>
    public static object? FromBytes(Type type, byte[]? datas, JsonSerializerSettings? settings = null) =>
        DecodeJosn(datas.Utf8ToString(), type, settings);

    /// <summary>The tree of a text whose top level is an object. Texts that look like dates stay texts.</summary>
    public static JObject ToJObject(string json, JsonLoadSettings? settings = null)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var root = JObject.Load(reader, settings);
        while (reader.Read())
        {
            // The reader itself refuses anything but comments after the root.
        }

        return root;
    }

    /// <summary>A deep copy of what JSON carries.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? Clone<T>(T? t, JsonSerializerSettings? settings = null) =>
        DecodeJosn<T>(t.ToJson(settings), settings);

    /// <summary>The elements of a node's array member; null when the node or the member is missing or null.</summary>
    public static T[]? GetArray<T>(this JToken? token, string key) => token?[key] switch
    {
        null or { Type: JTokenType.Null } => null,
        JArray array => array.ToObject<T[]>(JsonSerializer.Create(DefaultJsonSettings)),
        _ => throw new JsonException($"The member '{key}' is not an array."),
    };

    private static JsonSerializerSettings CreateSettings()
    {
        var settings = JsonConvert.DefaultSettings?.Invoke() ?? new JsonSerializerSettings();
        settings.ContractResolver = new CSJsonContractResolver();
        // Otherwise a text that looks like a date comes back as one wherever the member's type is object.
        settings.DateParseHandling = DateParseHandling.None;
        return settings;
    }
}
