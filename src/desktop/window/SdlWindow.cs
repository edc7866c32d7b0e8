using SDL;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>The game's window: resizable, at the screen's real pixel density, with its title and icon.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const string Title = "Spades";
    private const int IconSize = 64;

    private SdlWindow(SDL_Window* handle, bool hasGl)
    {
        Handle = handle;
        HasGl = hasGl;
        Id = SDL_GetWindowID(handle);
    }

    public SDL_Window* Handle { get; private set; }

    public SDL_WindowID Id { get; }

    /// <summary>Whether OpenGL can draw in it.</summary>
    public bool HasGl { get; }

    /// <summary>The drawing area in pixels; never empty.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Pixels to one unit of the desktop, as mouse positions count.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Opens the window hidden, so that it shows only once it can be drawn.</summary>
    /// <exception cref="DesktopException">The window can't be made.</exception>
    public static SdlWindow Open(WindowSize size, bool withGl) =>
        TryOpen(size, withGl, out var reason) ?? throw new DesktopException(reason, ExitCodes.Failure);

    /// <inheritdoc cref="Open"/>
    /// <returns>Null, with the reason, when the window can't be made.</returns>
    public static SdlWindow? TryOpen(WindowSize size, bool withGl, out string reason)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (withGl)
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;

        var handle = SDL_CreateWindow(Title, size.Width, size.Height, flags);
        if (handle is null)
        {
            // SDL doesn't always say why.
            reason = SDL_GetError() is { Length: > 0 } error
                ? $"The window can't be opened: {error}"
                : "The window can't be opened.";
            return null;
        }

        reason = "";
        SDL_SetWindowMinimumSize(handle, DesktopOptions.MinSize.Width, DesktopOptions.MinSize.Height);
        SetIcon(handle);
        return new SdlWindow(handle, withGl);
    }

    public void Show()
    {
        SDL_ShowWindow(Handle);
        SDL_StartTextInput(Handle);
    }

    public void Dispose()
    {
        if (Handle is null)
            return;

        SDL_StopTextInput(Handle);
        SDL_DestroyWindow(Handle);
        Handle = null;
    }

    private static void SetIcon(SDL_Window* handle)
    {
        using var bitmap = AppIcon.Draw(IconSize);
        var surface = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is null)
            return;

        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }
}
