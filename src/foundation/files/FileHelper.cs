using System.Diagnostics.CodeAnalysis;

namespace ClientServerLib;

/// <summary>Paths, folder trees and the size units based on 1024.</summary>
public static class FileHelper
{
    public const int K = 1 << 10;
    public const int M = 1 << 20;
    public const int G = 1 << 30;
    public const long T = 1L << 40;
    public const long P = 1L << 50;
    public const long E = 1L << 60;

    internal const int MissingType = -1;
    internal const int FileType = 1;
    internal const int FolderType = 2;

    // As many as the system itself follows in one path.
    private const int MaxLinksFollowed = 40;

    /// <summary>The path with forward slashes only.</summary>
    public static string GetCommonPath(string path) => path.Replace('\\', '/');

    /// <summary>2 for a folder, 1 for a file, -1 when there is neither.</summary>
    public static int GetFileType(string path)
    {
        if (Directory.Exists(path))
            return FolderType;
        return File.Exists(path) ? FileType : MissingType;
    }

    /// <summary>Appends the paths of a tree's files, a folder's own before those of its subfolders.</summary>
    public static void GetAllFiles(List<string> files, string dir)
    {
        var folder = Path.GetFullPath(dir);
        files.AddRange(Directory.GetFiles(folder));
        foreach (var subfolder in Directory.GetDirectories(folder))
            GetAllFiles(files, subfolder);
    }

    public static long GetFileSize(string path) => new FileInfo(path).Length;

    /// <summary>Deletes the subfolders with their content, and keeps the folder's own files.</summary>
    public static void DeleteSubDirectories(string dir)
    {
        if (!Directory.Exists(dir))
            return;

        foreach (var subfolder in Directory.GetDirectories(dir))
            Directory.Delete(subfolder, recursive: true);
    }

    /// <summary>Deletes the folder's own files, and keeps its subfolders.</summary>
    public static void DeleteSubFiles(string dir)
    {
        if (!Directory.Exists(dir))
            return;

        foreach (var file in Directory.GetFiles(dir))
            File.Delete(file);
    }

    /// <summary>Empties a folder. A missing one is not created.</summary>
    public static void CleanDirectory(string dir)
    {
        if (!Directory.Exists(dir))
            return;

        Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);
    }

    /// <summary>Copies a tree, replacing files that exist. A missing source copies nothing.</summary>
    /// <exception cref="IOException">The target is the source or lies below it.</exception>
    public static void CopyDirectory(string srcDir, string tgtDir)
    {
        if (FolderPrefix(tgtDir).StartsWith(FolderPrefix(srcDir), StringComparison.OrdinalIgnoreCase))
            throw new IOException("父目录不能拷贝到子目录");

        var source = new DirectoryInfo(srcDir);
        if (!source.Exists)
            return;

        Directory.CreateDirectory(tgtDir);
        foreach (var file in source.GetFiles())
            file.CopyTo(Path.Combine(tgtDir, file.Name), overwrite: true);
        foreach (var subfolder in source.GetDirectories())
            CopyDirectory(subfolder.FullName, Path.Combine(tgtDir, subfolder.Name));
    }

    /// <summary>Writes after the end of a file, which is created when missing.</summary>
    public static void AppendBytes(string path, byte[] datas) => File.AppendAllBytes(path, datas);

    /// <summary>Resolves a name that came from outside, such as from a server or an archive, within a folder.</summary>
    /// <returns>False when the name is empty, or leads to the folder itself or out of it.</returns>
    public static bool TryResolveInside(string dir, string? name, [NotNullWhen(true)] out string? fullPath)
    {
        fullPath = null;
        if (name.IsEmpty() || name.Contains('\0'))
            return false;

        var folder = FolderPrefix(dir);
        var resolved = Path.GetFullPath(GetCommonPath(name), folder);
        if (resolved.Length > folder.Length && resolved.StartsWith(folder, StringComparison.Ordinal))
            fullPath = resolved;
        return fullPath is not null;
    }

    /// <summary>
    /// The full path with every symbolic link in it followed, as the system follows them; a part that does not exist
    /// stays as written.
    /// </summary>
    /// <exception cref="IOException">The links lead round in a circle, or through too many others.</exception>
    internal static string FollowLinks(string path)
    {
        var full = Path.GetFullPath(path);
        var resolved = Path.GetPathRoot(full)!;
        var rest = new Stack<string>(Parts(full[resolved.Length..]).Reverse());
        var followed = 0;
        while (rest.TryPop(out var part))
        {
            if (part == ".")
                continue;
            if (part == "..")
            {
                resolved = Path.GetDirectoryName(resolved) ?? resolved;
                continue;
            }

            var next = Path.Join(resolved, part);
            if (new FileInfo(next).LinkTarget is not { } link)
            {
                resolved = next;
                continue;
            }

            if (++followed > MaxLinksFollowed)
                throw new IOException($"Too many symbolic links in '{path}'.");
            foreach (var linked in Parts(link).Reverse())
                rest.Push(linked);
            if (Path.IsPathRooted(link))
                resolved = Path.GetPathRoot(link)!;
        }

        return resolved;
    }

    private static IEnumerable<string> Parts(string path) =>
        path.Split(['/', Path.DirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);

    // With the separator at its end, "Res" is no prefix of its sibling "Res2".
    private static string FolderPrefix(string dir)
    {
        var path = Path.GetFullPath(dir);
        return Path.EndsInDirectorySeparator(path) ? path : path + Path.DirectorySeparatorChar;
    }
}
