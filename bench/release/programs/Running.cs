using System.Diagnostics;
using System.Globalization;

namespace Spades.Bench.Release;

/// <summary>A program started by the table on the display it runs on, with what it says on its standard output.</summary>
internal sealed class Running : IDisposable
{
    private const int ClockTicksPerSecond = 100;

    private readonly Process process;
    private readonly long started;
    private readonly List<string> lines = [];
    private readonly ManualResetEventSlim shown = new();
    private double firstFrame;
    private readonly string marker;

    /// <param name="marker">The start of the line that it writes once its first frame is shown.</param>
    public Running(string program, string marker, params string[] args)
    {
        this.marker = marker;
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(program)!,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        started = Stopwatch.GetTimestamp();
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => Heard(e.Data);
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Milliseconds from the start to the first frame.</summary>
    /// <exception cref="TimeoutException">No first frame came within a minute.</exception>
    public double FirstFrame()
    {
        if (!shown.Wait(TimeSpan.FromMinutes(1)))
            throw new TimeoutException($"{process.StartInfo.FileName} showed no frame within a minute.");

        return Volatile.Read(ref firstFrame);
    }

    /// <summary>The peak of the resident memory so far, in megabytes.</summary>
    public double PeakMegabytes() => StatusValue("VmHWM:") / 1024.0;

    /// <summary>Where the resident memory is now, in megabytes by kind of mapping, largest first.</summary>
    public IReadOnlyList<(string Kind, double Megabytes)> ResidentByKind()
    {
        var kinds = new Dictionary<string, long>();
        var kind = "";
        foreach (var line in File.ReadLines($"/proc/{process.Id}/smaps"))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                kinds[kind] = kinds.GetValueOrDefault(kind) + long.Parse(line[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
            else if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                // address perms offset device inode [path]
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                kind = KindOf(fields.Length == 6 ? fields[5] : "");
            }
        }

        return [.. kinds.OrderByDescending(pair => pair.Value).Select(pair => (pair.Key, pair.Value / 1024.0))];
    }

    /// <summary>Seconds of processor time used so far, in user and system mode.</summary>
    public double ProcessorSeconds()
    {
        // The fields after the name in parentheses: utime and stime are the 12th and 13th of them.
        var stat = File.ReadAllText($"/proc/{process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture))
            / (double)ClockTicksPerSecond;
    }

    /// <summary>The value of a line that it wrote as "name value".</summary>
    public string? Said(string name)
    {
        lock (lines)
            return lines.FirstOrDefault(line => line.StartsWith(name + " ", StringComparison.Ordinal))?[(name.Length + 1)..];
    }

    public void WaitForExit() => process.WaitForExit();

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
        shown.Dispose();
    }

    private static string KindOf(string path) => path switch
    {
        "" or "[heap]" or "[stack]" => "allocated",
        _ when path.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
        _ when path.Contains(".so", StringComparison.Ordinal) => "native libraries",
        _ when path.Contains("doublemapper", StringComparison.Ordinal) => "the runtime's code and stubs",
        _ when path.Contains("SYSV", StringComparison.Ordinal) => "the window's pixels",
        _ => "other files",
    };

    private long StatusValue(string name) =>
        File.ReadLines($"/proc/{process.Id}/status").Where(line => line.StartsWith(name, StringComparison.Ordinal))
            .Select(line => long.Parse(line[name.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture))
            .First();

    private void Heard(string? line)
    {
        if (line is null)
            return;

        lock (lines)
            lines.Add(line);
        if (!shown.IsSet && line.Contains(marker, StringComparison.Ordinal))
        {
            Volatile.Write(ref firstFrame, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            shown.Set();
        }
    }
}
