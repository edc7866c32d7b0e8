using System.Runtime.InteropServices;
using SkiaSharp;

namespace Spades.Desktop.Tests;

/// <summary>
/// What a window shows on an X display, read from the server as the player sees it, in window pixels from the top
/// left.
/// </summary>
internal sealed partial class WindowPicture
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    // The bits of a pixel that the display shows; the highest byte is not part of a 24-bit window's picture.
    private const uint Rgb = 0x00FFFFFF;

    private readonly uint[] pixels;

    // Xlib ends the process on a protocol error unless a handler takes it; a window that can't be read is retried.
    static unsafe WindowPicture() => XSetErrorHandler(&IgnoreError);

    private WindowPicture(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads the window's picture, or gives null while the window can't be read, as before it is mapped.</summary>
    public static unsafe WindowPicture? TryTake(string display, string window)
    {
        var connection = XOpenDisplay(display);
        Assert.True(connection != 0, $"The display {display} can't be opened.");
        try
        {
            var drawable = nuint.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
            if (XGetGeometry(connection, drawable, out _, out _, out _, out var width, out var height, out _, out _) == 0)
                return null;

            var image = (XImage*)XGetImage(connection, drawable, 0, 0, width, height, AllPlanes, ZPixmap);
            if (image is null)
                return null;

            try
            {
                Assert.Contains(image->BitsPerPixel, new[] { 16, 32 });
                var pixels = new uint[width * height];
                for (var y = 0; y < height; y++)
                {
                    var start = image->Data + (y * image->BytesPerLine);
                    var into = pixels.AsSpan(y * (int)width, (int)width);
                    if (image->BitsPerPixel == 32)
                        new ReadOnlySpan<uint>(start, (int)width).CopyTo(into);
                    else
                        FromHighColour(new ReadOnlySpan<ushort>(start, (int)width), into);
                }

                return new WindowPicture((int)width, (int)height, pixels);
            }
            finally
            {
                XFree((nint)image->Data);
                XFree((nint)image);
            }
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>The colour at a point, as red, green and blue.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        var pixel = pixels[(y * Width) + x];
        return ((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
    }

    /// <summary>The points where another picture of the same size shows another colour, row by row.</summary>
    /// <param name="leftOut">Areas, in window pixels, whose points are not compared.</param>
    public List<(int X, int Y)> Differences(WindowPicture other, IReadOnlyList<SKRectI> leftOut)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        var found = new List<(int X, int Y)>();
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (i % Width, i / Width);
            if (((pixels[i] ^ other.pixels[i]) & Rgb) != 0 && !leftOut.Any(area => area.Contains(x, y)))
                found.Add((x, y));
        }

        return found;
    }

    /// <summary>Whether any point shows a colour.</summary>
    public bool Shows((byte R, byte G, byte B) colour)
    {
        var wanted = ((uint)colour.R << 16) | ((uint)colour.G << 8) | colour.B;
        return pixels.Any(pixel => (pixel & Rgb) == wanted);
    }

    /// <summary>Writes the picture as a PNG file.</summary>
    public unsafe void Save(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var target = new Span<uint>((void*)bitmap.GetPixels(), pixels.Length);
        for (var i = 0; i < pixels.Length; i++)
            target[i] = pixels[i] | 0xFF000000;

        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    // Five bits of red, six of green and five of blue, each widened to eight as the display shows them.
    private static void FromHighColour(ReadOnlySpan<ushort> row, Span<uint> into)
    {
        for (var x = 0; x < row.Length; x++)
        {
            var (r, g, b) = ((uint)(row[x] >> 11) & 0x1F, (uint)(row[x] >> 5) & 0x3F, (uint)row[x] & 0x1F);
            into[x] = (((r << 3) | (r >> 2)) << 16) | (((g << 2) | (g >> 4)) << 8) | (b << 3) | (b >> 2);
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

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11)]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XGetGeometry(
        nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height,
        out uint border, out uint depth);

    [LibraryImport(X11)]
    private static partial nint XGetImage(
        nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
