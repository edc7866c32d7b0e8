namespace Spades.Desktop.Tests;

/// <summary>Where the help, the version, a wrong option and the line before a failure's box go.</summary>
public sealed class TextOutletTests
{
    private const int MostPolls = 300;

    [Theory]
    [InlineData(false, true, true, TextOutlet.Streams, false)]
    [InlineData(false, false, false, TextOutlet.Streams, false)]  // elsewhere nothing is attached to, streams or none
    [InlineData(true, true, true, TextOutlet.Streams, false)]     // redirected, or given the console's own
    [InlineData(true, false, true, TextOutlet.ParentConsole, true)]
    [InlineData(true, false, false, TextOutlet.Box, true)]        // started from an icon
    public void The_words_go_to_the_streams_the_parents_console_or_a_box(
        bool isWindows, bool hasStreams, bool parentHasConsole, TextOutlet expected, bool attaches)
    {
        var attached = false;

        var outlet = TextOutlets.Choose(isWindows, hasStreams, () =>
        {
            attached = true;
            return parentHasConsole;
        });

        Assert.Equal(expected, outlet);
        Assert.Equal(attaches, attached);
    }

    // Here a display could show a box, and none must: the words go to the streams, as before, and the program ends
    // on its own at once.
    [SkippableTheory]
    [InlineData(0, "Usage:", null, "--help")]
    [InlineData(0, "1.0.0", null, "--version")]
    [InlineData(1, "Usage:", "at least 800x450", "--size", "640x480")]
    public async Task Here_the_help_and_a_wrong_option_print_on_the_streams_and_show_no_box(
        int exitCode, string printed, string? error, params string[] args)
    {
        using var display = await DisplayServer.Start();
        using var run = SpadesRun.Start(display.Name, args);

        for (var poll = 0; !run.HasExited; poll++)
        {
            Assert.True(poll < MostPolls, $"Still running, with {(await FailureBox.All(display.Name)).Count} boxes shown.");
            await Task.Delay(100);
        }

        Assert.Equal(exitCode, await run.WaitForExit());
        Assert.Contains(run.Output, line => line.Contains(printed, StringComparison.Ordinal));
        if (error is not null)
            Assert.Contains(run.Errors, line => line.Contains(error, StringComparison.Ordinal));
    }
}
