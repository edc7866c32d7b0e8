using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Spades.Bench.Release;

/// <summary>
/// A new player at the published program's window, on the display that the table runs on: accepts the consent,
/// claims the daily bonus and presses Play on the first level, clicking by xdotool and looking at what the window
/// shows, until the first table waits for the bid.
/// </summary>
/// <remarks>
/// Places are in units of the 1334 x 750 design from its centre with y upwards, as the templates place them; the
/// window is of the design size, so a unit is a pixel.
/// </remarks>
internal static partial class PlayerAtWindow
{
    private const int DesignWidth = 1334;
    private const int DesignHeight = 750;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // "Accept and play", the daily bonus's "Claim", and the first level's Play, left of their captions.
    private static readonly (float X, float Y) Accept = (-135, -160);
    private static readonly (float X, float Y) Claim = (-100, -224);
    private static readonly (float X, float Y) FirstPlay = (-483, -50 - (168 * 0.93f));

    // The bids "3" and "13", in the upper and the lower row of the bid panel.
    private static readonly (float X, float Y) BidThree = (-30, 58);
    private static readonly (float X, float Y) BidThirteen = (240, -14);

    /// <summary>Plays from the consent to the first table's bid.</summary>
    /// <exception cref="TimeoutException">A screen did not come within a minute.</exception>
    public static async Task ReachFirstBid()
    {
        var window = await FindWindow();
        await ClickWhen(window, "the consent", Accept, IsGold);
        await ClickWhen(window, "the daily bonus", Claim, IsGold);
        await ClickWhen(window, "the level map", FirstPlay, IsGold);
        await WaitFor(
            window, "the bids", [BidThree, BidThirteen], picture => IsCream(picture.At(BidThree)) && IsCream(picture.At(BidThirteen)));
    }

    private static async Task ClickWhen(string window, string what, (float X, float Y) place, Func<(byte R, byte G, byte B), bool> shows)
    {
        await WaitFor(window, what, [place], picture => shows(picture.At(place)));
        var (x, y) = ToWindow(place);
        XDoTool("mousemove", "--window", window, Number(x), Number(y));
        XDoTool("click", "1");
    }

    // Until two pictures in a row show it, so that the screen has settled rather than passing through.
    private static async Task WaitFor(string window, string what, (float X, float Y)[] places, Func<Picture, bool> shows)
    {
        var clock = Stopwatch.StartNew();
        var before = false;
        while (clock.Elapsed < Patience)
        {
            var now = Picture.TryTake(window, places) is { } picture && shows(picture);
            if (now && before)
                return;

            before = now;
            await Task.Delay(150);
        }

        throw new TimeoutException($"The window never showed {what}.");
    }

    private static async Task<string> FindWindow()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            var found = XDoTool("search", "--onlyvisible", "--name", "^Spades$");
            if (found.Length > 0)
                return found.Split('\n')[0];

            await Task.Delay(100);
        }

        throw new TimeoutException("The program's window never showed.");
    }

    private static (int X, int Y) ToWindow((float X, float Y) place) =>
        ((int)MathF.Round((DesignWidth / 2f) + place.X), (int)MathF.Round((DesignHeight / 2f) - place.Y));

    // The gold of a primary button, and the cream of a bid button.
    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 140 and < 215 && c.B < 120;

    private static bool IsCream((byte R, byte G, byte B) c) => c.R > 230 && c.G > 225 && c.B > 200;

    private static string XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool can't be started.");
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return printed.Trim();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the window shows at a few places, read from the X server.</summary>
    /// <remarks>
    /// Only those pixels are read: the window may reach past the display's edges, as 1334 pixels do past those of
    /// xvfb-run's display, and its whole picture can't be read then.
    /// </remarks>
    private sealed class Picture
    {
        private const int ZPixmap = 2;
        private readonly Dictionary<(float X, float Y), (byte R, byte G, byte B)> colours;

        private Picture(Dictionary<(float X, float Y), (byte R, byte G, byte B)> colours) => this.colours = colours;

        /// <summary>The colour at one of the places read.</summary>
        public (byte R, byte G, byte B) At((float X, float Y) place) => colours[place];

        /// <summary>The colours at the places, or null while the window can't be read.</summary>
        public static unsafe Picture? TryTake(string window, params (float X, float Y)[] places)
        {
            var display = XOpenDisplay(null);
            if (display == 0)
                throw new InvalidOperationException("The display can't be opened.");

            try
            {
                var drawable = nuint.Parse(window, CultureInfo.InvariantCulture);
                var colours = new Dictionary<(float X, float Y), (byte R, byte G, byte B)>();
                foreach (var place in places)
                {
                    var (x, y) = ToWindow(place);
                    var image = (XImage*)XGetImage(display, drawable, x, y, 1, 1, ulong.MaxValue, ZPixmap);
                    if (image is null)
                        return null;

                    try
                    {
                        if (image->BitsPerPixel != 32)
                            return null;

                        var pixel = *(uint*)image->Data;
                        colours[place] = ((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
                    }
                    finally
                    {
                        XFree((nint)image->Data);
                        XFree((nint)image);
                    }
                }

                return new Picture(colours);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public byte* Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }

    // Xlib ends the process on a protocol error, such as reading a window that is not mapped yet, unless a handler
    // takes it.
    static unsafe PlayerAtWindow() => XSetErrorHandler(&IgnoreError);

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6")]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
