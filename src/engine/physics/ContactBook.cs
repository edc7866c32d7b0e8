namespace Spades.Engine;

/// <summary>The pairs of colliders that touched in the last step, to tell beginnings and ends apart.</summary>
internal sealed class ContactBook<TCollider, TContact>(
    Func<TCollider, TCollider, bool> touch, Func<TCollider, TCollider, TContact> contact,
    Action<TContact, ContactPhase> notify)
    where TCollider : Component
{
    private readonly List<TCollider> colliders = [];
    private List<(TCollider A, TCollider B)> touching = [];
    private List<(TCollider A, TCollider B)> spare = [];
    private Stage? stage;

    public void Step(IReadOnlyList<TCollider> running)
    {
        // Contacts of an earlier stage ended with it.
        if (stage != Stage.Current)
            (stage, touching) = (Stage.Current, []);

        // A frame without contacts costs nothing.
        if (running.Count < 2 && touching.Count == 0)
            return;

        colliders.Clear();
        colliders.AddRange(running);
        var now = spare;
        now.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                // Two shapes of one node are one body.
                if (colliders[i].Node != colliders[j].Node && touch(colliders[i], colliders[j]))
                    now.Add((colliders[i], colliders[j]));
            }
        }

        var before = touching;
        (touching, spare) = (now, before);
        foreach (var pair in before)
        {
            if (!now.Contains(pair))
                Tell(pair, ContactPhase.End);
        }

        foreach (var pair in now)
            Tell(pair, before.Contains(pair) ? ContactPhase.Stay : ContactPhase.Begin);
    }

    private void Tell((TCollider A, TCollider B) pair, ContactPhase phase)
    {
        notify(contact(pair.A, pair.B), phase);
        notify(contact(pair.B, pair.A), phase);
    }
}
