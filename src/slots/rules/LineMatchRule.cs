namespace SlotsGame.Core;

/// <summary>The rule of the pay-line and all-ways matchers.</summary>
public class LineMatchRule : CMatchRule
{
    /// <summary>Several symbols must appear in the listed order.</summary>
    public bool Order;

    /// <summary>The run must start at the line's first cell.</summary>
    public bool Head = true;

    /// <summary>The matched cells must be consecutive.</summary>
    public bool Serial = true;

    /// <summary>Only these pay-line ids.</summary>
    public int[]? Lines;

    /// <summary>Never these pay-line ids.</summary>
    public int[]? ExLines;

    /// <inheritdoc cref="CMatchRule.Decode{T}"/>
    public static LineMatchRule Get(string content)
    {
        var rule = Decode<LineMatchRule>(content);
        rule.SetDefault();
        return rule;
    }

    /// <summary>An exist rule takes its symbols anywhere on the line, unless it bans that.</summary>
    public override void SetDefault()
    {
        if (BanDef || !Exist)
            return;

        Head = false;
        Serial = false;
    }

    public bool LineCanMatch(int id) =>
        !(Lines is { Length: > 0 } && Array.IndexOf(Lines, id) < 0)
        && !(ExLines is { Length: > 0 } && Array.IndexOf(ExLines, id) >= 0);
}
