namespace SlotsGame.Core;

/// <summary>A win along a pay line, its cells in line order.</summary>
public class LineMatchResult(PayLine line, IPayOut payOut, ReelCell[] cells) : IMatchResult
{
    public PayLine Line { get; } = line;

    public IPayOut PayOut { get; } = payOut;

    public ReelCell[] Cells { get; } = cells;
}

/// <summary>An all-ways or cell win.</summary>
public class ReelCellMatchResult(ReelCell[] cells, IPayOut payOut) : IMatchResult
{
    public ReelCell[] Cells { get; } = cells;

    public IPayOut PayOut { get; } = payOut;
}
