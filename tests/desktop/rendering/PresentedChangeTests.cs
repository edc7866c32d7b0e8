using System.Runtime.InteropServices;
using SDL;
using Spades.Engine;
using static SDL.SDL3;

namespace Spades.Desktop.Tests;

/// <summary>
/// A single change on a screen that then stands still reaches the window at once: the frame that draws it shows it,
/// with no later frame needed to carry it there.
/// </summary>
/// <remarks>
/// The window and the presenter are the program's own, on a display of the test's, and the test steps the frames as
/// the program's loop does: input, the step, and a picture only when the stage asks for one. So it can count frames,
/// where a running program's frames can't be seen from outside.
/// </remarks>
public sealed partial class PresentedChangeTests
{
    private const int FirstPictureFrames = 600;
    private const int MostFrames = 2;
    private const int LookedFrames = 10;
    private const int FrameWait = 16;

    private static readonly Color Ink = Color.FromBytes(0x14, 0x21, 0x3D);
    private static readonly Color Gold = Color.FromBytes(0xD9, 0xB2, 0x5F);

    [SkippableTheory]
    [InlineData("cpu")]
    [InlineData("gl")]
    public async Task A_single_change_with_nothing_after_it_reaches_the_window_within_two_frames(string renderer)
    {
        using var display = await DisplayServer.Start();
        using var video = Video.Start(display);
        using var window = SdlWindow.Open(new WindowSize(Stage.DesignWidth, Stage.DesignHeight), renderer == "gl");
        using IPresenter presenter = renderer == "gl"
            ? GlPresenter.TryStart(window, hardwareOnly: false, out var reason) ?? throw new SkipException(reason)
            : new CpuPresenter(window);
        using var driver = new StageDriver();
        var (width, height) = window.PixelSize;
        driver.Stage.Resize(width, height);
        var events = new EventPump(window, driver.Stage);
        var waitsForEvents = true;
        driver.AfterFrame = () =>
        {
            if (driver.Stage.NeedsDrawing && !window.IsMinimized)
                presenter.Present(driver.Stage);

            // The display has done all that the window asked of it before it is read.
            _ = XSync(Video.DisplayOf(window), 0);
            Pump(events, waitsForEvents);
        };

        var root = new Node("Canvas");
        root.Add<Canvas>();
        new Node("Backdrop", root) { Size = new(Stage.DesignWidth, Stage.DesignHeight) }
            .Add<Image>(image => image.Color = Ink);
        var light = new Node("Light", root) { Size = new(120, 120) }.Add<Image>(image => image.Color = Ink);
        var corner = new Node("Corner", root) { Size = new(40, 40) }.Add<Image>(image => image.Color = Ink);
        corner.Node.LocalPosition = new System.Numerics.Vector3(600, 300, 0);
        var xWindow = Video.WindowNumberOf(window);
        window.Show();

        // Shown at last, and still: the display maps the window in its own time.
        for (var frame = 0; !(Shows(display, xWindow, Ink) && !driver.Stage.NeedsDrawing); frame++)
        {
            Assert.True(frame < FirstPictureFrames, $"The window showed no picture in {FirstPictureFrames} frames.");
            driver.RunFrames();
        }

        // The last picture before the change is of a corner far from the light, as it is of some other small change on
        // a screen that a player looks at.
        waitsForEvents = false;
        corner.Color = Gold;
        driver.RunFrames(MostFrames);
        Assert.False(driver.Stage.NeedsDrawing);

        light.Color = Gold;
        var shownAfter = 0;
        for (var frame = 1; frame <= LookedFrames && shownAfter == 0; frame++)
        {
            driver.RunFrames();
            if (Shows(display, xWindow, Gold))
                shownAfter = frame;
        }

        Assert.True(
            shownAfter is > 0 and <= MostFrames,
            shownAfter == 0
                ? $"The change never reached the window in {LookedFrames} frames."
                : $"The change reached the window after {shownAfter} frames.");
    }

    // The next frame's input, as the program's loop takes it; while the window is on its way in, waiting a little.
    private static unsafe void Pump(EventPump events, bool waits)
    {
        SDL_Event e;
        if (waits && SDL_WaitEventTimeout(&e, FrameWait))
            events.Handle(e);
        while (SDL_PollEvent(&e))
            events.Handle(e);
    }

    // The middle of the window, where the light is.
    private static bool Shows(DisplayServer display, string window, Color color)
    {
        if (WindowPicture.TryTake(display.Name, window) is not { } picture)
            return false;

        var (r, g, b) = picture.At(picture.Width / 2, picture.Height / 2);
        static bool Near(byte shown, float wanted) => Math.Abs(shown - (wanted * 255)) < 3;
        return Near(r, color.R) && Near(g, color.G) && Near(b, color.B);
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    /// <summary>SDL's video in this process, on the test's display, as the program sets it up.</summary>
    private sealed unsafe partial class Video : IDisposable
    {
        private const string DisplayVariable = "DISPLAY";

        private readonly string? before;

        private Video(string? before) => this.before = before;

        public static Video Start(DisplayServer display)
        {
            // SDL reads the display from the process's own environment, which .NET's variables are not.
            var before = Environment.GetEnvironmentVariable(DisplayVariable);
            Assert.Equal(0, SetEnv(DisplayVariable, display.Name, 1));
            SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
            SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
            Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
            return new Video(before);
        }

        public static nint DisplayOf(SdlWindow window) =>
            SDL_GetPointerProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);

        public static string WindowNumberOf(SdlWindow window) =>
            SDL_GetNumberProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0)
                .ToString(System.Globalization.CultureInfo.InvariantCulture);

        public void Dispose()
        {
            SDL_Quit();
            _ = before is null ? UnsetEnv(DisplayVariable) : SetEnv(DisplayVariable, before, 1);
        }

        [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
        private static partial int SetEnv(string name, string value, int overwrite);

        [LibraryImport("libc.so.6", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
        private static partial int UnsetEnv(string name);
    }
}
