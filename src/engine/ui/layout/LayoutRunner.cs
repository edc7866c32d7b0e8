namespace Spades.Engine;

/// <summary>Lays out, once a frame, the layout groups whose children or rectangle changed, the innermost first.</summary>
internal sealed class LayoutRunner
{
    // A group that sizes its children can make theirs lay out again, and theirs can resize it in turn.
    private const int MaxPasses = 4;

    private readonly List<LayoutGroup> running = [];
    private readonly List<LayoutGroup> due = [];

    public void Add(LayoutGroup group) => running.Add(group);

    public void Remove(LayoutGroup group) => running.Remove(group);

    public void Run()
    {
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            foreach (var group in running)
            {
                if (group.IsDue)
                    due.Add(group);
            }

            if (due.Count == 0)
                return;

            due.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
            foreach (var group in due)
                group.ArrangeNow();

            due.Clear();
        }
    }
}
