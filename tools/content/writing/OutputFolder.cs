namespace Spades.Content;

/// <summary>
/// Writes a folder's files, touching only those whose bytes changed, and removes the files it was not given, so that
/// the folder holds what this run made and the rest of the build sees no change where there was none.
/// </summary>
internal static class OutputFolder
{
    /// <returns>How many files were written or removed.</returns>
    public static int Write(string folder, IReadOnlyDictionary<string, byte[]> files)
    {
        var changes = 0;
        Directory.CreateDirectory(folder);
        foreach (var (path, bytes) in files)
        {
            var file = Path.Combine(folder, path);
            if (IsSame(file, bytes))
                continue;

            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temporary = file + ".tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, file, overwrite: true);
            changes++;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToList())
        {
            if (!files.ContainsKey(Path.GetRelativePath(folder, file).Replace('\\', '/')))
            {
                File.Delete(file);
                changes++;
            }
        }

        var directories = Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories);
        foreach (var directory in directories.OrderByDescending(path => path.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(directory).Any())
                Directory.Delete(directory);
        }

        return changes;
    }

    private static bool IsSame(string file, byte[] bytes) =>
        File.Exists(file) && new FileInfo(file).Length == bytes.Length
        && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes);
}
