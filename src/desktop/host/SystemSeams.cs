using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>The engine's seams that the system fills: opening links and the clipboard. After SDL's video starts.</summary>
internal static unsafe class SystemSeams
{
    public static void Install()
    {
        // The engine has checked the address; SDL hands it to the system's opener as one argument, with no shell.
        Links.Opener = uri =>
        {
            if (!SDL_OpenURL(uri.AbsoluteUri))
                Log.Warning($"The link \"{uri.AbsoluteUri}\" didn't open: {SDL_GetError()}");
        };
        Clipboard.Host = (GetClipboard, SetClipboard);
    }

    // SDL gives a copy of the text that is ours to free.
    private static string GetClipboard()
    {
        var text = Unsafe_SDL_GetClipboardText();
        try
        {
            return Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        finally
        {
            SDL_free(text);
        }
    }

    private static void SetClipboard(string text)
    {
        if (!SDL_SetClipboardText(text))
            Log.Warning($"The clipboard can't be written: {SDL_GetError()}");
    }

    public static void Remove()
    {
        Links.Opener = null;
        Clipboard.Host = null;
    }
}
