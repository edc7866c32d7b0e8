namespace SlotsGame.Core;

/// <summary>Optional extras of a payout row.</summary>
public class PayOutExtraInfo
{
    /// <summary>Indexes of rows cancelled for the current spin when this row wins.</summary>
    public int[]? Bans;

    /// <summary>Symbol extra odds do not apply to this row's wins.</summary>
    public bool BanSER;

    /// <summary>'|'-separated spin type names in which the row is banned.</summary>
    public string? BanST;

    /// <summary>'|'-separated spin type names in which the row applies.</summary>
    public string? SpinType;
}
