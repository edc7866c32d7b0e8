using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>Draws with Skia on the processor, straight into the window's surface.</summary>
internal sealed unsafe class CpuPresenter(SdlWindow window) : IPresenter
{
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height, int Pitch) bound;
    private SDL_Surface* staging;

    public string Description => "cpu";

    public void Present(int width, int height, Action<SKCanvas> draw)
    {
        var shown = SDL_GetWindowSurface(window.Handle);
        if (shown is null)
            return;

        var colorType = ColorTypeOf(shown->format);
        var into = colorType is null ? Staging(shown->w, shown->h) : shown;
        if (!SDL_LockSurface(into))
            return;

        try
        {
            var canvas = Bind(into, colorType ?? SKColorType.Bgra8888);
            draw(canvas);
            canvas.Flush();
        }
        finally
        {
            SDL_UnlockSurface(into);
        }

        if (into != shown)
            SDL_BlitSurface(into, null, shown, null);

        SDL_UpdateWindowSurface(window.Handle);
    }

    public void Dispose()
    {
        surface?.Dispose();
        if (staging is not null)
            SDL_DestroySurface(staging);
    }

    private static SKColorType? ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => null,
    };

    // A window surface of another pixel format gets the picture through a surface that Skia can draw on.
    private SDL_Surface* Staging(int width, int height)
    {
        if (staging is not null && (staging->w, staging->h) == (width, height))
            return staging;

        if (staging is not null)
            SDL_DestroySurface(staging);

        staging = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        return staging;
    }

    private SKCanvas Bind(SDL_Surface* target, SKColorType colorType)
    {
        var wanted = (target->pixels, target->w, target->h, target->pitch);
        if (surface is null || bound != wanted)
        {
            surface?.Dispose();
            bound = wanted;
            var info = new SKImageInfo(target->w, target->h, colorType, SKAlphaType.Premul);
            surface = SKSurface.Create(info, target->pixels, target->pitch);
        }

        return surface.Canvas;
    }
}
