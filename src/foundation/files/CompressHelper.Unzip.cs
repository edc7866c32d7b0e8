using System.Globalization;
using ICSharpCode.SharpZipLib.Zip;

namespace ClientServerLib;

public static partial class CompressHelper
{
    private const string TemporarySuffix = ".unzipping";

    /// <summary>The most that an archive's entries may declare together, unless the caller allows more: 1 GiB.</summary>
    public const long DefaultExtractLimit = FileHelper.G;

    /// <summary>
    /// Extracts an archive, replacing files that exist. The names and sizes are checked against each other and against
    /// the target before anything is written; every entry is then written beside its target and checked; only when
    /// all of them are sound do they replace the targets, all or none, so that a failure changes no file and leaves
    /// nothing new behind.
    /// </summary>
    /// <param name="targetDir">When empty, a folder beside the archive and named after it.</param>
    /// <param name="maxExtractedBytes">
    /// The most bytes that the entries may declare together, <see cref="DefaultExtractLimit"/> unless given.
    /// </param>
    /// <exception cref="ZipException">
    /// The password is wrong, an entry is damaged or holds other than the size it declares, the entries declare more
    /// than <paramref name="maxExtractedBytes"/>, a name leads out of the target (also through a symbolic link, be it
    /// there already or put in its place while the archive is extracted), or a name is both a file and a folder, in
    /// the archive or against the target.
    /// </exception>
    /// <exception cref="IOException">The entries declare more than the target's disk has free.</exception>
    public static void ZipDeCommpressFile(
        string zipFile, string? targetDir = null, string? passWord = null, long maxExtractedBytes = DefaultExtractLimit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxExtractedBytes);
        if (!File.Exists(zipFile))
            throw new FileNotFoundException(zipFile, zipFile);

        var target = FileHelper.GetCommonPath(targetDir.IsEmpty() ? Path.ChangeExtension(zipFile, null) : targetDir);
        var top = Path.TrimEndingDirectorySeparator(Path.GetFullPath(target));
        var createdFolders = new List<string>();
        var extracted = new List<(string Temporary, string File, ZipEntry Entry)>();
        var realTop = FileHelper.FollowLinks(top);
        try
        {
            using var archive = new FileStream(zipFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var zip = new ZipFile(archive) { Password = passWord };
            var plan = Plan(top, realTop, zip);
            CheckRoom(top, plan, maxExtractedBytes);

            CreateFolder(top, createdFolders);
            var taken = plan.Select(pair => pair.File).ToHashSet(StringComparer.Ordinal);
            foreach (var (entry, file) in plan)
            {
                // A folder of the path may have been put in place of another since the plan, so each write looks
                // again at where the path leads.
                var folder = entry.IsDirectory ? file : Path.GetDirectoryName(file)!;
                Confine(folder, realTop, entry);
                CreateFolder(folder, createdFolders);
                if (entry.IsDirectory)
                    continue;

                var temporary = FreeNameBeside(file, taken);
                Extract(zip, entry, () =>
                {
                    Confine(folder, realTop, entry);
                    var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write);
                    extracted.Add((temporary, file, entry));
                    return stream;
                });
            }

            ReplaceAll(extracted, taken, realTop);
        }
        catch
        {
            Undo(extracted.Select(pair => pair.Temporary), createdFolders, realTop);
            throw;
        }
    }

    /// <summary>
    /// Where each entry goes. Refuses an archive whose names lead out of the target, or that the target's files and
    /// folders can't take as they are.
    /// </summary>
    private static List<(ZipEntry Entry, string File)> Plan(string top, string realTop, ZipFile zip)
    {
        var plan = zip.Cast<ZipEntry>()
            .Select(entry => (Entry: entry, File: Path.TrimEndingDirectorySeparator(Resolve(top, entry))))
            .ToList();

        // Every folder that an entry needs, with the first entry that needs it.
        var folders = new Dictionary<string, ZipEntry>(StringComparer.Ordinal);
        foreach (var (entry, file) in plan)
        {
            for (var folder = entry.IsDirectory ? file : Path.GetDirectoryName(file)!;
                 folder.Length > top.Length;
                 folder = Path.GetDirectoryName(folder)!)
            {
                folders.TryAdd(folder, entry);
            }
        }

        foreach (var (entry, file) in plan.Where(pair => !pair.Entry.IsDirectory))
        {
            if (folders.ContainsKey(file))
                throw new ZipException($"The name '{entry.Name}' is both a file and a folder in the archive.");
            if (Directory.Exists(file))
                throw new ZipException($"The entry '{entry.Name}' would replace a folder.");
        }

        foreach (var (folder, entry) in folders)
        {
            if (File.Exists(folder))
                throw new ZipException($"The entry '{entry.Name}' needs a folder where a file is.");
            Confine(folder, realTop, entry);
        }

        return plan;
    }

    /// <summary>
    /// Refuses an archive whose entries declare more than the caller allows, or than the target's disk has free. An
    /// entry that then holds more than it declares is refused as damaged while it is read.
    /// </summary>
    private static void CheckRoom(string top, List<(ZipEntry Entry, string File)> plan, long maxExtractedBytes)
    {
        var declared = 0L;
        foreach (var (entry, _) in plan.Where(pair => !pair.Entry.IsDirectory))
        {
            if (entry.Size < 0)
                throw Unreadable(entry, null);
            if (entry.Size > maxExtractedBytes - declared)
            {
                throw new ZipException(
                    $"The archive's entries declare more than the limit of {maxExtractedBytes} bytes.");
            }

            declared += entry.Size;
        }

        // The old files stay, under second names, until every new one is written beside them.
        var folder = top;
        while (!Directory.Exists(folder))
            folder = Path.GetDirectoryName(folder)!;
        var free = new DriveInfo(folder).AvailableFreeSpace;
        if (declared > free)
        {
            throw new IOException(
                $"The archive's entries declare {declared} bytes, and the disk of '{top}' has {free} free.");
        }
    }

    /// <summary>
    /// Refuses a folder that leads out of the target as the path is now: a symbolic link may lead elsewhere, however
    /// plain the name.
    /// </summary>
    private static void Confine(string folder, string realTop, ZipEntry entry)
    {
        if (!IsWithin(FileHelper.FollowLinks(folder), realTop))
            throw Outside(entry);
    }

    /// <summary>
    /// Moves every extracted file over its target. When one move fails, every file already replaced is put back and
    /// every new one taken away before the failure goes on to the caller.
    /// </summary>
    private static void ReplaceAll(
        List<(string Temporary, string File, ZipEntry Entry)> extracted, HashSet<string> taken, string realTop)
    {
        var placed = new List<(string File, string? Old, bool Moved)>();
        try
        {
            // Each move is one rename within a folder, which happens whole or not at all, so a file that is replaced
            // never goes missing under its name, also when the process is killed; its old content is kept under a
            // second name, a link where the file system has them, until every move has succeeded.
            foreach (var (temporary, file, entry) in extracted)
            {
                Confine(Path.GetDirectoryName(file)!, realTop, entry);
                var old = Occupied(file) ? FreeNameBeside(file, taken) : null;
                placed.Add((file, old, false));
                if (old is null)
                    File.Move(temporary, file, overwrite: true);
                else
                    File.Replace(temporary, file, old, ignoreMetadataErrors: true);
                placed[^1] = (file, old, true);
            }
        }
        catch
        {
            for (var i = placed.Count - 1; i >= 0; i--)
                PutBack(placed[i]);
            throw;
        }

        foreach (var (_, old, _) in placed)
        {
            if (old is not null)
                File.Delete(old);
        }
    }

    // A file that was not replaced is still in its place, and only its second name goes. A file that can't be put
    // back stays under its second name, so that nothing is lost.
    private static void PutBack((string File, string? Old, bool Moved) placed)
    {
        try
        {
            if (!placed.Moved)
            {
                if (placed.Old is not null)
                    File.Delete(placed.Old);
            }
            else if (placed.Old is null)
            {
                File.Delete(placed.File);
            }
            else
            {
                File.Move(placed.Old, placed.File, overwrite: true);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static string Resolve(string target, ZipEntry entry) =>
        FileHelper.TryResolveInside(target, entry.Name, out var file) ? file : throw Outside(entry);

    private static ZipException Outside(ZipEntry entry) =>
        new($"The entry '{entry.Name}' lies outside the target folder.");

    // Where the path leads now; null when its links go round in a circle.
    private static string? LeadsTo(string path)
    {
        try
        {
            return FileHelper.FollowLinks(path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static bool IsWithin(string path, string folder) =>
        path == folder
        || path.StartsWith(
            Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar,
            StringComparison.Ordinal);

    /// <summary>Creates a folder and those above it that are missing, noting each, the outermost first.</summary>
    private static void CreateFolder(string folder, List<string> created)
    {
        var missing = new Stack<string>();
        for (var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
             !Directory.Exists(path);
             path = Path.GetDirectoryName(path)!)
        {
            missing.Push(path);
        }

        while (missing.TryPop(out var path))
        {
            Directory.CreateDirectory(path);
            created.Add(path);
        }
    }

    /// <summary>A name beside the file that nothing uses and no entry will take.</summary>
    private static string FreeNameBeside(string file, HashSet<string> taken)
    {
        var name = file + TemporarySuffix;
        for (var n = 1; taken.Contains(name) || Occupied(name); n++)
            name = file + TemporarySuffix + n.ToString(CultureInfo.InvariantCulture);
        taken.Add(name);
        return name;
    }

    // A symbolic link counts, also one that leads nowhere.
    private static bool Occupied(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    // A written file whose folder now leads out of the target is left where it is, and a link in the place of a
    // created folder stays, so as to delete nothing there.
    private static void Undo(IEnumerable<string> temporaries, List<string> createdFolders, string realTop)
    {
        foreach (var temporary in temporaries)
        {
            if (LeadsTo(temporary) is { } real && IsWithin(real, realTop))
                File.Delete(temporary);
        }

        for (var i = createdFolders.Count - 1; i >= 0; i--)
        {
            var created = new DirectoryInfo(createdFolders[i]);
            if (created.Exists && created.LinkTarget is null && !created.EnumerateFileSystemInfos().Any())
                created.Delete();
        }
    }
}
