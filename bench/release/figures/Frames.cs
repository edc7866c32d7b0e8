namespace Spades.Bench.Release;

/// <summary>Frame times in milliseconds, gathered as a run goes.</summary>
internal sealed class Frames
{
    private readonly List<double> times = [];

    public int Count => times.Count;

    public double Median => Sorted()[times.Count / 2];

    public double Worst => times.Count == 0 ? 0 : times.Max();

    /// <summary>The time that this share of the frames (0 to 1) take at most, by the nearest rank.</summary>
    /// <exception cref="InvalidOperationException">No frame was measured.</exception>
    public double Percentile(double share)
    {
        var sorted = Sorted();
        var rank = (int)Math.Ceiling(share * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public void Add(double milliseconds) => times.Add(milliseconds);

    private List<double> Sorted()
    {
        if (times.Count == 0)
            throw new InvalidOperationException("No frame was measured.");

        return [.. times.Order()];
    }
}
