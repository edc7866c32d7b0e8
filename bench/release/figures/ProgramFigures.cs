namespace Spades.Bench.Release;

/// <summary>
/// What only the published programs show: launch to first frame, the processor's use while the screen stands still,
/// and peak memory on the processor's renderer at the design size over a new player's way to the first table's bid.
/// </summary>
internal static class ProgramFigures
{
    public const string GameMarker = "Spades is open";
    public const string BareMarker = "first frame";
    private const int Launches = 3;
    private const int BareFrames = 300;
    private const string BareOnOpenGl = "gl";
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan StillSpan = TimeSpan.FromSeconds(10);

    // The bid waits for the player for longer than this.
    private static readonly TimeSpan AtTheBid = TimeSpan.FromSeconds(3);

    /// <summary>The bare program's median frame, in milliseconds, and its peak memory in megabytes.</summary>
    /// <param name="onOpenGl">Draws through OpenGL, whatever its driver, rather than on the processor.</param>
    public static (double Frame, double Peak) Bare(Published programs, bool onOpenGl = false)
    {
        var frames = BareFrames.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var bare = onOpenGl
            ? new Running(programs.Bare, BareMarker, frames, BareOnOpenGl)
            : new Running(programs.Bare, BareMarker, frames);
        bare.WaitForExit();
        return (Number(bare.Said("frame-ms")), Number(bare.Said("peak-kb")) / 1024);
    }

    public static async Task<List<Figure>> Measure(Published programs, double barePeak)
    {
        var figures = new List<Figure>();
        var gameLaunch = new List<double>();
        var bareLaunch = new List<double>();
        for (var i = 0; i < Launches; i++)
        {
            using (var bare = new Running(programs.Bare, BareMarker, "1"))
                bareLaunch.Add(bare.FirstFrame());
            using var game = StartGame(programs);
            gameLaunch.Add(game.FirstFrame());
        }

        var (gameMs, bareMs) = (gameLaunch.Min(), bareLaunch.Min());
        figures.Add(new Figure(
            "launch to first frame, published build",
            $"{gameMs:0} ms against {bareMs:0} ms: {gameMs / bareMs:0.00} x (best of {Launches})",
            "at most 2 x the bare program",
            gameMs <= 2 * bareMs));

        using var still = StartGame(programs);
        still.FirstFrame();
        await Task.Delay(Settle);
        var before = still.ProcessorSeconds();
        await Task.Delay(StillSpan);
        var share = (still.ProcessorSeconds() - before) / StillSpan.TotalSeconds;
        var atConsent = still.PeakMegabytes();
        await PlayerAtWindow.ReachFirstBid();
        await Task.Delay(AtTheBid);
        var peak = still.PeakMegabytes();
        var resident = string.Join(", ", still.ResidentByKind().Where(part => part.Megabytes >= 1).Select(part => $"{part.Kind} {part.Megabytes:0}"));
        figures.Add(new Figure(
            "peak memory, CPU renderer, 1334 x 750, from the launch to the first table's bid",
            $"{peak:0} MB against {barePeak:0} MB: {peak / barePeak:0.00} x (up to the consent {atConsent:0} MB)",
            "at most 2.5 x the bare program",
            peak <= 2.5 * barePeak,
            $"resident at the bid, MB: {resident}"));
        figures.Add(new Figure(
            "processor use on a still screen (the program)",
            $"{share * 100:0.00} % of one core over {StillSpan.TotalSeconds:0} s",
            "at most 2% of one core",
            share <= 0.02,
            "what the program opens on, measured from outside it"));
        return figures;
    }

    private static Running StartGame(Published programs) => new(
        programs.Game,
        GameMarker,
        "--renderer", "cpu", "--size", "1334x750", "--data-dir", Directory.CreateTempSubdirectory("spades-bench-data-").FullName);

    private static double Number(string? text) =>
        double.Parse(text ?? throw new InvalidOperationException("The bare program said nothing."), System.Globalization.CultureInfo.InvariantCulture);
}
