/*
 * Runs the program to its end without a display and judges it by its exit code, its printed lines
 * and what it leaves in a temporary folder. With no display, a run that gets through the options,
 * the data folder and the lock still ends with code 1. Tests of those earlier steps therefore also
 * look at the message or the files, while a held lock has its own code, 3.
 */
namespace Spades.Desktop.Tests;

/// <summary>What the program does before any window opens: options, the data folder and the lock on it.</summary>
public sealed class StartTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "1.0.0")]
    public async Task Help_and_version_print_and_exit_cleanly(string option, string printed)
    {
        var (exitCode, run) = await SpadesRun.RunToEnd(null, option);

        Assert.Equal(0, exitCode);
        Assert.Contains(run.Output, line => line.Contains(printed, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--bogus", "Unrecognized")]
    [InlineData("--size 640x480", "at least 800x450")]
    [InlineData("--size wide", "such as 1334x750")]
    [InlineData("--renderer vulkan", "vulkan")]
    [InlineData("--data-dir", "--data-dir")]
    public async Task A_wrong_option_prints_the_usage_and_fails(string args, string reason)
    {
        // "--size 640x480" becomes two arguments, while "--data-dir" stays alone and so lacks its
        // value.
        var (exitCode, run) = await SpadesRun.RunToEnd(null, args.Split(' '));

        Assert.NotEqual(0, exitCode);
        Assert.Contains(run.Output, line => line.StartsWith("Usage:", StringComparison.Ordinal));
        Assert.Contains(run.Errors, line => line.Contains(reason, StringComparison.Ordinal));
        NoStackTrace(run);
    }

    [Fact]
    public async Task Without_a_display_it_says_so_in_one_line()
    {
        var (exitCode, run) = await SpadesRun.RunToEnd(null, "--data-dir", folder.Path);

        Assert.Equal(1, exitCode);
        var line = Assert.Single(run.Errors);
        Assert.StartsWith("spades: There is no display", line);
    }

    [Fact]
    public async Task A_data_folder_that_cant_be_written_is_an_error_before_the_window()
    {
        // A plain file stands where a parent folder is needed, so "data" can't be created beneath
        // it.
        var file = folder["a file"];
        await File.WriteAllTextAsync(file, "in the way");

        var (exitCode, run) = await SpadesRun.RunToEnd(null, "--data-dir", Path.Combine(file, "data"));

        Assert.Equal(1, exitCode);
        var line = Assert.Single(run.Errors);
        Assert.Contains("can't be written", line);
    }

    [Fact]
    public async Task A_second_copy_on_the_same_folder_says_so_and_touches_nothing()
    {
        var lockFile = folder["spades.lock"];
        int exitCode;
        SpadesRun run;
        // FileShare.None plays the first copy's hold on the lock; the block must end before the
        // file is read back below, or that read would be refused.
        using (var held = new FileStream(lockFile, FileMode.Create, FileAccess.ReadWrite, FileShare.None))
        {
            held.Write("held"u8);
            // The bytes must be in the file before the program runs, so that the later read can
            // show whether it was emptied or overwritten.
            held.Flush();
            (exitCode, run) = await SpadesRun.RunToEnd(null, "--data-dir", folder.Path);
            Assert.Equal(3, exitCode);
            Assert.Contains("already running", Assert.Single(run.Errors));
        }

        Assert.Equal("held", await File.ReadAllTextAsync(lockFile));
        Assert.Equal([lockFile], Directory.GetFileSystemEntries(folder.Path));

        // Once the first copy has gone, whatever way, the next one gets past the lock.
        (exitCode, run) = await SpadesRun.RunToEnd(null, "--data-dir", folder.Path);
        // Code 1 instead of 3: the run now gets as far as the missing display.
        Assert.Equal(1, exitCode);
        Assert.DoesNotContain(run.Errors, line => line.Contains("already running", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_data_lives_in_the_users_data_folder()
    {
        var home = new Dictionary<string, string> { ["XDG_DATA_HOME"] = folder.Path };
        var (exitCode, run) = await SpadesRun.RunToEnd(null, home);

        Assert.Equal(1, exitCode);
        // The lock file is made before the display is missed and stays after the exit, so it shows
        // which folder was chosen.
        Assert.True(File.Exists(folder[Path.Combine("spades", "spades.lock")]), run.Printed());
    }

    /// <summary>
    /// Stack frames print as indented lines starting with "at ", hence the trim before the
    /// comparison.
    /// </summary>
    private static void NoStackTrace(SpadesRun run) =>
        Assert.DoesNotContain(run.Errors, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
}
