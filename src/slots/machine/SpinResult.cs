namespace SlotsGame.Core;

/// <summary>The outcome of one spin: the stops, the wins, and what they pay.</summary>
public abstract class SpinResult : DataContanerBase
{
    public const string TotalWinCountCacheKey = "TotalWinCountCacheKey";
    public const string FreeSpinCountCacheKey = "FreeSpinCountCacheKey";
    public const string ExtraWinKeyPrefix = "extraWin_";

    /// <summary>Every stop is -1, not yet decided.</summary>
    protected SpinResult(SpinInput input, Machine machine)
    {
        Input = input;
        Machine = machine;
        ReelStop = ObjectHelper.ArrayAlloc(machine.Reels.Count, -1);
    }

    public Machine Machine { get; }

    public SpinInput Input { get; }

    /// <summary>The strip index of each reel of the current reel set; -1 while not decided.</summary>
    public int[] ReelStop { get; set; }

    public List<IMatchResult> MatchResults { get; set; } = [];

    /// <summary>Reels the view should spin longer; only a derived game fills it.</summary>
    public List<int> AccelerateReels { get; set; } = [];

    /// <summary>The wins whose reward is a <typeparamref name="T"/>, in order.</summary>
    public List<IMatchResult> GetMatchResults<T>() where T : IRward =>
        MatchResults.FindAll(result => result.PayOut.Reward is T);

    /// <summary>
    /// The coins the spin pays: the odds of its odds wins, each with its symbols' extra odds, times the bet, times
    /// the free-spin multiplier in a free spin, times the win multiplier; plus the extra wins.
    /// </summary>
    public virtual double GetTotalWin(bool useCache = true)
    {
        if (useCache && TryGetValue(TotalWinCountCacheKey, out var cached) && cached is double total)
            return total;

        var oddsWins = GetMatchResults<OddsReward>();
        var win = 0.0;
        if (oddsWins.Count > 0)
        {
            var odds = oddsWins.Sum(result => ApplyMatchExtralOdd(((OddsReward)result.PayOut.Reward!).Odds, result));
            win = odds * (Input.Bet?.Value ?? 0);
            if (Input.IsFree)
                win *= MachineProperty.GetFSWinMultip(Machine, 1);
        }

        win = win * MachineProperty.GetWinMultip(Machine, 1) + GetExtraTotalWin();
        this[TotalWinCountCacheKey] = win;
        return win;
    }

    public void ClearnTotaWinCache() => Remove(TotalWinCountCacheKey);

    /// <summary>The odds of a win once the extra odds of its symbols apply.</summary>
    public virtual double ApplyMatchExtralOdd(double src, IMatchResult? result)
    {
        if (result is null || result.PayOut.BanExtraOdd)
            return src;

        var extras = result.Cells
            .Select(cell => cell.Symbol?.ExtralInfo)
            .OfType<SymbolExtraInfo>()
            .Where(info => info.Odds > 0)
            .ToList();
        if (extras.Count == 0)
            return src;

        var added = extras.Where(info => info.OEM == 1).Sum(info => info.Odds);
        var factor = extras.Where(info => info.OEM == 2).Aggregate(1.0, (product, info) => product * info.Odds);
        return added == 0 && src == 0 && factor > 0 ? factor : (added + src) * factor;
    }

    /// <summary>The free spins won, with the extra spins of the symbols that took part.</summary>
    public virtual int GetTotalFreeSpinCount(bool useCache = true)
    {
        if (useCache && TryGetValue(FreeSpinCountCacheKey, out var cached) && cached is int total)
            return total;

        var count = GetMatchResults<FreeSpinReward>()
            .Sum(result => ((FreeSpinReward)result.PayOut.Reward!).SpinTimes + GetMatchExtalFreeSpin(result));
        this[FreeSpinCountCacheKey] = count;
        return count;
    }

    /// <summary>The extra free spins of a win's symbols; a held free-spin symbol pays its spins once.</summary>
    public virtual int GetMatchExtalFreeSpin(IMatchResult result) => result.Cells.Sum(cell =>
        cell.Symbol?.ExtralInfo is not { } info || (info.IsFSLock() && cell.FSLockTimes > 0) ? 0 : info.FreeSpin);

    /// <summary>Stores an extra win under a key; ignored for an empty key.</summary>
    public virtual void SetExtraWin(string? key, double value)
    {
        if (string.IsNullOrEmpty(key))
            return;

        ClearnTotaWinCache();
        this[ExtraWinKeyPrefix + key] = value;
    }

    /// <summary>Stores and returns what the updater makes of the extra win; <paramref name="def"/> for an empty key.</summary>
    public virtual double UpdateExtraWin(string? key, Func<double, double> updater, double def = 0)
    {
        if (string.IsNullOrEmpty(key))
            return def;

        ClearnTotaWinCache();
        var value = updater(GetExtraWin(key, def));
        this[ExtraWinKeyPrefix + key] = value;
        return value;
    }

    public virtual double GetExtraWin(string? key, double def = 0) =>
        !string.IsNullOrEmpty(key) && TryGetValue(ExtraWinKeyPrefix + key, out var value) && value is double win
            ? win
            : def;

    public virtual double GetExtraTotalWin() =>
        this.Where(entry => entry.Key.StartsWith(ExtraWinKeyPrefix, StringComparison.Ordinal))
            .Sum(entry => entry.Value is double win ? win : 0);
}

/// <summary>The plain spin result.</summary>
public class SpinResultBase(SpinInput input, Machine machine) : SpinResult(input, machine);
