namespace Bingo.Core;

public partial class CallNumberManager
{
    private const int LargestRange = 1000;

    /// <summary>
    /// Appends up to <paramref name="count"/> numbers from <paramref name="min"/> to below <paramref name="max"/> that
    /// are not listed yet; they are called after the remaining ones. The numbers really appended.
    /// </summary>
    public List<int> RandomAddCallNumber(int min, int max, int count)
    {
        var listed = new HashSet<int>(WillCallNumbers);
        var candidates = Enumerable.Range(min, Math.Max(0, max - min)).Where(n => !listed.Contains(n)).ToList();
        candidates.Confuse();
        var added = candidates.Take(Math.Max(0, count)).ToList();
        WillCallNumbers.AddRange(added);
        return added;
    }

    /// <summary>
    /// Builds a call list of <paramref name="count"/> numbers from <paramref name="min"/> to <paramref name="max"/>
    /// inclusive, an equal share from each block of <paramref name="stepWidth"/> (-1: one block), topped up from the rest.
    /// </summary>
    public void RandomInitCallNumber(int min, int max, int count, int stepWidth)
    {
        WillCallNumbers.Clear();
        AleryCallNumbers.Clear();
        NoCallNubmers.Clear();
        var range = max - min + 1;
        if (range < count || range > LargestRange)
            return;

        // A width of none or wider than the range would make no block at all.
        var width = stepWidth < 1 || stepWidth > range ? range : stepWidth;
        var blocks = range / width;
        var per = Math.Min(width, count / blocks);
        for (var i = 0; i < blocks; i++)
        {
            var block = Enumerable.Range(min + i * width, width).ToList();
            block.Confuse();
            WillCallNumbers.AddRange(block.Take(per));
            NoCallNubmers.AddRange(block.Skip(per));
        }

        NoCallNubmers.AddRange(Enumerable.Range(min + blocks * width, max - (min + blocks * width) + 1));
        NoCallNubmers.Confuse();
        while (WillCallNumbers.Count < count && NoCallNubmers.Count > 0)
        {
            WillCallNumbers.Add(NoCallNubmers[^1]);
            NoCallNubmers.RemoveAt(NoCallNubmers.Count - 1);
        }

        WillCallNumbers.Confuse();
        WillCallNumbers.Confuse();
    }
}
