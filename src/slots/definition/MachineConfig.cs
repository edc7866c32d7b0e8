namespace SlotsGame.Core;

/// <summary>
/// The static description of a machine. A game derives from <see cref="MachineConfigBase"/> and fills the tables in
/// the read hooks, which run once, in order, inside the constructor; the derived class's field initialisers have run
/// by then, its constructor body has not.
/// </summary>
public abstract class MachineConfig
{
    private readonly Dictionary<Type, object> payOutsByType = [];

    protected MachineConfig(string id)
    {
        Id = id;
        ReadConfigs();
    }

    /// <summary>The machine id; it also names the machine's stored record.</summary>
    public string Id { get; set; }

    /// <summary>Visible rows of each reel; its length is the number of reels.</summary>
    public int[] ReelSize { get; set; } = [];

    /// <summary>The strip index each reel shows when the machine is built.</summary>
    public int[] StartStop { get; set; } = [];

    /// <summary>The reel set used at start; empty means the first of <see cref="Reels"/>.</summary>
    public string? ReelDataUse { get; set; }

    /// <summary>Keys of the result setters, in the order they run on every spin.</summary>
    public string[] ResultSeters { get; set; } = [];

    /// <summary>Free settings of the derived game; the engine never reads them.</summary>
    public Dictionary<string, object> KeyValue { get; set; } = [];

    public Dictionary<string, Symbol> Symbols { get; set; } = [];

    public List<PayLine> PayLines { get; set; } = [];

    /// <summary>The payout table, in evaluation order.</summary>
    public List<IPayOut> Payouts { get; set; } = [];

    /// <summary>Reel sets by key; each holds one strip per reel.</summary>
    public Dictionary<string, List<ReelData>> Reels { get; set; } = [];

    public virtual void ReadConfigs()
    {
        ReadKeyValues();
        ReadSymols();
        ReadPayLine();
        ReadPayout();
        ReadReels();
        ReadOthers();
    }

    public virtual void ReadKeyValues()
    {
    }

    public virtual void ReadSymols()
    {
    }

    public virtual void ReadPayLine()
    {
    }

    public virtual void ReadPayout()
    {
    }

    public virtual void ReadReels()
    {
    }

    public virtual void ReadOthers()
    {
    }

    /// <summary>The reward of a key and its value text; null for an unknown key.</summary>
    public abstract IRward? GetRewardInfo(string type, string value);

    /// <summary>The rule a matcher reads, from its JSON text; null for an unknown matcher key.</summary>
    public abstract IMatchRule? GetPayOutRule(string matherType, string rule);

    /// <summary>The symbol with the id, else <see cref="Symbol.Blank"/>.</summary>
    public Symbol GetSymbol(string? id) =>
        id is not null && Symbols.TryGetValue(id, out var symbol) ? symbol : Symbol.Blank;

    public Symbol? FindSymbol(Func<Symbol, bool> finder) => Symbols.Values.FirstOrDefault(finder);

    public List<Symbol> FindSymbols(Func<Symbol, bool> finder) => [.. Symbols.Values.Where(finder)];

    /// <summary>The symbols that hold their cell or reel during re-spins.</summary>
    public List<Symbol> GetRespinLockSymbols() =>
        FindSymbols(symbol => symbol.ExtralInfo is { } info && (info.RSLockCell || info.RSLockReel));

    /// <summary>The payouts that are a <typeparamref name="T"/>, in table order; found once per type.</summary>
    public List<T> GetPayOuts<T>() where T : IPayOut
    {
        if (!payOutsByType.TryGetValue(typeof(T), out var found))
            payOutsByType[typeof(T)] = found = Payouts.OfType<T>().ToList();
        return (List<T>)found;
    }
}
