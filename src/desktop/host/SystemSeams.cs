using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>The engine's seams that the system fills: opening links and the clipboard. After SDL's video starts.</summary>
internal static class SystemSeams
{
    private const string LinuxOpener = "xdg-open";

    public static void Install()
    {
        Links.ReportingOpener = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? OpenWithXdg : OpenWithSdl;
        Clipboard.Host = (GetClipboard, SetClipboard);
    }

    public static void Remove()
    {
        Links.ReportingOpener = null;
        Clipboard.Host = null;
    }

    // The engine has checked the address; it goes to the system's opener as one argument, with no shell.
    private static Task<bool> OpenWithSdl(Uri uri)
    {
        if (SDL_OpenURL(uri.AbsoluteUri))
            return Task.FromResult(true);

        Log.Warning($"The link \"{uri.AbsoluteUri}\" didn't open: {SDL_GetError()}");
        return Task.FromResult(false);
    }

    // SDL starts xdg-open without waiting for it, so it can't tell when there is no browser or mail program; xdg-open
    // says so in its exit code, once it has tried. It may also wait for the browser that it starts.
    private static Task<bool> OpenWithXdg(Uri uri)
    {
        var start = new ProcessStartInfo(LinuxOpener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            return Ended(Process.Start(start)!, uri);
        }
        catch (Win32Exception failure)
        {
            var why = new Win32Exception(failure.NativeErrorCode).Message;
            Log.Warning($"The link \"{uri.AbsoluteUri}\" didn't open: {LinuxOpener} can't be started: {why}.");
            return Task.FromResult(false);
        }
    }

    private static async Task<bool> Ended(Process opener, Uri uri)
    {
        using (opener)
        {
            await opener.WaitForExitAsync().ConfigureAwait(false);
            if (opener.ExitCode == 0)
                return true;

            Log.Warning($"The link \"{uri.AbsoluteUri}\" didn't open: {LinuxOpener} ended with {opener.ExitCode}.");
            return false;
        }
    }

    // SDL gives a copy of the text that is ours to free.
    private static unsafe string GetClipboard()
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
}
