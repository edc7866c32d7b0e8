namespace SlotsGame.Core;

/// <summary>What the result setters share during one spin.</summary>
public class SeterLinker : DataContanerBase
{
    /// <summary>The cells whose symbol a setter has fixed for this spin.</summary>
    public HashSet<ReelCell> CellUseds { get; } = new(ReferenceEqualityComparer.Instance);

    public void Reset()
    {
        CellUseds.Clear();
        RemoveAll();
    }
}
