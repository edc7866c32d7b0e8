/*
 * Renders into a window's default OpenGL framebuffer through Skia. Start makes the OpenGL context
 * current and builds a Skia context on it; Draw then runs the caller's drawing on a surface over
 * that framebuffer, flushes and swaps. The surface is kept from frame to frame and rebuilt when
 * the window's pixel size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Bare;

/// <summary>The window's framebuffer drawn with Skia on OpenGL, whatever the driver, the whole picture each frame.</summary>
internal sealed unsafe class GlScreen : IDisposable
{
    /// <summary>
    /// Must describe the same pixel layout as the SKColorType.Rgba8888 given to the surface in
    /// Draw.
    /// </summary>
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private (int Width, int Height) size;

    private GlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
    }

    /// <returns>Null when OpenGL or Skia on it can't start.</returns>
    public static GlScreen? Start(SDL_Window* window)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        SDL_GL_MakeCurrent(window, context);
        // An interval of 0 makes a swap return without waiting for the display's refresh, which
        // would otherwise set the frame time.
        SDL_GL_SetSwapInterval(0);
        using var glInterface = GRGlInterface.Create();
        var gpu = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (gpu is null)
        {
            // No GlScreen exists yet to own the context, so it is released here.
            SDL_GL_DestroyContext(context);
            return null;
        }

        return new GlScreen(window, context, gpu);
    }

    /// <summary>Draws a picture into the framebuffer and shows it.</summary>
    public void Draw(Action<SKCanvas> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (surface is null || size != (width, height))
        {
            surface?.Dispose();
            target?.Dispose();
            size = (width, height);
            // No multisampling, and framebuffer 0, which is the window's own. OpenGL counts rows
            // from the bottom, hence the BottomLeft origin below; with a top origin the picture
            // would be upside down.
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        draw(surface.Canvas);
        surface.Canvas.Flush();
        // Skia's pending work has to reach OpenGL before the swap, or the frame shown would lack
        // it.
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // Skia's objects release OpenGL resources, so they go while the context still exists. The
        // window stays with the caller.
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
