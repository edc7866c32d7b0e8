namespace SlotsGame.Core;

/// <summary>The request of one spin.</summary>
public class SpinInput : DataContanerBase
{
    private const string ClientKey = "clinet_atter_inner";

    /// <summary>Coins per unit of odds.</summary>
    public IBet? Bet { get; set; }

    public CSpinType SpinType { get; set; } = CSpinType.Normal;

    /// <summary>The client shows overlays for the held cells while the reels turn.</summary>
    public bool ShowLockCells { get; set; } = true;

    /// <summary>A reel-set key for the derived game; the engine does not read it.</summary>
    public string? ReelKey { get; set; }

    /// <summary>The result control may judge this spin.</summary>
    public bool UseRRC { get; set; } = true;

    /// <summary>The whole stake of the spin, in coins.</summary>
    public double TotalBet { get; set; }

    /// <summary>Payout indexes left out of this spin.</summary>
    public List<int> BanPayouts { get; set; } = [];

    /// <summary>Cells held with the given symbol; a pair without a symbol keeps what the cell shows.</summary>
    public List<CTuple<ReelCell, Symbol?>> LockCells { get; set; } = [];

    /// <summary>Reels (columns) held whole.</summary>
    public List<int> LockReels { get; set; } = [];

    /// <summary>For the derived game; the engine does not read it.</summary>
    public Dictionary<int, Symbol[]> LockReelsMap { get; set; } = [];

    public bool IsFree => SpinType.Has(CSpinType.Free);

    public bool IsReSpin => SpinType.Has(CSpinType.ReSpin);

    public bool IsBouns => SpinType.Has(CSpinType.Bonus);

    public virtual void SetClient<T>(T client) => this[ClientKey] = client;

    public virtual T? GetClient<T>() where T : class => TryGetValue(ClientKey, out var client) ? client as T : null;

    /// <summary>The machine's cells that this spin holds: those of <see cref="LockCells"/> and of each held reel.</summary>
    public HashSet<ReelCell> GetAllLockedCells(Machine machine)
    {
        var cells = new HashSet<ReelCell>(ReferenceEqualityComparer.Instance);
        foreach (var pair in LockCells)
        {
            if (machine.GetViewCell(pair.A.Col, pair.A.Row, true) is { } cell)
                cells.Add(cell);
        }

        foreach (var col in LockReels)
            cells.UnionWith(machine.GetColCells(col));
        return cells;
    }
}
