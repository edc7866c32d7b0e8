namespace Spades.Desktop.Tests;

/// <summary>
/// The real game's window on a virtual display: it opens with each renderer, takes quick clicks, follows a resize and
/// quits cleanly.
/// </summary>
public sealed class WindowTests : IDisposable
{
    private const int Clicks = 20;

    private readonly TempFolder folder = new();

    private string DataDir => folder["data"];

    public void Dispose() => folder.Dispose();

    // A fresh player meets the consent first; each press of its "Terms of Service" opens the terms page.
    [SkippableTheory]
    [InlineData("gl", "gl", SpadesRun.SigTerm)]
    [InlineData("cpu", "cpu", SpadesRun.SigInt)]
    [InlineData("auto", "cpu", SpadesRun.SigTerm)]  // a virtual display has only software OpenGL
    public async Task The_window_takes_every_quick_click_follows_a_resize_and_quits_cleanly_on_a_signal(
        string renderer, string drawnBy, int signal)
    {
        using var display = await DisplayServer.Start();
        var opener = new LinkOpener(folder.Path);
        using var run = SpadesRun.Start(display.Name, opener.Environment, "--data-dir", DataDir, "--renderer", renderer);
        await run.WaitForLine("Spades is open");
        Assert.Contains(run.Output, line => line.Contains($"drawn by {drawnBy}", StringComparison.Ordinal));
        var window = await GameWindow.Find(display);
        var consent = await window.WaitUntil("the consent", Places.ConsentIsShown);

        // All of them at once, so that many presses and releases fall within one frame.
        await window.Click(consent, Places.Terms.X, Places.Terms.Y, Clicks);

        await opener.WaitForCount(Clicks);
        Assert.All(opener.Opened, page => Assert.EndsWith("/pages/terms.html", page));

        await display.XDoTool("windowsize", window.Id, "1000", "600");
        await run.WaitForLine("The window is 1000x600 pixels.");
        var resized = await window.WaitUntil("the consent at 1000 x 600", picture =>
            picture is { Width: 1000, Height: 600 } && Places.ConsentIsShown(picture));

        // Laid out anew at three quarters of the design, not cut or stretched: where the button stood at the design's
        // own size, the map shows now.
        Assert.False(Colours.IsGold(resized.At(667 + (int)Places.Accept.X, 375 - (int)Places.Accept.Y)));
        GameWindow.Save(resized, $"resized-{renderer}");
        await window.Click(resized, Places.Terms.X, Places.Terms.Y);
        await opener.WaitForCount(Clicks + 1);

        run.Signal(signal);
        Assert.Equal(0, await run.WaitForExit());
        Assert.Equal(Clicks + 1, opener.Opened.Count);
        Assert.Empty(run.Errors);
    }

    [SkippableFact]
    public async Task Without_OpenGL_the_window_is_drawn_on_the_processor()
    {
        using var display = await DisplayServer.Start();
        var noGl = new Dictionary<string, string> { ["SDL_OPENGL_LIBRARY"] = folder["missing-libGL.so"] };
        using var run = SpadesRun.Start(display.Name, noGl, "--data-dir", DataDir, "--renderer", "gl");

        await run.WaitForLine("drawn by cpu");
        run.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await run.WaitForExit());
    }

    [SkippableFact]
    public async Task With_a_sound_device_the_mix_plays_through_it()
    {
        using var display = await DisplayServer.Start();
        var opener = new LinkOpener(folder.Path);
        var environment = new Dictionary<string, string>(opener.Environment) { ["SDL_AUDIO_DRIVER"] = "dummy" };
        using var run = SpadesRun.Start(display.Name, environment, "--data-dir", DataDir, "--renderer", "cpu");
        // The device opens once the first frame is shown, so its line may come a little after the window's.
        await run.WaitForLine("Spades is open");
        await run.WaitForLine("Sound plays through dummy");

        // A press plays the button's sound into the device.
        var window = await GameWindow.Find(display);
        var consent = await window.WaitUntil("the consent", Places.ConsentIsShown);
        await window.Click(consent, Places.Terms.X, Places.Terms.Y);
        await opener.WaitForCount(1);

        run.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await run.WaitForExit());
        Assert.Empty(run.Errors);
    }

    [SkippableFact]
    public async Task A_killed_copy_leaves_no_lock_that_blocks_the_next()
    {
        using var display = await DisplayServer.Start();
        using (var first = SpadesRun.Start(display.Name, "--data-dir", DataDir, "--renderer", "cpu"))
        {
            await first.WaitForLine("Spades is open");
            using var second = SpadesRun.Start(display.Name, "--data-dir", DataDir, "--renderer", "cpu");
            Assert.Equal(3, await second.WaitForExit());

            first.Kill();
            await first.WaitForExit();
        }

        using var next = SpadesRun.Start(display.Name, "--data-dir", DataDir, "--renderer", "cpu");
        await next.WaitForLine("Spades is open");
        next.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await next.WaitForExit());
    }
}
