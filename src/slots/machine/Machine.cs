
namespace SlotsGame.Core;

/// <summary>
/// A machine: its configuration, the grid of visible cells, the current reel set, the result setters and win
/// matchers, the last result and a history of earlier ones. One <see cref="Spin"/> decides the stops, fills the cells
/// and builds the wins. Its entries hold machine properties such as the win multipliers.
/// </summary>
/// <remarks>Main thread only. A stop outside its strip wraps into it.</remarks>
public abstract partial class Machine : DataContanerBase
{
    /// <summary>The most results kept in <see cref="History"/>.</summary>
    public static int HistoryMax = 100;

    private readonly HashSet<int> banSet = [];
    private MachineConfig config;

    /// <summary>Builds the matchers, setters, store, reel set and cells, in that order, and shows the start stops.</summary>
    protected Machine(MachineConfig config)
    {
        this.config = config;
        InitPayoutMatcher();
        InitResultSeters();
        InitDataContaner();
        InitReelDatas();
        InitViewCells();
        InitBets();
    }

    public virtual string Id => Config.Id;

    public virtual MachineConfig Config
    {
        get => config;
        set => config = value;
    }

    /// <summary>The visible cells by column (reel), then row.</summary>
    public List<List<ReelCell>> ViewCells { get; } = [];

    /// <summary>The visible cells, column by column.</summary>
    public List<ReelCell> AllViewCells { get; } = [];

    /// <summary>The current reel set, one strip per reel.</summary>
    public List<ReelData> Reels { get; protected set; } = [];

    public SpinResult? SpinResult { get; protected set; }

    public List<IResultSeter> ResultSeters { get; } = [];

    public Dictionary<string, IMatcher> PayoutMatchers { get; } = [];

    /// <summary>Earlier results, oldest first.</summary>
    public Queue<SpinResult> History { get; } = new();

    public MachineDataContaner DataContaner { get; protected set; } = null!;

    public SeterLinker SeterLinker { get; } = new();

    protected virtual void InitPayoutMatcher()
    {
        foreach (var payOut in Config.Payouts)
        {
            if (payOut.Matcher is not { } key || PayoutMatchers.ContainsKey(key))
                continue;
            if (CreatePayoutMatcher(key) is { } matcher)
                PayoutMatchers[key] = matcher;
        }
    }

    protected virtual void InitResultSeters()
    {
        foreach (var key in Config.ResultSeters)
        {
            if (CreateResultSeter(key) is { } seter)
                ResultSeters.Add(seter);
        }
    }

    /// <returns>The setter of the key; null for a key the machine does not know.</returns>
    protected abstract IResultSeter? CreateResultSeter(string key);

    /// <returns>The matcher of the key; null for a key the machine does not know.</returns>
    protected abstract IMatcher? CreatePayoutMatcher(string key);

    protected virtual void InitDataContaner() => DataContaner = new MachineDataContaner(Id);

    protected virtual void InitReelDatas() =>
        ChangeReel(string.IsNullOrEmpty(Config.ReelDataUse) ? Config.Reels.Keys.FirstOrDefault() : Config.ReelDataUse);

    protected virtual void InitViewCells()
    {
        for (var col = 0; col < Config.ReelSize.Length; col++)
        {
            var column = new List<ReelCell>(Config.ReelSize[col]);
            for (var row = 0; row < Config.ReelSize[col]; row++)
                column.Add(CreateRellCell(col, row));
            ViewCells.Add(column);
            AllViewCells.AddRange(column);
        }

        SetViewSymbols(Config.StartStop, null);
    }

    /// <summary>A cell of the grid, with no symbol yet.</summary>
    protected virtual ReelCell CreateRellCell(int col, int row) => new(col, row);

    protected virtual void InitBets()
    {
    }

    /// <summary>Spins: decides the stops, shows them and builds the wins of <see cref="SpinResult"/>.</summary>
    public virtual void Spin(SpinInput input)
    {
        if (SpinResult is { } previous)
        {
            History.Enqueue(previous);
            while (History.Count > HistoryMax)
                History.Dequeue();
        }

        UpdateCellLockedInfo(input);
        var result = ResultCreate(input);
        SpinResult = result;
        SeterLinker.Reset();
        foreach (var seter in ResultSeters)
        {
            if (!seter.SetTo())
                CLoger.LogWarning($"{seter.GetType().Name} set result fail!");
        }

        SetViewSymbols(result.ReelStop, SeterLinker.CellUseds);
        BuildMatchResults(null);
    }

    /// <summary>Builds the wins of a result, by default the current one, payout by payout in table order.</summary>
    /// <remarks>
    /// A payout banned by a win earlier in the table is never evaluated; one banned by a later win is evaluated and
    /// then removed.
    /// </remarks>
    public virtual void BuildMatchResults(SpinResult? result)
    {
        result ??= SpinResult;
        if (result is null)
            return;

        var input = result.Input;
        result.MatchResults.Clear();
        banSet.Clear();
        banSet.UnionWith(input.BanPayouts);
        foreach (var matcher in PayoutMatchers.Values)
            matcher.Prepare();

        foreach (var payOut in Config.Payouts)
        {
            if (banSet.Contains(payOut.Index) || payOut.Matcher is not { } key
                || !PayoutMatchers.TryGetValue(key, out var matcher)
                || !payOut.SpinType.Has(input.SpinType) || payOut.BanSpinType.Intersect(input.SpinType))
            {
                continue;
            }

            if (matcher.Match(payOut) is not { Length: > 0 } wins)
                continue;

            result.MatchResults.AddRange(wins);
            foreach (var win in wins)
            {
                if (win.PayOut.Bans is { } bans)
                    banSet.UnionWith(bans);
            }
        }

        result.MatchResults.RemoveAll(win => banSet.Contains(win.PayOut.Index));
    }

    /// <summary>A new result of the input; a game may return its own kind.</summary>
    protected virtual SpinResult ResultCreate(SpinInput input) => new SpinResultBase(input, this);

    /// <summary>Shows each reel's stop in its cells, but for the cells given.</summary>
    public virtual void SetViewSymbols(int[] stops, ICollection<ReelCell>? lockedCells)
    {
        for (var col = 0; col < stops.Length && col < ViewCells.Count && col < Reels.Count; col++)
        {
            var strip = Reels[col];
            if (strip.Length == 0)
                continue;

            foreach (var cell in ViewCells[col])
            {
                if (lockedCells is null || !lockedCells.Contains(cell))
                    cell.Symbol = strip.GetSymbol(cell.Row + stops[col]);
            }
        }
    }

    /// <summary>Replaces the configuration only.</summary>
    public virtual void ChangeConfig(MachineConfig config) => Config = config;

    /// <summary>Makes the reel set of the key current; nothing for a key the configuration lacks.</summary>
    public virtual void ChangeReel(string? id)
    {
        if (id is not null && Config.Reels.TryGetValue(id, out var reels))
            Reels = reels;
    }

    /// <summary>The cell; with <paramref name="isCheck"/>, null for a place outside the grid.</summary>
    public ReelCell? GetViewCell(int col, int row, bool isCheck) =>
        !isCheck || ViewCellPosIsOk(col, row) ? ViewCells[col][row] : null;

    public ReelCell GetViewCell(int col, int row) => ViewCells[col][row];

    public bool ViewCellPosIsOk(int col, int row) =>
        col >= 0 && row >= 0 && col < ViewCells.Count && row < ViewCells[col].Count;

    /// <summary>The cell of the row from every column that has it, in column order.</summary>
    public List<ReelCell> GetRowCells(int row) =>
        [.. ViewCells.Where(column => row >= 0 && row < column.Count).Select(column => column[row])];

    /// <summary>A new list of the column's cells; empty for a column outside the grid.</summary>
    public List<ReelCell> GetColCells(int col) => col >= 0 && col < ViewCells.Count ? [.. ViewCells[col]] : [];

    public void ForEachCells(Action<ReelCell> action) => AllViewCells.ForEach(action);

    public List<ReelCell> FindCells(Predicate<ReelCell> predicate) => AllViewCells.FindAll(predicate);

    public ReelCell? FindCell(Predicate<ReelCell> predicate) => AllViewCells.Find(predicate);

    public List<T> GetResultSeter<T>() => [.. ResultSeters.OfType<T>()];
}
