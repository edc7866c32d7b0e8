using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// Draws with Skia on the processor, straight into the window's surface, which keeps the picture: only what changed
/// is drawn and sent to the window.
/// </summary>
internal sealed unsafe class CpuPresenter(SdlWindow window) : IPresenter
{
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height, int Pitch) bound;
    private SDL_Surface* staging;
    private nint stagedInto;

    public string Description => "cpu";

    public void Present(Stage stage)
    {
        var shown = SDL_GetWindowSurface(window.Handle);
        if (shown is null)
            return;

        var colorType = ColorTypeOf(shown->format);
        // A new window surface behind the staging one holds none of the picture either.
        var isNewStaging = colorType is null && shown->pixels != stagedInto;
        stagedInto = colorType is null ? shown->pixels : 0;
        var into = colorType is null ? Staging(shown->w, shown->h, ref isNewStaging) : shown;
        if (!SDL_LockSurface(into))
            return;

        IReadOnlyList<SKRectI> drawn;
        try
        {
            var isBlank = Bind(into, colorType ?? SKColorType.Bgra8888) || isNewStaging;
            drawn = stage.DrawChanges(surface!.Canvas, isBlank);
            surface.Canvas.Flush();
        }
        finally
        {
            SDL_UnlockSurface(into);
        }

        if (drawn.Count == 0)
            return;

        // Only the rectangles that changed go to the window.
        Span<SDL_Rect> rectangles = stackalloc SDL_Rect[drawn.Count];
        for (var i = 0; i < drawn.Count; i++)
        {
            rectangles[i] = new SDL_Rect { x = drawn[i].Left, y = drawn[i].Top, w = drawn[i].Width, h = drawn[i].Height };
            if (into != shown)
            {
                var rectangle = rectangles[i];
                SDL_BlitSurface(into, &rectangle, shown, &rectangle);
            }
        }

        fixed (SDL_Rect* first = rectangles)
            SDL_UpdateWindowSurfaceRects(window.Handle, first, rectangles.Length);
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
    private SDL_Surface* Staging(int width, int height, ref bool isNew)
    {
        if (staging is not null && (staging->w, staging->h) == (width, height))
            return staging;

        isNew = true;

        if (staging is not null)
            SDL_DestroySurface(staging);

        staging = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        return staging;
    }

    /// <summary>Puts a Skia surface over the target's pixels; true when they are new to it.</summary>
    private bool Bind(SDL_Surface* target, SKColorType colorType)
    {
        var wanted = (target->pixels, target->w, target->h, target->pitch);
        if (surface is not null && bound == wanted)
            return false;

        surface?.Dispose();
        bound = wanted;
        var info = new SKImageInfo(target->w, target->h, colorType, SKAlphaType.Premul);
        surface = SKSurface.Create(info, target->pixels, target->pitch) ?? throw IPresenter.TooLarge(target->w, target->h);
        return true;
    }
}
