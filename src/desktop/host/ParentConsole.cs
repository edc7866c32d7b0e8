using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Spades.Desktop;

/// <summary>
/// The console of the program that started this one, on Windows, where a windowed program is given none of its own.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class ParentConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const uint GenericWrite = 0x40000000;
    private const uint ShareWrite = 0x2;
    private const uint OpenExisting = 3;
    private const string ConsoleOutput = "CONOUT$";

    /// <summary>Whether both standard output and standard error lead somewhere, as to a file after a redirection.</summary>
    public static bool HasStreams() =>
        Console.OpenStandardOutput() != Stream.Null && Console.OpenStandardError() != Stream.Null;

    /// <summary>
    /// Attaches to the parent's console and points the standard streams that lead nowhere at it; a stream that was
    /// redirected keeps leading where it did.
    /// </summary>
    /// <returns>False when the parent has no console, or it can't be written.</returns>
    public static bool Attach()
    {
        var hadOutput = Console.OpenStandardOutput() != Stream.Null;
        var hadError = Console.OpenStandardError() != Stream.Null;
        if (!AttachConsole(AttachParentProcess))
            return false;

        var handle = CreateFile(ConsoleOutput, GenericWrite, ShareWrite, 0, OpenExisting, 0, 0);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return false;
        }

        // Both streams write through the one handle, which lives as long as the process.
        var console = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        var writer = new StreamWriter(console, Console.OutputEncoding) { AutoFlush = true };
        if (!hadOutput)
            Console.SetOut(writer);
        if (!hadError)
            Console.SetError(writer);
        return true;
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial SafeFileHandle CreateFile(
        string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
