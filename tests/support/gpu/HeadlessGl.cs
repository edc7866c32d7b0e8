using System.Runtime.InteropServices;
using SkiaSharp;

namespace Spades.Tests.Support;

/// <summary>
/// An OpenGL context with no window, through EGL, that Skia draws on as it does in the game's window. Null where
/// the machine has no EGL or no OpenGL driver.
/// </summary>
public sealed class HeadlessGl : IDisposable
{
    private const string Egl = "libEGL.so.1";
    private const int SurfaceType = 0x3033;
    private const int RenderableType = 0x3040;
    private const int OpenGlBit = 0x0008;
    private const int RedSize = 0x3024;
    private const int GreenSize = 0x3023;
    private const int BlueSize = 0x3022;
    private const int AlphaSize = 0x3021;
    private const int StencilSize = 0x3026;
    private const int None = 0x3038;
    private const int OpenGlApi = 0x30A2;
    private const int SurfacelessPlatform = 0x31DD;

    private readonly nint display;
    private readonly nint context;

    private HeadlessGl(nint display, nint context, GRContext gpu)
    {
        (this.display, this.context) = (display, context);
        Gpu = gpu;
    }

    public GRContext Gpu { get; }

    /// <returns>
    /// Null, with the reason, where OpenGL can't start here; where SPADES_REQUIRE_DISPLAY=1 asks for every test to run,
    /// that is an error instead.
    /// </returns>
    public static HeadlessGl? TryStart(out string reason)
    {
        HeadlessGl? gl;
        try
        {
            gl = Start(out reason);
        }
        catch (DllNotFoundException missing)
        {
            (gl, reason) = (null, $"There is no EGL: {missing.Message}");
        }

        if (gl is null && Environment.GetEnvironmentVariable("SPADES_REQUIRE_DISPLAY") == "1")
            throw new InvalidOperationException(reason);
        return gl;
    }

    /// <summary>Draws the stage as the window does on OpenGL, and reads the picture back; its first row is the top.</summary>
    public SKBitmap Draw(Stage stage)
    {
        var info = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(Gpu, false, info)
            ?? throw new InvalidOperationException("OpenGL has no surface of the screen's size.");
        stage.Draw(surface.Canvas);
        Gpu.Flush();
        var picture = new SKBitmap(info);
        if (!surface.ReadPixels(info, picture.GetPixels(), picture.RowBytes, 0, 0))
            throw new InvalidOperationException("The picture can't be read back from OpenGL.");

        return picture;
    }

    /// <summary>The colour of a picture at a screen point, in pixels from the lower left corner.</summary>
    public static Color PixelAt(SKBitmap picture, int x, int y)
    {
        var pixel = picture.GetPixel(x, picture.Height - 1 - y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public void Dispose()
    {
        // What still holds the card's memory lets go of it without the context from now on.
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        _ = eglMakeCurrent(display, 0, 0, 0);
        _ = eglDestroyContext(display, context);
        _ = eglTerminate(display);
    }

    private static HeadlessGl? Start(out string reason)
    {
        var display = eglGetPlatformDisplay(SurfacelessPlatform, 0, [None]);
        if (display == 0 || !eglInitialize(display, out _, out _))
        {
            reason = "EGL has no display";
            return null;
        }

        int[] wanted =
        [
            SurfaceType, 0, RenderableType, OpenGlBit, RedSize, 8, GreenSize, 8, BlueSize, 8, AlphaSize, 8,
            StencilSize, 8, None,
        ];
        var configs = new nint[1];
        if (!eglBindAPI(OpenGlApi) || !eglChooseConfig(display, wanted, configs, 1, out var found) || found == 0)
        {
            reason = "EGL has no OpenGL configuration";
            _ = eglTerminate(display);
            return null;
        }

        // Skia draws into surfaces of its own, so the context needs none.
        var context = eglCreateContext(display, configs[0], 0, [None]);
        if (context == 0 || !eglMakeCurrent(display, 0, 0, context))
        {
            reason = "EGL can't make an OpenGL context";
            _ = eglTerminate(display);
            return null;
        }

        using var glInterface = GRGlInterface.Create(name => eglGetProcAddress(name));
        var gpu = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (gpu is null)
        {
            reason = "Skia can't draw on this OpenGL";
            _ = eglTerminate(display);
            return null;
        }

        reason = "";
        return new HeadlessGl(display, context, gpu);
    }

    [DllImport(Egl)]
    private static extern nint eglGetPlatformDisplay(int platform, nint nativeDisplay, nint[] attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglInitialize(nint display, out int major, out int minor);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglBindAPI(int api);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglChooseConfig(nint display, int[] attributes, nint[] configs, int size, out int count);

    [DllImport(Egl)]
    private static extern nint eglCreateContext(nint display, nint config, nint share, int[] attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(Egl)]
    private static extern nint eglGetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglDestroyContext(nint display, nint context);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglTerminate(nint display);
}
