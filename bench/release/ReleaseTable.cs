/*
 * Runs the release measurements and prints them as a Markdown table, with its progress on standard
 * error. Run is the parent's side: it starts parts by name through Part, and RunPart measures such
 * a part in a child process and reports ready figures or named values. Run turns the named values
 * into figures, mostly by holding them against the bare program's frame time. The names RunPart
 * reports are the dictionary keys read here, so both sides must change together.
 */
using System.Globalization;
using Spades.Desktop;

namespace Spades.Bench.Release;

/// <summary>
/// Measures the release figures of a Release build and prints them as a table, each ratio measured within this run.
/// </summary>
/// <remarks>
/// It needs a display for the windows (such as one from xvfb-run) and publishes both programs first. Options:
/// "--games N" for the long run (200 by default), "--skip-programs" to leave out what needs the published programs,
/// "--deals N" to measure only the worst frame of a deal, in that many runs one after another.
/// </remarks>
internal static class ReleaseTable
{
    private const int DefaultGames = 200;
    /// <summary>
    /// The part names travel as arguments to the child, where RunPart matches on them.
    /// </summary>
    private const string IdlePart = "idle";
    private const string FramesPart = "frames";
    private const string StillPart = "still";
    private const string GamesPart = "games";
    private const string OpenGl = "gl";
    /// <summary>
    /// The milliseconds one frame may take at 60 a second, about 16.67.
    /// </summary>
    private const double SixtyAFrame = 1000.0 / 60;
    /// <summary>
    /// A factor on the bare program's frame time, not a number of frames: with a bare frame of 4 ms
    /// the limit is 12 ms.
    /// </summary>
    private const double WorstDealFrames = 3;
    /// <summary>
    /// Written as SizeOf parses them, width first, with a plain x between.
    /// </summary>
    private static readonly string[] LargerSizes = ["2560x1080", "3840x2160"];

    public static async Task<int> Run(string[] options)
    {
        // The query is lazy, so only the word right after the option is parsed: "--games 50
        // --skip-programs" gives 50 and never tries the rest. Without the option, or with nothing
        // after it, the default counts; a word that is no whole number throws.
        var games = options.SkipWhile(option => option != "--games").Skip(1).Select(count => int.Parse(count, CultureInfo.InvariantCulture)).FirstOrDefault(DefaultGames);
        // Without the option this is 0, which selects the full table below.
        var deals = options.SkipWhile(option => option != "--deals").Skip(1).Select(count => int.Parse(count, CultureInfo.InvariantCulture)).FirstOrDefault();
        var withPrograms = !options.Contains("--skip-programs");
        var figures = new List<Figure>();
        Say($"Processor: {Environment.ProcessorCount} cores, load {Load()}.");

        // Null means that the published programs are left out. The bare program's times are then
        // NaN, every comparison with NaN is false, and so the figures held against the bare frame
        // read "no" and the exit code is 1.
        var programs = withPrograms ? Published.Make(Repository()) : null;
        if (deals > 0)
        {
            // Each run measures the bare program anew around its own table frames, so each deal is
            // held against the load of its own moment.
            for (var run = 0; run < deals; run++)
            {
                Say($"Deal {run + 1} of {deals}, load {Load()}...");
                var (dealFrames, bare, _) = TableFramesAgainstBare(programs);
                figures.Add(DealFigure(dealFrames, bare, AheadOfTime(programs)));
            }

            Print(figures);
            return figures.All(figure => figure.Holds) ? 0 : 1;
        }

        figures.AddRange(Part.Run(IdlePart).Figures);
        var (frames, bareFrame, barePeak) = TableFramesAgainstBare(programs);
        var (inFlight, withoutSkia) = (frames["in-flight"], frames["without-skia"]);
        Say($"Of a frame with a card in flight, drawing and showing the changes takes {frames["drawing"]:0.00} ms.");
        // At a bare frame of 4 ms, a table frame of 5 ms is exactly 1.25 x and still holds.
        figures.Add(new Figure(
            "a table frame with a card in flight, on the CPU renderer",
            $"{inFlight:0.00} ms against {bareFrame:0.00} ms: {inFlight / bareFrame:0.00} x (median of {frames["frames"]} frames)",
            "at most 1.25 x the bare program's frame",
            inFlight <= 1.25 * bareFrame,
            AheadOfTime(programs)));
        // For a bare frame of 4 ms the limit here is 0.2 ms.
        figures.Add(new Figure(
            "the same frame without Skia's drawing: input, updates, layout",
            $"{withoutSkia:0.000} ms: {withoutSkia / bareFrame * 100:0.0} % of the bare frame",
            "at most 5% of the bare program's frame",
            withoutSkia <= 0.05 * bareFrame,
            AheadOfTime(programs)));
        figures.Add(DealFigure(frames, bareFrame, AheadOfTime(programs)));
        figures.AddRange(LargerFrames(programs, bareFrame));
        figures.AddRange(Part.Run(StillPart).Figures);
        // These figures come from running the published programs, so without them the rows are
        // left out rather than marked as missed. The peak memory measured with the first bare run
        // is passed on for comparison.
        if (programs is not null)
            figures.AddRange(await ProgramFigures.Measure(programs, barePeak));
        Say("Games...");
        // The count goes to the child as text and is parsed there with the same invariant culture.
        figures.AddRange(Part.Run(GamesPart, games.ToString(CultureInfo.InvariantCulture)).Figures);
        Say($"Load at the end: {Load()}.");
        Print(figures);
        return figures.All(figure => figure.Holds) ? 0 : 1;
    }

    /// <summary>Measures one part in this process, a child of the table's, and reports it.</summary>
    public static int RunPart(string[] part)
    {
        // The frames pattern takes whatever follows the part's name, while the idle and still
        // parts match only when nothing follows. Anything else falls to the default and returns 2,
        // distinct from the 1 that Run gives for a missed figure.
        switch (part)
        {
            case [IdlePart]:
                Part.Report(IdleAllocation.Measure());
                break;
            case [StillPart]:
                Part.Report(StillScreen.Measure());
                break;
            case [GamesPart, var count]:
                foreach (var figure in GameSpeed.Measure(int.Parse(count, CultureInfo.InvariantCulture)))
                    Part.Report(figure);
                break;
            case [FramesPart, .. var kind]:
                // "gl" has to be tried before the size pattern, which would match it too and fail
                // to parse it. With nothing after the part's name, the table is drawn at its
                // default size.
                using (var frames = kind switch
                {
                    [OpenGl] => new TableFrames(onOpenGl: true),
                    [var size] => new TableFrames(SizeOf(size)),
                    _ => new TableFrames(),
                })
                {
                    Console.Error.WriteLine($"Table frames at {frames.Width}x{frames.Height}, drawn by {frames.Renderer}.");
                    // Drawing and Garbage are read further down, after this call has run the
                    // frames.
                    var (deal, inFlight, withoutSkia) = frames.Measure();
                    Part.Report("worst", deal.Worst);
                    Part.Report("deal-p99", deal.Percentile(0.99));
                    Part.Report("deal-frames", deal.Count);
                    Part.Report("in-flight", inFlight.Median);
                    // A median needs at least one frame, so this value is left out when none was
                    // taken. Only Run asks for it, from the run at the design size; LargerFrames
                    // reads just "in-flight".
                    if (withoutSkia.Count > 0)
                        Part.Report("without-skia", withoutSkia.Median);
                    Part.Report("frames", inFlight.Count);
                    Part.Report("drawing", frames.Drawing.Median);
                    Part.Report("deal-collections", frames.Garbage.Collections);
                    Part.Report("deal-bytes", frames.Garbage.Bytes);
                    Part.Report("deal-step-bytes", frames.Garbage.StepBytes);
                }

                break;
            default:
                Console.Error.WriteLine($"There is no part \"{string.Join(' ', part)}\".");
                return 2;
        }

        return 0;
    }

    /// <summary>
    /// The table's frames at the design size on the processor, between two measures of the bare program's frame,
    /// whose mean they are held against, as the machine's load may change while they run; and the bare program's
    /// peak memory in megabytes.
    /// </summary>
    private static (Dictionary<string, double> Frames, double Bare, double BarePeak) TableFramesAgainstBare(Published? programs)
    {
        // Bare runs of 4.0 and 4.4 ms give a mean of 4.2. The peak comes from the first run alone.
        // Without the programs both are NaN, and so is the mean.
        var (before, peak) = programs is null ? (double.NaN, double.NaN) : ProgramFigures.Bare(programs);
        Say($"The bare program's frame: {before:0.00} ms.");
        Say("Table frames...");
        // Without published programs the path passed is null, and AheadOfTime labels the figures
        // as compiled while running.
        var frames = Part.RunIn(programs?.Bench, FramesPart).Values;
        var after = programs is null ? double.NaN : ProgramFigures.Bare(programs).Frame;
        Say($"The bare program's frame after: {after:0.00} ms.");
        return (frames, (before + after) / 2, peak);
    }

    /// <summary>
    /// Expects the values of a frames part; a missing name throws. It serves both the full table
    /// and the runs of "--deals", so their rows are judged alike.
    /// </summary>
    private static Figure DealFigure(Dictionary<string, double> frames, double bareFrame, string note)
    {
        var (worst, p99, count) = (frames["worst"], frames["deal-p99"], frames["deal-frames"]);
        // The bytes become kilobytes of 1024 for display; only the collections count towards
        // whether the figure holds.
        var (collections, dealKb, stepKb) = (frames["deal-collections"], frames["deal-bytes"] / 1024, frames["deal-step-bytes"] / 1024);
        // Both conditions must be met: a single gen-2 collection fails the figure even when the
        // worst frame is within three bare frames.
        return new Figure(
            "worst frame of a deal, once the loading screen has gone",
            $"{worst:0.00} ms: {worst / bareFrame:0.00} x the bare frame of {bareFrame:0.00} ms; 99th percentile {p99:0.00} ms, "
                + $"{p99 / bareFrame:0.00} x, of {count:0} frames; {collections:0} gen-2 collections, {dealKb:0} KB allocated in the deal ({stepKb:0} KB outside drawing)",
            "at most 3 x the bare program's frame, no gen-2 collection",
            worst <= WorstDealFrames * bareFrame && collections == 0,
            note);
    }

    /// <summary>The frame with a card in flight in larger windows on the processor, and on OpenGL at the design size.</summary>
    private static List<Figure> LargerFrames(Published? programs, double bareFrame)
    {
        var figures = new List<Figure>();
        foreach (var size in LargerSizes)
        {
            Say($"Table frames at {size}...");
            // Each size runs as a part of its own, and of its values only the median with a card
            // in flight is used.
            var inFlight = Part.RunIn(programs?.Bench, FramesPart, size).Values["in-flight"];
            // Judged by the fixed time of a frame at 60 a second. The ratio to the bare frame is
            // only shown, since that frame was drawn at a smaller size, and so these rows can hold
            // even when the bare time is NaN.
            figures.Add(new Figure(
                $"the same frame at {size.Replace("x", " x ", StringComparison.Ordinal)}, on the CPU renderer",
                $"{inFlight:0.00} ms: {inFlight / bareFrame:0.00} x the bare frame at 1334 x 750",
                "under 16.7 ms, a frame at 60 a second",
                inFlight < SixtyAFrame,
                AheadOfTime(programs)));
        }

        Say("Table frames on OpenGL...");
        var onGl = Part.RunIn(programs?.Bench, FramesPart, OpenGl).Values["in-flight"];
        // Measured once, after the table's frames, unlike the processor's bare frame, which is the
        // mean of two runs.
        var bareOnGl = programs is null ? double.NaN : ProgramFigures.Bare(programs, onOpenGl: true).Frame;
        Say($"The bare program's frame on OpenGL: {bareOnGl:0.00} ms.");
        // Shown for information: it holds whatever was measured, so it can't change the exit code.
        figures.Add(new Figure(
            "the same frame on the OpenGL renderer, 1334 x 750",
            $"{onGl:0.00} ms against {bareOnGl:0.00} ms, the bare program's frame on OpenGL: {onGl / bareOnGl:0.00} x; "
                + $"{onGl / bareFrame:0.00} x its frame on the processor",
            "none: beside the bare program on the same driver, whatever this machine has",
            true,
            $"{AheadOfTime(programs)}; the driver is named on the way"));
        return figures;
    }

    /// <summary>
    /// "2560x1080" gives 2560 and 1080. Text without an x, or with a side that is no whole number,
    /// throws.
    /// </summary>
    private static WindowSize SizeOf(string size)
    {
        var sides = size.Split('x');
        return new(int.Parse(sides[0], CultureInfo.InvariantCulture), int.Parse(sides[1], CultureInfo.InvariantCulture));
    }

    private static void Print(List<Figure> figures)
    {
        Console.WriteLine();
        Console.WriteLine("| figure | measured | to reach | holds |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var figure in figures)
        {
            // An empty note adds nothing, so no bare brackets appear after the measured value.
            var note = figure.Note.Length > 0 ? $" ({figure.Note})" : "";
            Console.WriteLine($"| {figure.Name} | {figure.Measured}{note} | {figure.Target} | {(figure.Holds ? "yes" : "no")} |");
        }
    }

    private static string AheadOfTime(Published? programs) =>
        programs is null ? "compiled as it runs" : "published, compiled ahead of time";

    /// <summary>
    /// Standard error keeps progress apart from the table, so the output can be redirected to a
    /// file by itself.
    /// </summary>
    private static void Say(string line) => Console.Error.WriteLine(line);

    /// <summary>
    /// The first three fields of Linux's load file are the averages over 1, 5 and 15 minutes: "0.52
    /// 0.58 0.59 1/467 12345" gives "0.52 0.58 0.59". Where there is no such file the load is
    /// "unknown".
    /// </summary>
    private static string Load() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>
    /// Climbs from the running program's directory to the nearest one holding Spades.slnx. The
    /// parent of the root is null, which ends the loop and leads to the exception. Run calls this
    /// only when it publishes the programs, so with "--skip-programs" the benchmarks needn't lie
    /// inside the repository.
    /// </summary>
    private static string Repository()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "Spades.slnx")))
                return at.FullName;
        }

        throw new DirectoryNotFoundException("The repository is not above the benchmarks.");
    }
}
