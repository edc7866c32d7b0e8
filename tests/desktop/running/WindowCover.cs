using System.Runtime.InteropServices;

namespace Spades.Desktop.Tests;

/// <summary>
/// Another program's window over the whole display, as when the player puts one over the game. The display keeps no
/// copy of what it hides: once it is closed, the game's window shows this window's colour until the game draws it
/// again.
/// </summary>
internal sealed partial class WindowCover : IDisposable
{
    /// <summary>A colour that no screen of the game shows.</summary>
    public static readonly (byte R, byte G, byte B) Colour = (0xFF, 0x00, 0xFF);

    private const string X11 = "libX11.so.6";
    private const int FirstScreen = 0;
    private const int HighColour = 16;

    private readonly nint connection;
    private readonly nuint cover;

    private WindowCover(nint connection, nuint cover)
    {
        this.connection = connection;
        this.cover = cover;
    }

    /// <summary>Puts the cover over everything on a display, and gives it once the display has it.</summary>
    public static WindowCover Open(DisplayServer display)
    {
        var connection = XOpenDisplay(display.Name);
        Assert.True(connection != 0, $"The display {display.Name} can't be opened.");
        // The colour as a pixel of the display's depth: 24 bits, or 5, 6 and 5 of 16.
        var pixel = XDefaultDepth(connection, FirstScreen) == HighColour
            ? ((uint)(Colour.R >> 3) << 11) | ((uint)(Colour.G >> 2) << 5) | (uint)(Colour.B >> 3)
            : ((uint)Colour.R << 16) | ((uint)Colour.G << 8) | Colour.B;
        var (width, height) = (XDisplayWidth(connection, FirstScreen), XDisplayHeight(connection, FirstScreen));
        var cover = XCreateSimpleWindow(
            connection, XDefaultRootWindow(connection), 0, 0, (uint)width, (uint)height, 0, 0, pixel);
        _ = XMapRaised(connection, cover);
        _ = XSync(connection, 0);
        return new WindowCover(connection, cover);
    }

    /// <summary>Takes the cover away: the display tells the windows under it to draw what it hid.</summary>
    public void Dispose()
    {
        _ = XDestroyWindow(connection, cover);
        _ = XSync(connection, 0);
        _ = XCloseDisplay(connection);
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultDepth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial nuint XCreateSimpleWindow(
        nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border,
        nuint background);

    [LibraryImport(X11)]
    private static partial int XMapRaised(nint display, nuint window);

    [LibraryImport(X11)]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);
}
