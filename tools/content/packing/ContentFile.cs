namespace Spades.Content;

/// <summary>A file to pack.</summary>
/// <param name="Path">Relative to content/assets/, with "/" between folders.</param>
/// <param name="Source">Where it came from, for messages: the file, or the generator that made it.</param>
public sealed record ContentFile(string Path, byte[] Bytes, string Source)
{
    /// <summary>The path without its extension: where the resources folder serves the asset.</summary>
    public string AssetPath => Path[..^System.IO.Path.GetExtension(Path).Length];

    public string Extension => System.IO.Path.GetExtension(Path).ToLowerInvariant();
}
