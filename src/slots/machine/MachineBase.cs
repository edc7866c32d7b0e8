namespace SlotsGame.Core;

/// <summary>
/// The base of a game's machine: the engine's matchers and setters by key, the machine's common saved record, and
/// only the best win per pay line and reward kind.
/// </summary>
public abstract class MachineBase(MachineConfig config) : Machine(config)
{
    /// <summary>The machine's common saved record.</summary>
    public ClientCommonData CCD { get; private set; } = null!;

    protected override void InitDataContaner()
    {
        base.InitDataContaner();
        CCD = DataContaner.GetDataBase<ClientCommonData>();
    }

    protected override IMatcher? CreatePayoutMatcher(string key) => key switch
    {
        SCCD.PayLineMatcherKey => new PayLineMatcher(this),
        SCCD.ReelCellMatcherKey => new ReelCellMatcher(this),
        SCCD.AllLineMatcherKey => new AllLineMatcher(this),
        _ => null,
    };

    protected override IResultSeter? CreateResultSeter(string key) => key switch
    {
        SCCD.RandomResultSeterKey => new RandomResultSeter(this),
        SCCD.LockCellSymbolResultSeter => new LockCellSymbolSeter(this),
        _ => null,
    };

    public override void Spin(SpinInput input)
    {
        base.Spin(input);
        SpinResult!.MatchResults = FilterMatchResult(SpinResult.MatchResults);
    }

    /// <summary>
    /// Keeps, of the line wins of one line and one reward kind, the one paying most; the other wins stay, in order.
    /// </summary>
    public virtual List<IMatchResult> FilterMatchResult(List<IMatchResult> results)
    {
        var dropped = new HashSet<IMatchResult>(ReferenceEqualityComparer.Instance);
        var groups = results.OfType<LineMatchResult>()
            .GroupBy(result => $"{result.Line.Id}{result.PayOut.Reward?.GetType().Name}")
            .Where(group => group.Count() > 1);
        foreach (var group in groups)
        {
            // A stable sort: equal wins keep their order, and the first stays.
            var ordered = group.Order(Comparer<LineMatchResult>.Create(Compare)).ToList();
            dropped.UnionWith(ordered.Skip(1));
        }

        return dropped.Count == 0 ? results : results.FindAll(result => !dropped.Contains(result));
    }

    private static int Compare(LineMatchResult a, LineMatchResult b) => (a.PayOut.Reward, b.PayOut.Reward) switch
    {
        (OddsReward x, OddsReward y) => y.Odds.CompareTo(x.Odds),
        (FreeSpinReward x, FreeSpinReward y) => y.SpinTimes.CompareTo(x.SpinTimes),
        _ => 0,
    };
}
