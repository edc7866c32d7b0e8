namespace SlotsGame.Core;

/// <summary>A symbol of a machine. Two symbols are equal when their ids are.</summary>
public class Symbol : IEquatable<Symbol>
{
    private const string BlankId = "Blank";

    /// <summary>The symbol of an empty place; no wild stands in for it.</summary>
    public static readonly Symbol Blank = new(BlankId, WildMask.None, false);

    /// <summary>A plain symbol that the first wild group may stand in for.</summary>
    public Symbol(string id)
        : this(id, WildMask.Wild1, false)
    {
    }

    public Symbol(string id, WildMask wildMask, bool isWild)
    {
        Id = id;
        WildMask = wildMask;
        IsWild = isWild;
    }

    public string Id { get; set; }

    public bool IsWild { get; set; }

    /// <summary>On a wild, the groups it belongs to; on a plain symbol, the groups allowed to stand in for it.</summary>
    public WildMask WildMask { get; set; }

    /// <summary>Locks, odds and free spins of the symbol; null for a plain one.</summary>
    public SymbolExtraInfo? ExtralInfo { get; set; }

    public override bool Equals(object? obj) => Equals(obj as Symbol);

    public override int GetHashCode() => Id?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public override string ToString() => $"[Symbol: Id={Id}, WildMask={WildMask}, IsWild={IsWild}]";

    public virtual bool Equals(Symbol? other) => other is not null && other.Id == Id;

    public virtual bool IsBlank() => Id == BlankId;

    /// <summary>Whether this symbol, standing in a win, accepts <paramref name="other"/> there.</summary>
    public virtual bool Matche(Symbol? other)
    {
        if (other is null)
            return false;
        if (other.Id == Id)
            return true;
        if (ExtralInfo is { } info && info.WildMatch(other))
            return true;
        if (!IsWild)
            return false;

        var shared = WildMask & other.WildMask;
        // A wild takes another wild only when it covers every group of that wild.
        return other.IsWild ? shared == other.WildMask : shared != WildMask.None;
    }

    /// <summary>Whether either of the two accepts the other.</summary>
    public virtual bool SMatch(Symbol? other) => other is not null && (Matche(other) || other.Matche(this));
}
