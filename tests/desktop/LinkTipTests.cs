namespace Spades.Desktop.Tests;

/// <summary>
/// The consent's terms in the real program on a computer that has nothing to open them with: a press shows one plain
/// tip in the window, and standard error says why.
/// </summary>
public sealed class LinkTipTests : IDisposable
{
    private const int Presses = 5;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableTheory]
    [InlineData("no-opener", null)]
    [InlineData("no-browser", 3)]  // what xdg-open says when it finds no program for the address
    public async Task A_link_that_cant_open_shows_one_tip_however_often_it_is_pressed(string name, int? openerExit)
    {
        using var display = await DisplayServer.Start();
        var bin = Directory.CreateDirectory(folder["bin"]).FullName;
        // The display server and its tools, and so this test, run only where X runs.
        if (openerExit is { } exit && !OperatingSystem.IsWindows())
        {
            var opener = Path.Combine(bin, "xdg-open");
            await File.WriteAllTextAsync(opener, $"#!/bin/sh\nexit {exit}\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        var path = new Dictionary<string, string> { ["PATH"] = bin };
        using var run = SpadesRun.Start(display.Name, path, "--data-dir", folder["data"], "--renderer", "cpu");
        await run.WaitForLine("Spades is open");
        var window = await GameWindow.Find(display);
        var consent = await window.WaitUntil("the consent", Places.ConsentIsShown);

        await window.Click(consent, Places.Terms.X, Places.Terms.Y, Presses);
        var tip = await window.WaitUntil("the tip", Places.TipIsShown);
        GameWindow.Save(tip, $"link-tip-{name}");
        await window.Click(tip, Places.TipOk.X, Places.TipOk.Y);
        var closed = await window.WaitUntil("the consent again", picture => !Places.TipIsShown(picture) && Places.ConsentIsShown(picture));
        GameWindow.Save(closed, $"link-tip-{name}-closed");

        run.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await run.WaitForExit());
        Assert.Equal(Presses, run.Errors.Count);
        Assert.All(run.Errors, line => Assert.Contains("/pages/terms.html\" didn't open: xdg-open", line));
    }
}
