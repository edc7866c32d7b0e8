namespace SlotsGame.Core;

/// <summary>One row of the payout table: which matcher tests which rule, and what a win pays.</summary>
public class IPayOut
{
    /// <summary>The row's number, which bans refer to.</summary>
    public int Index;

    public IMatchRule? MatchRule;

    /// <summary>Key of the matcher that evaluates the row, one of the <see cref="SCCD"/> matcher keys.</summary>
    public string? Matcher;

    public IRward? Reward;

    /// <summary>The spin types in which the row is evaluated.</summary>
    public CSpinType SpinType = CSpinType.All;

    /// <summary>The spin types in which the row is never evaluated.</summary>
    public CSpinType BanSpinType = CSpinType.None;

    public PayOutExtraInfo? ExtraInfo;

    /// <summary>Indexes of the rows that a win of this row cancels for the spin.</summary>
    public virtual int[]? Bans => ExtraInfo?.Bans;

    /// <summary>Symbol extra odds do not apply to this row's wins.</summary>
    public virtual bool BanExtraOdd => ExtraInfo?.BanSER ?? false;

    /// <summary>Takes the spin types named in <see cref="ExtraInfo"/>; an unknown name counts as none.</summary>
    public virtual void SetSpinType()
    {
        if (ExtraInfo is null)
            return;

        if (!string.IsNullOrEmpty(ExtraInfo.SpinType))
            SpinType = ParseTypes(ExtraInfo.SpinType);
        if (!string.IsNullOrEmpty(ExtraInfo.BanST))
            BanSpinType |= ParseTypes(ExtraInfo.BanST);
    }

    private static CSpinType ParseTypes(string names) =>
        names.Split('|').Aggregate(CSpinType.None, (all, name) => all | ObjectHelper.ParseEnum(name, CSpinType.None));
}
