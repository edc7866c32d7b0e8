using System.Runtime.InteropServices;

namespace Spades.Desktop.Tests;

/// <summary>Signals to other processes, through the C library.</summary>
internal static partial class Signals
{
    public const int Interrupt = 2;
    public const int Kill = 9;
    public const int Terminate = 15;

    /// <returns>0, or -1 when the process is gone or may not be signalled.</returns>
    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    public static partial int Send(int pid, int signal);
}
