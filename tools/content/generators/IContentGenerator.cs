namespace Spades.Content;

/// <summary>Makes assets that are computed instead of drawn by hand. The same sources give the same bytes.</summary>
public interface IContentGenerator
{
    /// <param name="contentFolder">The folder <c>content/</c>, where a generator finds its own sources.</param>
    IEnumerable<GeneratedFile> Generate(string contentFolder);
}

/// <summary>A file that is packed as if it lay in <c>content/assets/</c>.</summary>
/// <param name="Path">Relative to <c>content/assets/</c>, with forward slashes and its extension.</param>
public sealed record GeneratedFile(string Path, byte[] Bytes);
