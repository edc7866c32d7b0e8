namespace SlotsGame.Core;

/// <summary>What a symbol adds to a win, and how long it holds its cell or reel.</summary>
public class SymbolExtraInfo
{
    /// <summary>Extra odds the symbol adds to a win it takes part in; only above 0.</summary>
    public double Odds;

    /// <summary>How <see cref="Odds"/> applies: 1 adds to the payout's odds, 2 multiplies them.</summary>
    public int OEM = 2;

    /// <summary>Every spin also resets the cell's lock counter of the other spin kind.</summary>
    public bool STCCL = true;

    /// <summary>Normal spins the cell stays held.</summary>
    public int LockCell;

    /// <summary>Normal spins the whole reel stays held.</summary>
    public int LockReel;

    /// <summary>Extra free spins added to a free-spin win the symbol takes part in.</summary>
    public int FreeSpin;

    public int FSLockCell;

    public int FSLockReel;

    /// <summary>The cell stays held during re-spins.</summary>
    public bool RSLockCell;

    /// <summary>The reel stays held during re-spins.</summary>
    public bool RSLockReel;

    /// <summary>Ids of further symbols that this one matches.</summary>
    public string[]? Wilds;

    public virtual bool IsFSLock() => FSLockCell > 0 || FSLockReel > 0;

    public virtual bool WildMatch(Symbol? symbol) =>
        Wilds is { Length: > 0 } && symbol is not null && Array.IndexOf(Wilds, symbol.Id) >= 0;
}
