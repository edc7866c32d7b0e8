using System.Diagnostics;

namespace ClientServerLib.Tests;

/// <summary>
/// A file that no one may rename, delete or change, not even its owner, until it is let go. Where the file system or
/// the user can't pin a file, the test is skipped.
/// </summary>
public sealed class Immutable : IDisposable
{
    private readonly string path;

    private Immutable(string path) => this.path = path;

    public static Immutable Pin(string path)
    {
        Skip.IfNot(Attribute(path, "+i"), $"{path} can't be made immutable here.");
        return new Immutable(path);
    }

    public void Dispose() => Attribute(path, "-i");

    private static bool Attribute(string path, string change)
    {
        var start = new ProcessStartInfo("chattr", [change, path])
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        try
        {
            using var process = Process.Start(start)!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
