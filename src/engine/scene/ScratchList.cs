namespace Spades.Engine;

/// <summary>A borrowed list for a walk that hooks may re-enter. Disposing empties it and hands it back.</summary>
internal readonly struct ScratchList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(spare is { Count: > 0 } ? spare.Pop() : []);

    public void Dispose()
    {
        Items.Clear();
        (spare ??= []).Push(Items);
    }
}
