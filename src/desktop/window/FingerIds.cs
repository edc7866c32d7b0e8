namespace Spades.Desktop;

/// <summary>Gives each finger on the screen the smallest free id from 0, for as long as it touches.</summary>
internal sealed class FingerIds
{
    private readonly Dictionary<ulong, int> touching = [];

    public int Press(ulong finger)
    {
        if (touching.TryGetValue(finger, out var known))
            return known;

        var id = 0;
        while (touching.ContainsValue(id))
            id++;

        touching[finger] = id;
        return id;
    }

    /// <summary>The finger's id, or -1 for one that never came down.</summary>
    public int Find(ulong finger) => touching.TryGetValue(finger, out var id) ? id : -1;

    public int Release(ulong finger) => touching.Remove(finger, out var id) ? id : -1;
}
