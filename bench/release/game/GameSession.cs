using CFramework;
using Microsoft.Extensions.Time.Testing;
using Spades.StandIns;

namespace Spades.Bench.Release;

/// <summary>
/// The whole game on a stage with no window and a stepped clock, started from its launcher scene as the program
/// starts it, on the packed content beside the benchmarks and a data folder of its own.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private const string LauncherScene = "Scenes/launcher";
    private static readonly DateTimeOffset Noon = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly string dataRoot = Directory.CreateTempSubdirectory("spades-bench-").FullName;
    private readonly List<LogEntry> failures = [];

    public GameSession(int seed = 7)
    {
        Stage = new Stage(new StageOptions { WallClock = Clock, Seed = seed });
        WallClock.Source = Clock;
        RandomHelper.Source = new Random(seed);
        Log.Written += Record;
        var persistent = Path.Combine(dataRoot, "persistent");
        Directory.CreateDirectory(persistent);
        Device.Facts = new DeviceFacts
        {
            PersistentDataPath = persistent,
            PackagedAssetsPath = Path.Combine(PackedContent.Folder, "bundles"),
            TemporaryCachePath = Path.Combine(dataRoot, "cache"),
        };
        Preferences.Open(Path.Combine(dataRoot, "preferences.json"));
        PhoneStandIns.Install(Path.Combine(dataRoot, "crash-reports"));
        Resources.Root = Path.Combine(PackedContent.Folder, "resources");
        ComponentTypes.Register(typeof(CoroutineManager).Assembly);
        ComponentTypes.Register(typeof(GameConfig).Assembly);
        Stage.Resize(Stage.DesignWidth, Stage.DesignHeight);
        Resources.Load<Scene>(LauncherScene)!.Load();
    }

    public Stage Stage { get; }

    public FakeTimeProvider Clock { get; } = new(Noon);

    /// <summary>Seconds of game time stepped so far.</summary>
    public double Seconds { get; private set; }

    /// <summary>What was logged as a warning, an error or an exception.</summary>
    public IReadOnlyList<LogEntry> Failures => failures;

    /// <summary>Runs one frame of that length, waiting first for work on other threads, as a real frame would find it landed.</summary>
    public void Step(float seconds)
    {
        if (Stage.IsWorkInFlight)
            SpinWait.SpinUntil(() => !Stage.IsWorkInFlight, TimeSpan.FromSeconds(10));
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Seconds += seconds;
        Stage.Step(seconds);
    }

    /// <summary>Runs frames until a condition holds, asked before the first and then every so many frames.</summary>
    /// <exception cref="TimeoutException">It still doesn't after that many.</exception>
    public void RunUntil(Func<bool> condition, float frame, int maxFrames, string what, int every = 1)
    {
        for (var count = 0; count % every != 0 || !condition(); count++)
        {
            if (count >= maxFrames)
                throw new TimeoutException($"Not true after {maxFrames} frames: {what}. Shown: {Shown()}.{Failed()}");

            Step(frame);
        }
    }

    /// <summary>Presses and lets go over the centre of the active node at a path, a frame each, through hit-testing.</summary>
    /// <exception cref="InvalidOperationException">There is no such node on the screen.</exception>
    public void Click(string path, float frame)
    {
        var node = Find(path) ?? throw new InvalidOperationException($"No active node \"{path}\".");
        if (!ScreenSpace.TryToScreen(node, node.ToWorld(node.Rect.Center.XY0), out var point))
            throw new InvalidOperationException($"\"{path}\" is not on the screen.");

        Stage.Feed.PointerMove(PointerIds.Mouse, point);
        Stage.Feed.PointerDown(PointerIds.Mouse, point, PointerButton.Left);
        Step(frame);
        Stage.Feed.PointerUp(PointerIds.Mouse, point, PointerButton.Left);
        Step(frame);
    }

    /// <summary>The active node at a path that starts at any active node, or null.</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var (first, rest) = slash < 0 ? (path, "") : (path[..slash], path[(slash + 1)..]);
        return Stage.Roots.SelectMany(root => root.Branch())
            .Where(node => node.IsActiveInTree && node.Name == first)
            .Select(node => rest.Length == 0 ? node : node.Find(rest))
            .FirstOrDefault(node => node is { IsActiveInTree: true });
    }

    public void Dispose()
    {
        try
        {
            Stage.Dispose();
        }
        finally
        {
            Log.Written -= Record;
            PhoneStandIns.Uninstall();
            Resources.Root = null;
            Directory.Delete(dataRoot, recursive: true);
        }
    }

    // The screens under the roots, as a reader of a failure wants to see them.
    private string Shown() => string.Join(
        ", ",
        Stage.Roots.SelectMany(root => root.Branch())
            .Where(node => node.IsActiveInTree && node.Parent is { } parent
                && (parent.Parent is null || parent.Name == "UIRoot" || node.Name.EndsWith("UI", StringComparison.Ordinal)))
            .Select(node => node.Name));

    private string Failed() => failures.Count == 0 ? "" : "\n" + string.Join('\n', failures);

    private void Record(LogEntry entry)
    {
        if (entry.Type == LogType.Info)
            return;

        lock (failures)
            failures.Add(entry);
    }
}
