namespace SlotsGame.Core;

/// <summary>Finds the wins of payout rows on the machine's grid.</summary>
public interface IMatcher
{
    string Key { get; }

    /// <summary>Runs once per spin, before any row is matched.</summary>
    void Prepare();

    /// <returns>The row's wins; empty or null when nothing won.</returns>
    IMatchResult[]? Match(IPayOut payOut);
}

/// <summary>Decides some of a spin's stops or held cells.</summary>
public interface IResultSeter
{
    string Key { get; }

    /// <returns>False when it could not set its part.</returns>
    bool SetTo();
}

/// <summary>One win: the row and the cells that formed it.</summary>
public interface IMatchResult
{
    IPayOut PayOut { get; }

    ReelCell[] Cells { get; }
}

/// <summary>A match rule, kept as its JSON text.</summary>
public interface IMatchRule
{
    string? Content { get; set; }
}
