using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Spades.Desktop.Tests;

/// <summary>The real program, started as the player would, with what it prints kept line by line.</summary>
internal sealed partial class SpadesRun : IDisposable
{
    public const int SigInt = 2;
    public const int SigTerm = 15;

    private const int SigKill = 9;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    private SpadesRun(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => output;

    /// <summary>
    /// What it printed to standard error, but the sound library's own complaints about a missing card.
    /// </summary>
    public IEnumerable<string> Errors => errors.Where(line => !line.StartsWith("ALSA lib ", StringComparison.Ordinal));

    /// <param name="display">The X display to open the window on, or null for none at all.</param>
    public static SpadesRun Start(string? display, params string[] args) => Start(display, new(), args);

    /// <param name="environment">Variables to set for the program.</param>
    public static SpadesRun Start(string? display, Dictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "spades"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;

        return new SpadesRun(Process.Start(start)!);
    }

    /// <summary>Runs the program to its end.</summary>
    /// <returns>The exit code.</returns>
    public static Task<(int ExitCode, SpadesRun Run)> RunToEnd(string? display, params string[] args) =>
        RunToEnd(display, new(), args);

    /// <inheritdoc cref="RunToEnd(string?, string[])"/>
    public static async Task<(int ExitCode, SpadesRun Run)> RunToEnd(
        string? display, Dictionary<string, string> environment, params string[] args)
    {
        var run = Start(display, environment, args);
        return (await run.WaitForExit(), run);
    }

    public async Task<int> WaitForExit()
    {
        using var timeout = new CancellationTokenSource(Patience);
        await process.WaitForExitAsync(timeout.Token);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits until the program has printed a line that contains a text.</summary>
    public async Task WaitForLine(string text)
    {
        var clock = Stopwatch.StartNew();
        while (!output.Any(line => line.Contains(text, StringComparison.Ordinal)))
        {
            Assert.False(process.HasExited, $"The program ended before printing \"{text}\":\n{Printed()}");
            Assert.True(clock.Elapsed < Patience, $"The program never printed \"{text}\":\n{Printed()}");
            await Task.Delay(50);
        }
    }

    public int Count(string text) => output.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void Signal(int signal) => Send(signal);

    public void Kill() => Send(SigKill);

    public string Printed() => string.Join('\n', output.Concat(errors));

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }

    private void Send(int signal) => Assert.Equal(0, SendSignal(process.Id, signal));

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
