namespace ClientServerLib;

/// <summary>Replaces a file so that a crash at any moment leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes a temporary file beside the target, syncs it to the disk and renames it over the target.
    /// </summary>
    /// <remarks>The folder must exist. A failure leaves the target as it was, and reaches the caller.</remarks>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TemporarySuffix;
        var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Writes a text as UTF-8 without a byte order mark, as <see cref="WriteAllBytes"/> does.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, text.ToUtf8());
}
