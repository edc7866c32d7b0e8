/*
 * Starts the program on a virtual display, lets it write its account file once, then blocks
 * further writes and asks it to stop. The exit code and the error lines, read after the exit, show
 * how it reports the loss.
 */
using System.Diagnostics;

namespace Spades.Desktop.Tests;

/// <summary>The real program's quit when its last save can't reach the disk.</summary>
public sealed class SavingTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();

    private string Account => folder[Path.Combine("data", "GameData", "AccountData", "Guest")];

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public async Task A_quit_whose_last_save_fails_says_so_in_one_line_and_exits_with_a_failure()
    {
        using var display = await DisplayServer.Start();
        using var run = SpadesRun.Start(display.Name, "--data-dir", folder["data"], "--renderer", "cpu");
        await run.WaitForLine("Spades is open");
        // Without this wait the obstacle could be in place before the first write, and the test
        // would no longer be about a save that fails after one has worked.
        await WaitForFile(Path.Combine(Account, "gameData.gb"), run);

        // A folder where the temporary file would go: the account file can't be written any more.
        Directory.CreateDirectory(Path.Combine(Account, "gameData.gb.tmp"));
        run.Signal(SpadesRun.SigTerm);

        Assert.Equal(4, await run.WaitForExit());
        Assert.StartsWith("spades: The last changes are lost: The player's progress could not be saved", run.Errors.Last());
        // The log may add lines of its own, as the next check expects, but just one may carry the
        // "spades:" prefix.
        Assert.Single(run.Errors, line => line.StartsWith("spades:", StringComparison.Ordinal));
        Assert.Contains(run.Errors, line => line.Contains("The player's data can't be saved", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Errors, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks every 100 ms until the file exists, and fails with the program's output after 60
    /// seconds.
    /// </summary>
    private static async Task WaitForFile(string file, SpadesRun run)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(file))
        {
            Assert.True(clock.Elapsed < Patience, $"The program never wrote \"{file}\":\n{run.Printed()}");
            await Task.Delay(100);
        }
    }
}
