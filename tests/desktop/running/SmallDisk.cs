using System.Diagnostics;

namespace Spades.Desktop.Tests;

/// <summary>
/// A small file system in memory, mounted on a folder, to run the program on a disk that fills up or can't be
/// written. Mounting takes a system administrator; elsewhere the test is skipped.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string folder;

    private SmallDisk(string folder) => this.folder = folder;

    /// <param name="options">The mount's options, such as "size=4m" or "ro".</param>
    public static SmallDisk Mount(string folder, string options)
    {
        Directory.CreateDirectory(folder);
        var (code, printed) = Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);
        Skip.If(code != 0, $"A file system can't be mounted here: {printed}");
        return new SmallDisk(folder);
    }

    /// <summary>Writes one file until the disk has no room left.</summary>
    public void Fill()
    {
        // A page at a time, as the file system hands out room.
        var block = new byte[4096];
        using var file = new FileStream(Path.Combine(folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException) when (new DriveInfo(folder).AvailableFreeSpace == 0)
        {
        }
    }

    public void Dispose() => Run("umount", "--lazy", folder);

    private static (int Code, string Printed) Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        var printed = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, printed.Trim());
    }
}
