using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>The system's dialog for opening one picture file.</summary>
internal static unsafe class PictureDialog
{
    private const string FilterName = "Pictures";
    private const string FilterPattern = "png;jpg;jpeg;webp;bmp;gif";

    /// <summary>Asks for a picture; the answer, its path or null when cancelled, arrives on the main thread.</summary>
    public static void Choose(Action<string?> answer)
    {
        var stage = Stage.Current;
        var request = new Request(stage, answer);
        var handle = GCHandle.Alloc(request);
        SDL_ShowOpenFileDialog(&Chosen, GCHandle.ToIntPtr(handle), null, request.Filter, 1, (byte*)null, false);
    }

    // SDL calls this once, on any thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Chosen(IntPtr userdata, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(userdata);
        var request = (Request)handle.Target!;
        handle.Free();
        var path = files is null || files[0] is null ? null : Marshal.PtrToStringUTF8((IntPtr)files[0]);
        if (files is null)
            Log.Warning($"The file dialog failed: {SDL_GetError()}");

        request.Free();
        request.Stage.Post(() => request.Answer(path));
    }

    /// <summary>What the dialog answers to, and the filter it shows, kept until it answers.</summary>
    private sealed class Request
    {
        private readonly IntPtr name = Marshal.StringToCoTaskMemUTF8(FilterName);
        private readonly IntPtr pattern = Marshal.StringToCoTaskMemUTF8(FilterPattern);
        private readonly SDL.SDL_DialogFileFilter* filter;

        public Request(Stage stage, Action<string?> answer)
        {
            (Stage, Answer) = (stage, answer);
            filter = (SDL.SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL.SDL_DialogFileFilter));
            filter->name = (byte*)name;
            filter->pattern = (byte*)pattern;
        }

        public Stage Stage { get; }

        public Action<string?> Answer { get; }

        public SDL.SDL_DialogFileFilter* Filter => filter;

        public void Free()
        {
            NativeMemory.Free(filter);
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(pattern);
        }
    }
}
