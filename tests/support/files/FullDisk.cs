using System.Diagnostics;

namespace Spades.Tests.Support;

/// <summary>
/// A small file system of its own, filled to the last byte: a file can still be made in it, but nothing written into
/// one reaches the disk, as on a full disk. Mounting needs root; elsewhere the test is skipped.
/// </summary>
public sealed class FullDisk : IDisposable
{
    private const string SmallSize = "64k";

    private readonly long freeBytes;

    private FullDisk(string path, long freeBytes) => (Path, this.freeBytes) = (path, freeBytes);

    public string Path { get; }

    /// <summary>The full path of a file or folder inside, which need not exist.</summary>
    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    public static FullDisk Mount() => Mount(SmallSize, 0);

    /// <param name="size">The file system's size, as "2m".</param>
    /// <param name="freeBytes">What <see cref="Fill"/> leaves free, to the file system's page.</param>
    public static FullDisk Mount(string size, long freeBytes)
    {
        var folder = Directory.CreateTempSubdirectory("spades-full-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", folder) is { Length: > 0 } refusal)
        {
            Directory.Delete(folder);
            Skip.If(true, $"A small file system can't be mounted here: {refusal}");
        }

        var disk = new FullDisk(folder, freeBytes);
        disk.Fill();
        return disk;
    }

    /// <summary>Makes room for a file of some bytes, and fills the disk again afterwards with <see cref="Fill"/>.</summary>
    public void Empty() => File.Delete(this["filler"]);

    public void Fill()
    {
        var block = new byte[4096];
        using var filler = new FileStream(this["filler"], FileMode.Append, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full: the last block went only partly in, or not at all.
        }

        filler.SetLength(Math.Max(0, filler.Length - freeBytes));
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    // What the command said on failing; empty when it succeeded.
    private static string Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command, args) { RedirectStandardError = true, UseShellExecute = false };
        try
        {
            using var process = Process.Start(start)!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? "" : $"{command} exited with {process.ExitCode}: {said.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            return failure.Message;
        }
    }
}
