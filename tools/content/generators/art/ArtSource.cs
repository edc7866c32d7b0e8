using System.Text.Json;

namespace Spades.Content.Art;

/// <summary>
/// What a generator is asked to make, read from <c>content/art/NAME.json</c>. Content without that file asks for
/// nothing.
/// </summary>
internal static class ArtSource
{
    public const string Folder = "art";

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    /// <exception cref="InvalidDataException">The file is there but does not say what the generator needs.</exception>
    public static T? Read<T>(string contentFolder, string name) where T : class
    {
        var file = Path.Combine(contentFolder, Folder, name + ".json");
        if (!File.Exists(file))
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), Options)
                ?? throw new InvalidDataException($"{file}: it is empty.");
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"{file}: {failure.Message}", failure);
        }
    }
}
