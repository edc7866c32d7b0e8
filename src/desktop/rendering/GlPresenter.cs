/*
 * Starts an OpenGL context for Skia and presents the stage through two surfaces: a kept picture
 * that collects the changes, and the window's framebuffer that it is copied to. TryStart is the
 * way in: it creates the context, checks the driver, and returns either a presenter that owns both
 * contexts or null with a reason. Present rebuilds the surfaces when the screen's size changes,
 * draws the changes, then copies and swaps only if there were some. Dispose releases everything
 * except the window, which belongs to the caller.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// Draws with Skia on OpenGL into a picture that it keeps on the graphics card, where only what changed is drawn, and
/// shows that picture in the window's own framebuffer.
/// </summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint RendererName = 0x1F01;
    private const uint Rgba8 = 0x8058;
    /// <summary>
    /// Used both to request the window's stencil buffer and to describe that framebuffer to Skia,
    /// so the two must agree.
    /// </summary>
    private const int StencilBits = 8;

    /// <summary>
    /// Parts of renderer names, matched anywhere and in any case: a name starting "LLVMPIPE" counts
    /// as software through "llvmpipe".
    /// </summary>
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "software", "swiftshader", "swrast"];

    private readonly SdlWindow window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSurface? kept;
    /// <summary>
    /// The pixel size that the surfaces were last built for; a difference from the screen's makes
    /// Present rebuild them.
    /// </summary>
    private (int Width, int Height) size;

    private GlPresenter(SdlWindow window, SDL_GLContextState* context, GRContext gpu, string driver)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        Description = $"gl ({driver})";
    }

    public string Description { get; }

    /// <summary>Starts OpenGL on a window made for it.</summary>
    /// <param name="hardwareOnly">Refuses a driver that draws on the processor.</param>
    /// <returns>Null, with the reason, when OpenGL can't start or is refused.</returns>
    public static GlPresenter? TryStart(SdlWindow window, bool hardwareOnly, out string reason)
    {
        // The attributes apply to contexts created afterwards, so they have to be set before
        // SDL_GL_CreateContext.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        var context = SDL_GL_CreateContext(window.Handle);
        if (context is null)
        {
            reason = $"OpenGL can't start: {SDL_GetError()}";
            return null;
        }

        SDL_GL_MakeCurrent(window.Handle, context);
        // Interval 0 makes a swap return without waiting for the display's refresh, so the pace of
        // frames has to come from elsewhere.
        SDL_GL_SetSwapInterval(0);
        var driver = DriverName();
        var isSoftware = SoftwareDrivers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase));
        // A refused driver leaves the interface null, which leaves gpu null too, so refusal and a
        // Skia failure share the cleanup below and differ only in the reason.
        var glInterface = isSoftware && hardwareOnly ? null : GRGlInterface.Create();
        var gpu = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (gpu is null)
        {
            reason = isSoftware && hardwareOnly
                ? $"OpenGL draws on the processor here ({driver})"
                : $"Skia can't draw on OpenGL ({driver})";
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }

        reason = "";
        return new GlPresenter(window, context, gpu, driver);
    }

    public void Present(Stage stage)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        SDL_GL_MakeCurrent(window.Handle, context);
        // True on the first frame and after a resize; it tells DrawChanges that the kept surface
        // holds nothing yet, so the whole picture is needed.
        var isBlank = surface is null || kept is null || size != (width, height);
        if (isBlank)
        {
            kept?.Dispose();
            surface?.Dispose();
            target?.Dispose();
            size = (width, height);
            // Framebuffer 0 is the window's own, and OpenGL counts its rows from the bottom, hence
            // the BottomLeft origin; without it the picture would be upside down.
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            kept = SKSurface.Create(gpu, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (surface is null || kept is null)
                throw IPresenter.TooLarge(width, height);
        }

        if (stage.DrawChanges(kept!.Canvas, isBlank).Count == 0)
            return;

        // What the window showed before a swap is gone after it, so the kept picture goes to it whole.
        surface!.Canvas.DrawSurface(kept, 0, 0);
        // Skia queues its drawing, so it must be flushed to OpenGL before the swap or the frame
        // would be shown without it.
        surface.Canvas.Flush();
        gpu.Flush();
        SDL_GL_SwapWindow(window.Handle);
    }

    public void Dispose()
    {
        // The surfaces go before the Skia context they were made on, and the OpenGL context last,
        // as Skia needs it to free its objects.
        kept?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private static string DriverName()
    {
        // The function is looked up at run time and needs a current context; if it is missing or
        // gives null, the name is empty and matches no software driver.
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
    }
}
