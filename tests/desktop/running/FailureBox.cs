using System.Diagnostics;

namespace Spades.Desktop.Tests;

/// <summary>
/// The message box that the program shows when it can't go on, found on a display by xdotool: a top-level window
/// that is neither the root nor a game's window. The box's title is not one that xdotool can read.
/// </summary>
internal static class FailureBox
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The boxes on the display now.</summary>
    public static async Task<List<string>> All(string display)
    {
        var shown = Lines(await DisplayServer.XDoToolOn(display, "search", "--onlyvisible", "--maxdepth", "1", "--class", ""));
        var root = Lines(await DisplayServer.XDoToolOn(display, "search", "--maxdepth", "0", "--class", ""));
        var games = Lines(await DisplayServer.XDoToolOn(display, "search", "--onlyvisible", "--name", "^Spades$"));
        return [.. shown.Except(root).Except(games)];
    }

    /// <summary>Waits until a box shows whose picture can be read, and gives its id.</summary>
    /// <remarks>
    /// On a loaded machine another window of the program, such as one that could not be drawn, may still be listed
    /// for a moment, and a box just made may not be drawn yet.
    /// </remarks>
    public static async Task<string> Find(DisplayServer display, SpadesRun run)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var boxes = await All(display.Name);
            if (boxes.FirstOrDefault(box => WindowPicture.TryTake(display.Name, box) is not null) is { } box)
                return box;

            Assert.False(run.HasExited, $"The program ended without a box:\n{run.Printed()}");
            Assert.True(clock.Elapsed < Patience, $"No box showed ({boxes.Count} unreadable):\n{run.Printed()}");
            await Task.Delay(100);
        }
    }

    /// <summary>Closes a box as a player does with the keyboard: it takes the focus, and Return presses its button.</summary>
    public static async Task Close(string display, string box)
    {
        await DisplayServer.XDoToolOn(display, "windowfocus", box);
        await DisplayServer.XDoToolOn(display, "key", "Return");
    }

    private static string[] Lines(string printed) =>
        printed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
