namespace Bingo.Core;

/// <summary>The puzzle progress of one level: a piece each, 0 not yet got, 1 got.</summary>
public class PuzzleDeatil
{
    /// <summary>For the JSON reader.</summary>
    public PuzzleDeatil()
    {
    }

    public PuzzleDeatil(int count)
    {
        Detail = [.. Enumerable.Repeat((byte)0, Math.Max(0, count))];
    }

    public bool IsReward;

    public bool IsFinish;

    public int GetCount;

    /// <summary>Stored as an array of numbers.</summary>
    public List<byte> Detail = [];

    public int NowLevel = 1;

    /// <summary>The pieces not yet got, in order; <paramref name="count"/> of them at random when there are more.</summary>
    public List<int> RandomGetUnUsePos(int count)
    {
        var open = Enumerable.Range(0, Detail.Count).Where(i => Detail[i] == 0).ToList();
        if (open.Count <= count)
            return open;

        open.Confuse();
        return [.. open.Take(Math.Max(0, count))];
    }

    /// <summary>Marks the pieces got; indexes outside the pieces are ignored.</summary>
    public void SetIsUsed(IEnumerable<int>? indexes)
    {
        foreach (var index in indexes ?? [])
        {
            if (index >= 0 && index < Detail.Count)
                Detail[index] = 1;
        }
    }

    /// <summary>Starts the pieces over.</summary>
    public void ResetGet(int puzzleCount)
    {
        Detail = [.. Enumerable.Repeat((byte)0, Math.Max(0, puzzleCount))];
        GetCount = 0;
    }
}
