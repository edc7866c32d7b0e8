using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Spades.Desktop.Tests;

/// <summary>The real program, started as the player would, with what it prints kept line by line.</summary>
internal sealed class SpadesRun : IDisposable
{
    public const int SigInt = Signals.Interrupt;
    public const int SigTerm = Signals.Terminate;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan BoxCheck = TimeSpan.FromMilliseconds(500);

    // Where the build put the program and its content.
    internal static readonly string ProgramFolder = typeof(SpadesRun).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == nameof(ProgramFolder)).Value!;

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    private readonly string? display;

    private SpadesRun(Process process, string? display)
    {
        this.process = process;
        this.display = display;
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => output;

    /// <summary>What it printed to standard error.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    /// <param name="display">The X display to open the window on, or null for none at all.</param>
    public static SpadesRun Start(string? display, params string[] args) => Start(display, new(), args);

    /// <param name="environment">Variables to set for the program.</param>
    public static SpadesRun Start(string? display, Dictionary<string, string> environment, params string[] args) =>
        StartProgram(Path.Combine(ProgramFolder, "spades"), Environment.CurrentDirectory, display, environment, args);

    /// <summary>Starts a copy of the program from another place, in a working folder of its own.</summary>
    /// <param name="program">The program's file.</param>
    public static SpadesRun StartProgram(
        string program, string workingFolder, string? display, Dictionary<string, string> environment,
        params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder,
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

        return new SpadesRun(Process.Start(start)!, display);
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

    public bool HasExited => process.HasExited;

    /// <summary>
    /// Waits for the program to end. A program on a display that fails shows a message box and waits for it; the box
    /// is closed as a player would close it, so that a test that doesn't look at it still sees the end.
    /// </summary>
    /// <returns>The exit code.</returns>
    public async Task<int> WaitForExit()
    {
        using var timeout = new CancellationTokenSource(Patience);
        var exit = process.WaitForExitAsync(timeout.Token);
        while (display is not null && await Task.WhenAny(exit, Task.Delay(BoxCheck, timeout.Token)) != exit)
        {
            foreach (var box in await FailureBox.All(display))
                await FailureBox.Close(display, box);
        }

        await exit;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits until the program has printed a line that contains a text.</summary>
    public Task WaitForLine(string text) => WaitForLines(text, 1);

    /// <summary>Waits until the program has printed some lines that contain a text.</summary>
    public async Task WaitForLines(string text, int count)
    {
        var clock = Stopwatch.StartNew();
        while (Count(text) < count)
        {
            var what = count == 1 ? $"\"{text}\"" : $"{count} lines of \"{text}\"";
            Assert.False(process.HasExited, $"The program ended before printing {what}:\n{Printed()}");
            Assert.True(clock.Elapsed < Patience, $"The program never printed {what}:\n{Printed()}");
            await Task.Delay(50);
        }
    }

    public int Count(string text) => output.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void Signal(int signal) => Send(signal);

    public void Kill() => Send(Signals.Kill);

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

    private void Send(int signal) => Assert.Equal(0, Signals.Send(process.Id, signal));
}
