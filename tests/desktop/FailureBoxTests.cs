using System.Diagnostics;

namespace Spades.Desktop.Tests;

/// <summary>
/// What a player who started the game from an icon meets when it can't go on: the sentence that standard error gets
/// shows in the system's message box too, and the program ends with its code once the box is closed.
/// </summary>
public sealed class FailureBoxTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string DataDir => folder["data"];

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public async Task A_second_copy_on_the_data_folder_says_so_in_a_box_and_exits_once_it_is_closed()
    {
        using var display = await DisplayServer.Start();
        Directory.CreateDirectory(DataDir);
        using var held = new FileStream(Path.Combine(DataDir, "spades.lock"), FileMode.Create, FileAccess.ReadWrite, FileShare.None);
        using var run = SpadesRun.Start(display.Name, "--data-dir", DataDir);

        await ShowsAndCloses(display, run, "second-copy", 3, $"Spades is already running on the data folder {DataDir}.");
    }

    [SkippableFact]
    public async Task A_data_folder_that_cant_be_written_says_so_in_a_box()
    {
        using var display = await DisplayServer.Start();
        using var disk = SmallDisk.Mount(DataDir, "ro,size=1m");
        using var run = SpadesRun.Start(display.Name, "--data-dir", DataDir);

        await ShowsAndCloses(display, run, "read-only", 1, $"The data folder {DataDir} can't be written: ");
    }

    // The window's visual is an SDL setting that a player may have left set; a picture larger than Skia draws is a
    // window size that the options accept.
    [SkippableTheory]
    [InlineData("no-window", "SDL_VIDEO_X11_WINDOW_VISUALID", "0x7777", "1334x750", "The window can't be opened")]
    [InlineData("no-picture", "", "", "24000x24000", "The window can't be drawn: a picture of 24000x24000 pixels")]
    public async Task A_window_or_renderer_that_cant_start_says_so_in_a_box(
        string name, string variable, string value, string size, string sentence)
    {
        using var display = await DisplayServer.Start();
        var environment = variable.Length > 0 ? new Dictionary<string, string> { [variable] = value } : [];
        using var run = SpadesRun.Start(display.Name, environment, "--data-dir", DataDir, "--renderer", "cpu", "--size", size);

        await ShowsAndCloses(display, run, name, 1, sentence);
    }

    [SkippableFact]
    public async Task A_last_save_on_a_full_disk_says_so_in_a_box_and_exits_with_its_code()
    {
        using var display = await DisplayServer.Start();
        using var disk = SmallDisk.Mount(DataDir, "size=16m");
        using var run = SpadesRun.Start(display.Name, "--data-dir", DataDir, "--renderer", "cpu");
        await run.WaitForLine("Spades is open");
        await WaitForFile(Path.Combine(DataDir, "GameData", "AccountData", "Guest", "gameData.gb"), run);

        disk.Fill();
        run.Signal(SpadesRun.SigTerm);

        await ShowsAndCloses(display, run, "not-saved", 4, "The last changes are lost: ");
    }

    private static async Task ShowsAndCloses(
        DisplayServer display, SpadesRun run, string name, int exitCode, string sentence)
    {
        var box = await FailureBox.Find(display, run);
        var picture = await Picture(display, box);
        GameWindow.Save(picture, $"box-{name}");

        // A dialog with words on it, and the program waits for the player to read them.
        Assert.InRange(picture.Width, 200, 1400);
        Assert.InRange(picture.Height, 60, 400);
        Assert.True(Inked(picture) > 200, "The box shows no words.");
        Assert.False(run.HasExited, "The program ended before its box was closed.");

        await FailureBox.Close(display.Name, box);
        var clock = Stopwatch.StartNew();
        while (!run.HasExited && clock.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(50);

        Assert.True(run.HasExited, "Closing the box did not end the program.");
        Assert.Equal(exitCode, await run.WaitForExit());
        var line = Assert.Single(run.Errors, line => line.StartsWith("spades:", StringComparison.Ordinal));
        Assert.StartsWith($"spades: {sentence}", line);
        Assert.Empty(await FailureBox.All(display.Name));
    }

    private static async Task<WindowPicture> Picture(DisplayServer display, string box)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (WindowPicture.TryTake(display.Name, box) is { } picture)
                return picture;

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The box can't be read.");
            await Task.Delay(100);
        }
    }

    // Pixels far from the box's ground, whichever colours the system gives it: the letters of its sentence and of
    // its button.
    private static int Inked(WindowPicture picture)
    {
        var pixels = (from y in Enumerable.Range(0, picture.Height)
                      from x in Enumerable.Range(0, picture.Width)
                      select picture.At(x, y)).ToList();
        var ground = pixels.GroupBy(pixel => pixel).MaxBy(group => group.Count())!.Key;
        return pixels.Count(pixel =>
            Math.Abs(pixel.R - ground.R) + Math.Abs(pixel.G - ground.G) + Math.Abs(pixel.B - ground.B) > 150);
    }

    private static async Task WaitForFile(string file, SpadesRun run)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(file))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"The program never wrote \"{file}\":\n{run.Printed()}");
            await Task.Delay(100);
        }
    }
}
