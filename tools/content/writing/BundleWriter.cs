using System.IO.Compression;

namespace Spades.Content;

/// <summary>Writes bundles as ZIP files that are the same, byte for byte, for the same entries.</summary>
internal static class BundleWriter
{
    /// <summary>The earliest time that a ZIP entry can carry; all get it, so that no clock reaches the bytes.</summary>
    private static readonly DateTimeOffset FixedTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <param name="name">Stored as the archive's comment, so that a bundle opened from bytes knows its name.</param>
    public static byte[] Write(string name, IEnumerable<(string Entry, byte[] Bytes)> entries)
    {
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            archive.Comment = name;
            foreach (var (path, bytes) in entries.OrderBy(entry => entry.Entry, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(path, CompressionLevel.Optimal);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return memory.ToArray();
    }
}
