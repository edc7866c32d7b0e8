using System.Runtime.InteropServices;

namespace Spades.Desktop;

/// <summary>
/// Keeps Linux's sound library from printing its own complaints, such as about a missing sound card, on the
/// player's terminal. What went wrong still reaches the log through SDL.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library's handler takes a format and its values after these; a handler that ignores them may end here.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
