namespace Spades.Desktop.Tests;

/// <summary>
/// The real window on a virtual display: it opens with each renderer, takes quick clicks, follows a resize and quits
/// cleanly.
/// </summary>
public sealed class WindowTests : IDisposable
{
    private const int Clicks = 20;

    // The trial scene's button, in window units of the default 1334 x 750 window.
    private const string ButtonX = "667";
    private const string ButtonY = "475";

    private readonly string folder = Directory.CreateTempSubdirectory("spades-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [InlineData("gl", "gl", SpadesRun.SigTerm)]
    [InlineData("cpu", "cpu", SpadesRun.SigInt)]
    [InlineData("auto", "cpu", SpadesRun.SigTerm)]  // a virtual display has only software OpenGL
    public async Task The_window_takes_every_quick_click_follows_a_resize_and_quits_cleanly_on_a_signal(
        string renderer, string drawnBy, int signal)
    {
        using var display = await DisplayServer.Start();
        using var run = SpadesRun.Start(display.Name, "--data-dir", folder, "--renderer", renderer);
        await run.WaitForLine("Spades is open");
        Assert.Contains(run.Output, line => line.Contains($"drawn by {drawnBy}", StringComparison.Ordinal));
        var window = await display.FindWindow();

        // All of them at once, so that many presses and releases fall within one frame.
        await display.XDoTool("mousemove", "--window", window, ButtonX, ButtonY);
        await display.XDoTool("click", "--repeat", $"{Clicks}", "--delay", "0", "1");

        await run.WaitForLine($"Trial button clicks: {Clicks}");
        Assert.Equal(Clicks, run.Count("Trial button clicks:"));

        // The table shrinks to fit, three quarters of its size, and the button is still where it is seen.
        await display.XDoTool("windowsize", window, "1000", "600");
        await run.WaitForLine("The window is 1000x600 pixels.");
        await display.XDoTool("mousemove", "--window", window, "500", "375");
        await display.XDoTool("click", "1");
        await run.WaitForLine($"Trial button clicks: {Clicks + 1}");

        run.Signal(signal);
        Assert.Equal(0, await run.WaitForExit());
        Assert.Empty(run.Errors);
    }

    [SkippableFact]
    public async Task Without_OpenGL_the_window_is_drawn_on_the_processor()
    {
        using var display = await DisplayServer.Start();
        var noGl = new Dictionary<string, string> { ["SDL_OPENGL_LIBRARY"] = Path.Combine(folder, "missing-libGL.so") };
        using var run = SpadesRun.Start(display.Name, noGl, "--data-dir", folder, "--renderer", "gl");

        await run.WaitForLine("drawn by cpu");
        run.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await run.WaitForExit());
    }

    [SkippableFact]
    public async Task With_a_sound_device_the_mix_plays_through_it()
    {
        using var display = await DisplayServer.Start();
        var silentDevice = new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "dummy" };
        using var run = SpadesRun.Start(display.Name, silentDevice, "--data-dir", folder, "--renderer", "cpu");
        await run.WaitForLine("Spades is open");
        Assert.Contains(run.Output, line => line.Contains("Sound plays through dummy", StringComparison.Ordinal));

        var window = await display.FindWindow();
        await display.XDoTool("mousemove", "--window", window, ButtonX, ButtonY);
        await display.XDoTool("click", "1");
        await run.WaitForLine("Trial button clicks: 1");

        run.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await run.WaitForExit());
        Assert.Empty(run.Errors);
    }

    [SkippableFact]
    public async Task A_killed_copy_leaves_no_lock_that_blocks_the_next()
    {
        using var display = await DisplayServer.Start();
        using (var first = SpadesRun.Start(display.Name, "--data-dir", folder, "--renderer", "cpu"))
        {
            await first.WaitForLine("Spades is open");
            using var second = SpadesRun.Start(display.Name, "--data-dir", folder, "--renderer", "cpu");
            Assert.Equal(3, await second.WaitForExit());

            first.Kill();
            await first.WaitForExit();
        }

        using var next = SpadesRun.Start(display.Name, "--data-dir", folder, "--renderer", "cpu");
        await next.WaitForLine("Spades is open");
        next.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await next.WaitForExit());
    }
}
