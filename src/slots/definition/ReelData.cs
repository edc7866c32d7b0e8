namespace SlotsGame.Core;

/// <summary>One reel strip, with optional weights and the positions of each symbol.</summary>
/// <remarks>
/// Only <see cref="AddSymbol"/> and <see cref="AddSymbols"/> record positions: on a strip assigned through
/// <see cref="Symbols"/> every stop aimed at a symbol is -1.
/// </remarks>
public class ReelData
{
    private readonly Dictionary<string, List<int>> positions = [];

    public List<Symbol> Symbols { get; set; } = [];

    /// <summary>One weight per strip position, or null for none.</summary>
    public float[]? SymbolsWeights { get; private set; }

    public float TotalWeight { get; private set; }

    public int Length => Symbols.Count;

    public void AddSymbol(Symbol symbol)
    {
        if (!positions.TryGetValue(symbol.Id, out var list))
            positions[symbol.Id] = list = [];
        list.Add(Symbols.Count);
        Symbols.Add(symbol);
    }

    public void AddSymbols(IEnumerable<Symbol> symbols)
    {
        foreach (var symbol in symbols)
            AddSymbol(symbol);
    }

    /// <summary>Stores the weights when there is one for each position; otherwise does nothing.</summary>
    public void SetSymbolsWeight(float[]? weights)
    {
        if (weights is null || weights.Length != Symbols.Count)
            return;

        SymbolsWeights = weights;
        TotalWeight = weights.Sum();
    }

    /// <summary>The symbol at a position wrapped into the strip, so -1 is the last.</summary>
    public Symbol GetSymbol(int index) => Symbols[MathHelper.PositiveCircle(index, Symbols.Count)];

    /// <summary>A stop in [0, length): by the weights when there are some and they are asked for, else uniform.</summary>
    public int RandomStop(bool useWeight)
    {
        if (!useWeight || SymbolsWeights is not { } weights)
            return RandomHelper.Random(0, Symbols.Count);

        var left = RandomHelper.Random(0.0, TotalWeight);
        for (var i = 0; i < weights.Length; i++)
        {
            left -= weights[i];
            if (left <= 0)
                return i;
        }

        return weights.Length - 1;
    }

    /// <summary>A position holding the symbol; -1 when the strip has none recorded.</summary>
    public int RandomStop(Symbol symbol, bool useWeight)
    {
        if (!positions.TryGetValue(symbol.Id, out var list) || list.Count == 0)
            return -1;

        return useWeight && SymbolsWeights is { } weights
            ? list.GetByWeight(position => weights[position])
            : list.RandomGet();
    }

    /// <summary>A stop and a row such that the symbol shows in that row; (-1, 0) when the strip lacks it.</summary>
    public STuple<int, int> StopInView(Symbol symbol, int viewSize, bool useWeight)
    {
        var position = RandomStop(symbol, useWeight);
        if (position == -1)
            return ST.N(-1, 0);

        var row = RandomHelper.Random(0, viewSize);
        return ST.N(MathHelper.PositiveCircle(position - row, Symbols.Count), row);
    }

    /// <summary>A stop that shows the symbol <paramref name="lineOffset"/> rows down; -1 when the strip lacks it.</summary>
    public int StopOnLine(Symbol symbol, int lineOffset, bool useWeight)
    {
        var position = RandomStop(symbol, useWeight);
        return position == -1 ? -1 : MathHelper.PositiveCircle(position - lineOffset, Symbols.Count);
    }
}
