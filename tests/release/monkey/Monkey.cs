using CFramework;
using Spades.Release.Tests.Game;
using Spades.Shell;
using Spades.Table;

namespace Spades.Release.Tests.Monkey;

/// <summary>
/// A player who does anything at random, from one seed: clicks, double clicks and drags on what can be hit, stray
/// clicks, the back key, resizes, focus changes, long frames, date changes, failing ads, quits and restarts. Half the
/// tables it opens it plays to the game's end, bidding and tapping or dragging legal cards as a player would, and now
/// and then it closes the window where a game's rewards are due: at "Game complete", on the reward panel, and as the
/// level-up popup opens. After each step it checks what must always hold, and a failure names the seed.
/// </summary>
internal sealed partial class Monkey : IDisposable
{
    // The game must hold at any frame rate; each run takes one of these.
    private static readonly int[] FrameRates = [10, 20, 30, 60];

    private const int RememberedSteps = 40;

    private static readonly DateTimeOffset FirstStart = new(2026, 6, 1, 9, 0, 0, TimeSpan.Zero);

    private readonly Random random;
    private readonly CoinLedger ledger = new();
    private readonly RewardLedger rewards = new();
    private readonly Queue<string> lastSteps = new();
    private readonly List<LogEntry> failures = [];
    private GameRun run;
    private int framesPerSecond;
    private int loggedInRun;

    // Why the window is to close now, before any further frame; null while it stays open.
    private string? closing;

    /// <param name="keepTrace">Keeps every step in <see cref="Trace"/>.</param>
    public Monkey(int seed, string dataFolder, bool keepTrace = false)
    {
        Seed = seed;
        Trace = keepTrace ? [] : null;
        random = new Random(seed);
        Log.Written += Record;
        run = GameRun.Start(dataFolder, seed, FirstStart);
        Begin();
    }

    public int Seed { get; }

    /// <summary>Simulated seconds played, over every run.</summary>
    public double Seconds { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>Restarts that closed the window at "Game complete", on the reward panel or as the level-up popup opened.</summary>
    public int ClosesWhereRewardsAreDue { get; private set; }

    /// <summary>Tricks checked on the tables.</summary>
    public int Tricks { get; private set; }

    /// <summary>Tables opened.</summary>
    public int Tables { get; private set; }

    public int Steps { get; private set; }

    /// <summary>The rewards earned and found paid once, in a line.</summary>
    public string Rewards => rewards.Summary;

    /// <summary>The warnings logged, by their text, over every run: the player sees none of them, but a reader should.</summary>
    public Dictionary<string, int> Warnings { get; } = [];

    /// <summary>Every step with the balances after it, when it was asked for at the start.</summary>
    public List<string>? Trace { get; }

    /// <summary>Plays until the simulated time is up, then makes its way back to the level map.</summary>
    public void Play(double seconds)
    {
        while (Seconds < seconds)
        {
            Steps++;
            Step();
            Check();
        }

        GoHome();
        rewards.Check("at the end");
        Check();
    }

    public void Dispose()
    {
        Log.Written -= Record;
        ClaimLog();
        ledger.StopListening();
        rewards.StopListening();
        run.Dispose();
    }

    private void Begin()
    {
        framesPerSecond = FrameRates[random.Next(FrameRates.Length)];
        ledger.Listen();
        rewards.Listen();
        closing = null;
        checkedRoom = null;
        checkedPlays = 0;
        playingThrough = false;
        dealCards.Clear();
        Wait(1);
        ledger.Reconcile("at the start");
        rewards.Check("at the start");
    }

    // Steps are written in the invariant culture, so that runs under any culture can be compared step by step.
    private void Did(FormattableString step)
    {
        var said = FormattableString.Invariant(
            $"{Seconds,8:F1}s {step} ({PlayerGD.r.CoinCount} coins, {PlayerGD.r.DiamonCount} diamonds)");
        Trace?.Add(said);
        lastSteps.Enqueue(said);
        if (lastSteps.Count > RememberedSteps)
            lastSteps.Dequeue();
    }

    private void Wait(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds * framesPerSecond));
        for (var frame = 0; frame < frames; frame++)
            Frame();
    }

    private void Frame(float? length = null)
    {
        // As the program's loop does, no frame follows the one in which the game asked to quit, or the window closed.
        if (run.Stage.IsQuitRequested || closing is not null)
            return;

        var seconds = length ?? 1f / framesPerSecond;
        run.RunFrameOf(seconds);
        Seconds += seconds;
        WatchTable();
        var summary = OpenSummary();
        var room = SpadesGameMainUI.I is { } table && table.IsAlive() ? table.Room : null;
        rewards.Watch(room, summary is { IsComplete: true } && ReferenceEquals(summary.gameData, room), run.Phone.Ads);
        WatchRewardMoments(summary);
    }

    private void Record(LogEntry entry)
    {
        lock (failures)
        {
            if (entry.Type is LogType.Error or LogType.Exception or LogType.Assert)
                failures.Add(entry);
            else if (entry.Type == LogType.Warning)
                Warnings[entry.Message] = Warnings.GetValueOrDefault(entry.Message) + 1;
            if (entry.Type != LogType.Info)
                loggedInRun++;
        }
    }

    // The monkey reports errors itself as they come, and counts warnings: the stage's own check of them, which would
    // hide the monkey's report, is answered here.
    private void ClaimLog()
    {
        lock (failures)
        {
            if (loggedInRun > 0)
                run.ExpectLog("");
            loggedInRun = 0;
        }
    }

    /// <summary>The fault, with a picture of the screen in the folder that SPADES_PICTURES names, when it is set.</summary>
    private MonkeyFault Fault(string what)
    {
        if (Environment.GetEnvironmentVariable("SPADES_PICTURES") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            run.Draw();
            run.SavePicture(Path.Combine(folder, $"monkey-{Seed}.png"));
        }

        return new(Seed, Seconds, what, lastSteps);
    }

    private bool MapIsOn => UIManager.I.GetOpenUI(UITypeDefine.LevelMapUI) is not null;
}
