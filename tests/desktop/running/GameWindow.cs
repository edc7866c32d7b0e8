using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Spades.Desktop.Tests;

/// <summary>
/// The game's window as a player meets it: places named as the templates place them, clicks by xdotool, and waits for
/// what the window shows.
/// </summary>
/// <remarks>
/// A place is in units of the 1334 x 750 design, from its centre with y upwards, as a template's <c>at</c> reads. The
/// screens are scaled evenly to fit the window and centred in it.
/// </remarks>
internal sealed class GameWindow(DisplayServer display, string id)
{
    private const float DesignWidth = 1334;
    private const float DesignHeight = 750;
    private const int EdgeMargin = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // A screen that shows the same for this long holds still: longer than any one frame takes on a busy machine,
    // even one that draws many sprites for the first time.
    private static readonly TimeSpan StillFor = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan StillLook = TimeSpan.FromMilliseconds(200);

    // Where the pictures of a run go, for a person to look at.
    private static readonly string PictureFolder = Path.Combine(AppContext.BaseDirectory, "screens");

    public string Id => id;

    /// <summary>The window, once the display shows it.</summary>
    public static async Task<GameWindow> Find(DisplayServer display) => new(display, await display.FindWindow());

    /// <summary>The window's point of a place of the design, at the window's size in a picture.</summary>
    public static (int X, int Y) ToWindow(WindowPicture picture, float x, float y)
    {
        var scale = Math.Min(picture.Width / DesignWidth, picture.Height / DesignHeight);
        return ((int)MathF.Round((picture.Width / 2f) + (x * scale)), (int)MathF.Round((picture.Height / 2f) - (y * scale)));
    }

    /// <summary>The colour that the window shows at a place of the design.</summary>
    public static (byte R, byte G, byte B) At(WindowPicture picture, float x, float y)
    {
        var (windowX, windowY) = ToWindow(picture, x, y);
        return picture.At(windowX, windowY);
    }

    /// <summary>The window's pixels of an area of the design, with a margin for smoothed edges.</summary>
    public static SKRectI ToWindow(WindowPicture picture, Places.Area area)
    {
        var (left, top) = ToWindow(picture, area.X - (area.Width / 2), area.Y + (area.Height / 2));
        var (right, bottom) = ToWindow(picture, area.X + (area.Width / 2), area.Y - (area.Height / 2));
        return new SKRectI(left - EdgeMargin, top - EdgeMargin, right + EdgeMargin, bottom + EdgeMargin);
    }

    /// <summary>What the window shows now.</summary>
    public async Task<WindowPicture> Take()
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (WindowPicture.TryTake(display.Name, id) is { } picture)
                return picture;

            Assert.True(clock.Elapsed < Patience, "The window can't be read.");
            await Task.Delay(100);
        }
    }

    /// <summary>
    /// Waits until the window shows something in two pictures in a row, so that it has settled rather than passing
    /// through on its way in.
    /// </summary>
    /// <returns>The later of the two pictures.</returns>
    public async Task<WindowPicture> WaitUntil(string what, Func<WindowPicture, bool> shows, TimeSpan? patience = null)
    {
        var clock = Stopwatch.StartNew();
        var before = false;
        while (true)
        {
            var picture = await Take();
            var now = shows(picture);
            if (now && before)
                return picture;

            before = now;
            if (clock.Elapsed > (patience ?? Patience))
            {
                var saved = Save(picture, "failed");
                Assert.Fail($"The window never showed {what}; it showed {saved}.");
            }

            await Task.Delay(150);
        }
    }

    /// <summary>
    /// Waits until the window has shown the same for a second, but in areas of the design that move by themselves
    /// while the screen waits for the player.
    /// </summary>
    /// <returns>The last picture.</returns>
    public async Task<WindowPicture> WaitUntilStill(string what, IReadOnlyList<Places.Area> moving)
    {
        var clock = Stopwatch.StartNew();
        var first = await Take();
        var still = Stopwatch.StartNew();
        while (true)
        {
            await Task.Delay(StillLook);
            var picture = await Take();
            var leftOut = moving.Select(area => ToWindow(picture, area)).ToList();
            if (picture.Differences(first, leftOut).Count > 0)
                (first, still) = (picture, Stopwatch.StartNew());
            else if (still.Elapsed >= StillFor)
                return picture;

            if (clock.Elapsed > Patience)
                Assert.Fail($"{what} never held still; it showed {Save(picture, "failed")}.");
        }
    }

    /// <summary>Moves the pointer just off the window's upper left corner, so that nothing on it is hovered.</summary>
    public Task MovePointerAway() => display.XDoTool("mousemove", "--window", id, "--", "-4", "-4");

    /// <summary>Clicks the left button a number of times at once, at a place of the design.</summary>
    public async Task Click(WindowPicture picture, float x, float y, int times = 1)
    {
        var (windowX, windowY) = ToWindow(picture, x, y);
        await display.XDoTool("mousemove", "--window", id, Number(windowX), Number(windowY));
        await display.XDoTool("click", "--repeat", Number(times), "--delay", "0", "1");
    }

    /// <summary>Writes a picture for a person to look at.</summary>
    /// <returns>The file's path.</returns>
    public static string Save(WindowPicture picture, string name)
    {
        Directory.CreateDirectory(PictureFolder);
        var path = Path.Combine(PictureFolder, $"{name}.png");
        picture.Save(path);
        return path;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
