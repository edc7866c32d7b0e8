namespace Spades.Bench.Release;

/// <summary>Frame times in milliseconds, gathered as a run goes.</summary>
internal sealed class Frames
{
    private readonly List<double> times = [];

    public int Count => times.Count;

    public double Median => Sorted()[times.Count / 2];

    public double Worst => times.Count == 0 ? 0 : times.Max();

    public void Add(double milliseconds) => times.Add(milliseconds);

    private List<double> Sorted()
    {
        if (times.Count == 0)
            throw new InvalidOperationException("No frame was measured.");

        return [.. times.Order()];
    }
}
