using Newtonsoft.Json;

namespace SlotsGame.Core;

/// <summary>
/// The part of a match rule that every matcher reads, decoded from a JSON object whose keys are the field names.
/// </summary>
public class CMatchRule : IMatchRule
{
    /// <summary>The value of a count that is not given.</summary>
    public const int Unset = -1;

    /// <summary>Id of the one symbol to match.</summary>
    public string? Symbol;

    /// <summary>The exact number of cells; -1 when not given.</summary>
    public int Count = Unset;

    /// <summary>Ids of several symbols to match together.</summary>
    public string[]? Symbols;

    /// <summary>A line rule takes its symbols in any cells of the line; a cell rule counts cells per entry.</summary>
    public bool Exist;

    /// <summary>The fewest matched cells whose symbol is not wild; 0 for no minimum.</summary>
    public int NotWild;

    public int MinCount = Unset;

    public int MaxCount = Unset;

    /// <summary>Keeps the run settings of a line rule even in exist mode.</summary>
    public bool BanDef;

    [JsonIgnore]
    public virtual string? Content { get; set; }

    public virtual void SetDefault()
    {
    }

    /// <summary>Derives the bounds from <see cref="Count"/>; without one only the maximum opens up.</summary>
    public virtual void SetCounts()
    {
        if (Count == Unset)
        {
            if (MaxCount == Unset)
                MaxCount = int.MaxValue;
            return;
        }

        if (MinCount == Unset)
            MinCount = Count;
        if (MaxCount == Unset)
            MaxCount = Count;
    }

    public virtual bool CheckNotWild(IReadOnlyCollection<ReelCell> cells)
    {
        if (NotWild == 0)
            return true;
        if (cells.Count == 0)
            return false;

        return cells.Count(cell => cell.Symbol is not { IsWild: true }) >= NotWild;
    }

    public virtual bool CheckCount(IReadOnlyCollection<ReelCell> cells) =>
        MinCount <= cells.Count && cells.Count <= MaxCount;

    /// <summary>The rule's symbol ids: its one symbol when set, else its list; empty when it names none.</summary>
    public IReadOnlyList<string> SymbolIds() =>
        !string.IsNullOrEmpty(Symbol) ? [Symbol] : Symbols ?? [];

    /// <summary>Decodes a rule and keeps its text.</summary>
    /// <exception cref="FormatException">The text is no rule of this kind; the message quotes it.</exception>
    protected static T Decode<T>(string content) where T : CMatchRule
    {
        T? rule;
        try
        {
            rule = JsonHelper.DecodeJosn<T>(content);
        }
        catch (JsonException failure)
        {
            throw new FormatException($"The match rule {content} can't be read: {failure.Message}", failure);
        }

        if (rule is null)
            throw new FormatException($"The match rule \"{content}\" is empty.");

        rule.Content = content;
        rule.SetCounts();
        return rule;
    }
}
