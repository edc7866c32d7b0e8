using System.Diagnostics;
using System.Globalization;

namespace Spades.Bench.Release;

/// <summary>
/// One part of the table measured in a process of its own, since a run of the game is one to a process. The part
/// writes its figures and values as lines of fields apart by '|'; anything else it writes is passed on.
/// </summary>
internal static class Part
{
    private const char Apart = '|';
    private const string FigureLine = "figure";
    private const string ValueLine = "value";

    /// <summary>Runs this program again with the part's arguments, and gathers what it reports.</summary>
    /// <exception cref="InvalidOperationException">The part failed.</exception>
    public static (List<Figure> Figures, Dictionary<string, double> Values) Run(params string[] args)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(Part).Assembly.Location);
        start.ArgumentList.Add("release-part");
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        var figures = new List<Figure>();
        var values = new Dictionary<string, double>();
        using var part = Process.Start(start)!;
        while (part.StandardOutput.ReadLine() is { } line)
        {
            var fields = line.Split(Apart);
            if (fields is [FigureLine, var name, var measured, var target, var holds, var note])
                figures.Add(new Figure(name, measured, target, holds == "yes", note));
            else if (fields is [ValueLine, var key, var number])
                values[key] = double.Parse(number, CultureInfo.InvariantCulture);
            else
                Console.Error.WriteLine(line);
        }

        part.WaitForExit();
        if (part.ExitCode != 0)
            throw new InvalidOperationException($"The part \"{string.Join(' ', args)}\" failed with {part.ExitCode}.");

        return (figures, values);
    }

    public static void Report(Figure figure) => Console.WriteLine(string.Join(
        Apart, FigureLine, figure.Name, figure.Measured, figure.Target, figure.Holds ? "yes" : "no", figure.Note));

    public static void Report(string key, double value) =>
        Console.WriteLine(string.Join(Apart, ValueLine, key, value.ToString("R", CultureInfo.InvariantCulture)));
}
