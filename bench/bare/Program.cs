/*
 * Times how long a Picture takes to draw and show in an SDL window. With OpenGL each frame goes
 * through a GlScreen; otherwise Skia draws straight into the memory of the window's surface. The
 * exit code is 1 when video or OpenGL can't start, and 0 after a full run.
 */
using System.Diagnostics;
using SDL;
using SkiaSharp;
using Spades.Bare;
using static SDL.SDL3;

// bare [frames] [gl]: opens the window, draws the picture that many times as fast as it can, in memory or with "gl"
// through OpenGL, says "first frame" once the first is shown, and then the median frame time and the peak memory.
var frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 300;
var onGl = args.Length > 1 && args[1] == "gl";

// Stops SDL from putting the window surface on a graphics texture, so the in-memory path is drawn
// and shown by the processor.
SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
{
    Console.Error.WriteLine($"bare: no display ({SDL_GetError()})");
    return 1;
}

unsafe
{
    var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN | (onGl ? SDL_WindowFlags.SDL_WINDOW_OPENGL : 0);
    var window = SDL_CreateWindow("Spades", Picture.Width, Picture.Height, flags);
    using var picture = new Picture();
    using var screen = onGl ? GlScreen.Start(window) : null;
    if (onGl && screen is null)
    {
        Console.Error.WriteLine($"bare: no OpenGL ({SDL_GetError()})");
        return 1;
    }

    SDL_ShowWindow(window);

    var times = new double[frames];
    SKSurface? surface = null;
    var bound = (nint)0;
    for (var frame = 0; frame < frames; frame++)
    {
        SDL_Event e;
        // Empties the event queue so that events don't pile up; this happens before the clock
        // starts and isn't counted.
        while (SDL_PollEvent(&e))
        {
        }

        var start = Stopwatch.GetTimestamp();
        if (screen is not null)
        {
            screen.Draw(canvas => picture.Draw(canvas, frame));
        }
        else
        {
            // Asked for on every frame, as SDL replaces the window's surface after a resize.
            var shown = SDL_GetWindowSurface(window);
            SDL_LockSurface(shown);
            // The Skia surface wraps SDL's pixels without copying them, so it is rebuilt when
            // their address changes. The pitch gives the true length of a row, which may exceed
            // the width times four bytes.
            if (surface is null || bound != shown->pixels)
            {
                surface?.Dispose();
                bound = shown->pixels;
                var info = new SKImageInfo(shown->w, shown->h, SKColorType.Bgra8888, SKAlphaType.Premul);
                surface = SKSurface.Create(info, shown->pixels, shown->pitch);
            }

            picture.Draw(surface.Canvas, frame);
            surface.Canvas.Flush();
            SDL_UnlockSurface(shown);
            SDL_UpdateWindowSurface(window);
        }

        // Taken before the console line below, so writing it doesn't count towards the first
        // frame.
        times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (frame == 0)
            Console.WriteLine("first frame");
    }

    Array.Sort(times);
    // With 300 frames this is index 150 of the sorted times, the upper of the two middle ones.
    Console.WriteLine(FormattableString.Invariant($"frame-ms {times[frames / 2]:0.000}"));
    Console.WriteLine(FormattableString.Invariant($"peak-kb {PeakKilobytes()}"));
    surface?.Dispose();
    screen?.Dispose();
    SDL_DestroyWindow(window);
}

SDL_Quit();
return 0;

// Reads Linux's record of the process's peak resident memory: a line with "VmHWM:" and "51200 kB"
// gives 51200. Without such a line the result is 0.
static long PeakKilobytes() =>
    File.ReadLines("/proc/self/status").Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => long.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture))
        .FirstOrDefault();
