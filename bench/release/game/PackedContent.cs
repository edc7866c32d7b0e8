namespace Spades.Bench.Release;

/// <summary>The game's content, packed beside the benchmarks by their build as it is packed beside the program.</summary>
internal static class PackedContent
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");
}
